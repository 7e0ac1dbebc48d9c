using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestFramework("Tovrin.Tests.ScratchCleanup", "Tovrin.Tests")]

namespace Tovrin.Tests;

/// <summary>
/// The usual test framework, which also removes what the tests left in the temporary directory once the run is over:
/// the runner ends this process without its exit handlers.
/// </summary>
public sealed class ScratchCleanup : XunitTestFramework
{
    public ScratchCleanup(IMessageSink sink) : base(sink) => DisposalTracker.Add(new RemoveScratch());

    sealed class RemoveScratch : IDisposable
    {
        public void Dispose() => Tovrin.Headless.ScratchFolders.RemoveAll();
    }
}
