using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: Xunit.TestFramework("Tovrin.Tests.UnitTestFramework", "Tovrin.Tests")]

namespace Tovrin.Tests;

/// <summary>
/// The usual test framework, with two additions: it removes what the tests left in the temporary directory once the
/// run is over (the runner ends this process without its exit handlers), and it runs only this process's share of
/// the tests when <see cref="TestShard.Variable"/> names one.
/// </summary>
public sealed class UnitTestFramework : XunitTestFramework
{
    public UnitTestFramework(IMessageSink sink) : base(sink) => DisposalTracker.Add(new RemoveScratch());

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class RemoveScratch : IDisposable
    {
        public void Dispose() => Tovrin.Headless.ScratchFolders.RemoveAll();
    }

    sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkDiscoverer(assembly, source, sink)
    {
        static readonly TestShard? Shard = TestShard.FromEnvironment();

        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            Shard is { } s && !s.Holds(testMethod.TestClass.Class.Name, testMethod.Method.Name)
                || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
    }

    // A run of the whole assembly discovers again through the executor's own discoverer.
    sealed class ShardExecutor(AssemblyName assembly, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, source, sink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() => new ShardDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
    }
}
