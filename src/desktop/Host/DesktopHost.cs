using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Tovrin.Desktop.Sdl;
using Tovrin.Platform;
using Tovrin.Platform.Audio;
using Tovrin.Platform.Graphics;
using Tovrin.Platform.Text;
using static SDL.SDL3;

namespace Tovrin.Desktop.Host;

/// <summary>Runs the engine in real time in the window: events, frames, drawing, sound, until the window closes.</summary>
sealed unsafe class DesktopHost(SdlWindow window, HostClock clock) : IDisposable
{
    readonly SdlGraphicsDevice device = new(window);
    readonly FramePacer pacer = new();
    readonly FrameClock frameClock = new(clock);
    readonly UnseenFrames unseen = new((float)FramePacer.TargetSeconds);
    SdlAudioOutput? audio;
    bool soundPaused;
    SdlInput? input;
    volatile bool quit;
    readonly List<PosixSignalRegistration> signals = new();

    public Engine? Engine { get; private set; }

    /// <summary>Ends the loop after this frame, as closing the window does.</summary>
    public void RequestQuit() => quit = true;
    public SdlGraphicsDevice Device => device;

    /// <summary>Seconds the last frame worked, from its events to its present, without the wait that paces it.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>The last frame's worked seconds by stage (the window's bench shows them beside a bare loop's).</summary>
    public FrameStages LastStages { get; private set; }

    /// <summary>Told at the end of every frame, drawn or not (the window's bench drives itself from it).</summary>
    public Action<long>? FrameEnded { get; set; }

    public Engine Start()
    {
        var engine = new Engine(device);
        Engine = engine;
        input = new SdlInput(engine.Input);
        UpdateSize();
        // The window is where the resident size counts: loading pauses compact the heap and give back what it freed.
        Memory.CompactAtLoadingPauses = true;
        Memory.Releasing += NativeHeap.GiveBack;
        // The renderer keeps the glyph pages: a second page-sized copy here would only be written and never read.
        if (GlyphAtlas.Shared is { } glyphs) glyphs.PagesOnDeviceOnly = device.KeepsCopies;
        audio = SdlAudioOutput.Open(Mixer.Shared);
        Mixer.Shared.DeviceAttached = audio != null;
        // The system's text input (and its input method window) is on only while a text box has the keyboard.
        window.SetTextInput(false);
        TextInputFocus.Changed += window.SetTextInput;
        // A terminal's Ctrl+C or a polite kill closes the game as the window's close button does.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            signals.Add(PosixSignalRegistration.Create(signal, c => { c.Cancel = true; quit = true; }));
        return engine;
    }

    /// <summary>Runs frames until the window closes, or <paramref name="maxFrames"/> frames; <paramref name="afterDraw"/>
    /// sees each drawn frame before it is shown.</summary>
    public void Run(int maxFrames = int.MaxValue, Action<long>? afterDraw = null)
    {
        var engine = Engine ?? throw new InvalidOperationException("start the host first");
        Action<float> unseenFrame = engine.Frame;
        pacer.Next();
        for (long frame = 0; !quit && frame < maxFrames; frame++)
        {
            long began = Stopwatch.GetTimestamp();
            PumpEvents();
            if (quit) break;
            long events = Stopwatch.GetTimestamp();
            float step = frameClock.Step(pacer.Next());
            bool minimized = window.Minimized;
            Screen.Shown = !minimized;
            SetSoundPaused(minimized);
            if (!minimized) engine.Frame(step + unseen.TakeRest());
            else unseen.Play(step, unseenFrame);
            double frameSeconds = minimized ? FramePacer.MinimizedSeconds : FramePacer.TargetSeconds;
            long updated = Stopwatch.GetTimestamp(), drawn = updated;
            if (!minimized)
            {
                engine.Draw();
                afterDraw?.Invoke(frame);
                drawn = Stopwatch.GetTimestamp();
                device.Present();
                if (frame == 0) StartTrace.Mark("first frame shown");
            }
            long ended = Stopwatch.GetTimestamp();
            LastFrameSeconds = (ended - began) / (double)Stopwatch.Frequency;
            LastStages = FrameStages.Between(began, events, updated, drawn, ended);
            FrameEnded?.Invoke(frame);
            pacer.Wait(frameSeconds);
        }
        if (!quit) return;
        Log.Info("quit");
        AppEvents.RaiseQuit();
    }

    // Minimised, the game is silent: the device closes and the mixer's frame clock moves the voices on instead, so
    // music and sounds are where they would have been when the window comes back.
    void SetSoundPaused(bool paused)
    {
        if (audio == null || paused == soundPaused) return;
        soundPaused = paused;
        if (paused) audio.Pause();
        else audio.Resume();
        Mixer.Shared.DeviceAttached = !audio.Paused;
    }

    /// <summary>Takes every waiting window event, as a frame does first.</summary>
    public void PumpEvents() => input!.Pump(closed ??= () => quit = true, resized ??= UpdateSize);

    Action? closed, resized;

    void UpdateSize()
    {
        var (w, h, density) = window.PixelSize();
        if (w <= 0 || h <= 0) return;
        device.Resize(w, h);
        Screen.SetPixelSize(w, h);
        input!.Density = density;
    }

    public void Dispose()
    {
        TextInputFocus.Changed -= window.SetTextInput;
        Memory.Releasing -= NativeHeap.GiveBack;
        foreach (var s in signals) s.Dispose();
        Engine?.Shutdown();
        Mixer.Shared.DeviceAttached = false;
        audio?.Dispose();
    }
}
