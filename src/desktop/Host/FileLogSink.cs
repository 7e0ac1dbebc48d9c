using System.Globalization;
using System.Text;
using Tovrin.Platform;

namespace Tovrin.Desktop.Host;

/// <summary>The log as a file in the data folder; past <see cref="MaxBytes"/> it moves to a ".1" file and starts anew.</summary>
sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytes = 1 << 20;
    readonly string path;
    readonly object gate = new();
    StreamWriter writer;

    public FileLogSink(string path)
    {
        this.path = path;
        writer = Open();
    }

    StreamWriter Open() =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };

    public static DateTime Now => DateTime.UtcNow;

    // The time is read inside the lock, so lines from two threads stand in the order of their times.
    public void Write(LogLevel level, string message)
    {
        lock (gate) Write(Now, level, message);
    }

    /// <summary>A line written at <paramref name="at"/> (UTC), for one that was held until the file opened.</summary>
    public void Write(DateTime at, LogLevel level, string message)
    {
        lock (gate)
        {
            var stamp = at.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stamp} {level} {message}"));
            if (writer.BaseStream.Length < MaxBytes) return;
            writer.Dispose();
            try { File.Move(path, path + ".1", overwrite: true); }
            catch (IOException) { File.WriteAllBytes(path, []); } // the old file is held elsewhere: start this one anew
            writer = Open();
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
