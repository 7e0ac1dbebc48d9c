namespace Tovrin.Platform;

/// <summary>
/// What happens to the application as a whole. The host raises them: pause and resume only around a real gap in the
/// frames (the machine slept), never for a lost focus; quit when the window closes, before the process ends.
/// </summary>
public static class AppEvents
{
    public static event Action? Paused;
    public static event Action? Resumed;
    public static event Action? Quitting;

    /// <summary>True between a pause and its resume.</summary>
    public static bool IsPaused { get; private set; }

    public static void RaisePause()
    {
        if (IsPaused) return;
        IsPaused = true;
        Raise(Paused, "pause");
    }

    public static void RaiseResume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Raise(Resumed, "resume");
    }

    public static void RaiseQuit() => Raise(Quitting, "quit");

    // One failing listener must not keep the others from hearing it.
    static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(e, $"{what} listener"); }
        }
    }
}
