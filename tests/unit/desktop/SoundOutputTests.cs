using Tovrin.Desktop.Sdl;
using Tovrin.Platform.Audio;
using static SDL.SDL3;

namespace Tovrin.Tests.Desktop;

/// <summary>
/// The window's sound output on SDL's silent driver: its own thread keeps the device fed with no frame asking, at the
/// pace the device takes the sound; closed while minimised, nothing pulls the mixer (the frame clock moves the voices
/// on then, and a pull as well would move them twice); opened again, the mix goes on at once; disposed, it stops.
/// </summary>
public sealed class SoundOutputTests : IDisposable
{
    const int PatienceMs = 10_000;

    /// <summary>Counts what is pulled, and on which threads.</summary>
    sealed class CountingSource : IAudioOutput
    {
        long frames;
        public volatile int LastThread;
        public long Frames => Interlocked.Read(ref frames);

        public int Mix(Span<float> stereo48k)
        {
            stereo48k.Clear();
            LastThread = Environment.CurrentManagedThreadId;
            Interlocked.Add(ref frames, stereo48k.Length / 2);
            return stereo48k.Length / 2;
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);

    static void WaitFor(Func<bool> condition, string what) => Assert.True(SpinWait.SpinUntil(condition, PatienceMs), $"never: {what}");

    static void Idle(int milliseconds) => SpinWait.SpinUntil(() => false, milliseconds);

    [Fact]
    public void The_device_is_fed_off_the_frame_thread_and_not_while_closed()
    {
        var source = new CountingSource();
        using var output = SdlAudioOutput.OpenSilent(source) ?? throw new InvalidOperationException(SDL_GetError());

        // A lead queued at once, then more as the device takes it: a second of sound is pulled with no call from here.
        WaitFor(() => source.Frames >= Mixer.OutputRate, "a second of sound pulled");
        Assert.NotEqual(Environment.CurrentManagedThreadId, source.LastThread);

        output.Pause();
        Assert.True(output.Paused);
        long atPause = source.Frames;
        Idle(300);
        Assert.Equal(atPause, source.Frames);

        output.Resume();
        Assert.False(output.Paused);
        WaitFor(() => source.Frames > atPause, "the mix after opening again");

        output.Dispose();
        long atEnd = source.Frames;
        Idle(100);
        Assert.Equal(atEnd, source.Frames);
        Assert.True(output.Paused);
    }
}
