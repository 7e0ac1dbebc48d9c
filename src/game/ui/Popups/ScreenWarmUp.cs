using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tovrin.Game.UI;

/// <summary>
/// Compiles the code of the screens and of the kit they are built from on a background thread once the main display
/// is up, so that a screen's first opening does not stand waiting while the runtime compiles what it runs. Methods are
/// only prepared, never run: nothing is created and no state is touched. Once a process.
/// </summary>
public static class ScreenWarmUp
{
    static readonly string[] GameNamespaces = ["Tovrin.Game.UI", "Tovrin.Game.Screens"];
    static readonly string[] PlatformNamespaces = ["Tovrin.Platform.UI", "Tovrin.Platform.Text"];
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "screen warm-up" }.Start();
    }

    static void Run()
    {
        Prepare(typeof(ScreenWarmUp).Assembly, GameNamespaces);
        Prepare(typeof(Platform.Node).Assembly, PlatformNamespaces);
    }

    static void Prepare(Assembly assembly, string[] namespaces)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsSubclassOf(typeof(Delegate)) || !Within(type.Namespace, namespaces)) continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters) Compile(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                Compile(constructor.MethodHandle);
        }
    }

    // A method the runtime will not compile ahead is left to its first call: this thread must never end the game.
    static void Compile(RuntimeMethodHandle method)
    {
        try { RuntimeHelpers.PrepareMethod(method); }
        catch (Exception) { }
    }

    static bool Within(string? ns, string[] namespaces)
    {
        if (ns == null) return false;
        foreach (var n in namespaces)
            if (ns == n || ns.StartsWith(n + ".", StringComparison.Ordinal)) return true;
        return false;
    }
}
