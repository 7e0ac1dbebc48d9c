using Tovrin.Tests.Game.Tables;

namespace Tovrin.Tests.Online;

/// <summary>
/// A test class that runs the whole game on a fresh data folder: it owns the fixture and, when done, closes it and
/// clears the client files the run installed.
/// </summary>
public abstract class WholeGameTests : IDisposable
{
    protected readonly GameFixture fx = new();

    public void Dispose()
    {
        fx.Dispose();
        TableFixture.ClearClientFiles();
        GC.SuppressFinalize(this);
    }
}
