using System.Threading.Channels;

namespace Tovrin.Server;

/// <summary>
/// One line a request, written on a worker of its own so that no request waits for the console. The lines come from
/// the server already stripped of sessions, tokens and keys.
/// </summary>
sealed class RequestLog : IDisposable
{
    readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(100_000) { FullMode = BoundedChannelFullMode.DropWrite });
    readonly Task writer;

    public RequestLog(TextWriter output, bool quiet)
    {
        writer = quiet ? Task.CompletedTask : Task.Run(async () =>
        {
            while (await lines.Reader.WaitToReadAsync())
            {
                while (lines.Reader.TryRead(out var line)) output.WriteLine(line);
                output.Flush();
            }
        });
    }

    public void Write(string line) => lines.Writer.TryWrite(string.Concat(DateTime.UtcNow.ToString("HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture), line));

    public void Dispose()
    {
        lines.Writer.TryComplete();
        writer.Wait(TimeSpan.FromSeconds(2));
    }
}
