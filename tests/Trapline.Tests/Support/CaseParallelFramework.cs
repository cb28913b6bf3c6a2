using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Trapline.Tests.Support.CaseParallelFramework", "Trapline.Tests")]

namespace Trapline.Tests.Support;

/// <summary>
/// Runs each test case, every row of a theory included, as a collection of its own, so the theories that play a
/// level or a trap per kind spread over the machine's cores instead of queueing behind one another in their class.
/// Games hold no shared state, so any two cases may run side by side. A class with a class fixture keeps its cases
/// together, so the fixture is still built once.
/// </summary>
public sealed class CaseParallelFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink executionSink, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionSink, options)
    {
        // Every case (or fixture-sharing class) on the runner's own worker threads, as many at once as the machine has
        // cores. Not on the thread pool: the tests block their thread, and the pool must stay free for the work they
        // wait on (portraits finished on workers, child processes' output).
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            SetupSyncContext(Environment.ProcessorCount);
            var workers = SynchronizationContext.Current != null
                ? TaskScheduler.FromCurrentSynchronizationContext()
                : TaskScheduler.Default;
            var runs = TestCases
                .GroupBy(c => HasClassFixture(c) || c.GetType() != typeof(XunitTestCase) ? c.TestMethod.TestClass.Class.Name : c.UniqueID)
                .Select(group =>
                {
                    var collection = new TestCollection(TestAssembly, null, group.Key);
                    var cases = group.Select(c => MovedTo(collection, c)).ToList();
                    return Task.Factory.StartNew(
                        () => RunTestCollectionAsync(messageBus, collection, cases, cancellationTokenSource),
                        cancellationTokenSource.Token, TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler, workers).Unwrap();
                })
                .ToList();

            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(runs)) summary.Aggregate(run);
            return summary;
        }

        // The runner keys its messages by collection, class and method, so a case runs under its own collection's
        // copy of its class; cases of another kind (rows only known when they run) stay as they are.
        private IXunitTestCase MovedTo(ITestCollection collection, IXunitTestCase testCase)
        {
            if (testCase.GetType() != typeof(XunitTestCase)) return testCase;
            var method = new TestMethod(new TestClass(collection, testCase.TestMethod.TestClass.Class), testCase.TestMethod.Method);
            return new MovedTestCase(DiagnosticMessageSink, method, testCase);
        }

        private static bool HasClassFixture(IXunitTestCase testCase) =>
            testCase.TestMethod.TestClass.Class.ToRuntimeType().GetInterfaces()
                .Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IClassFixture<>));
    }

    // The same case under another collection, keeping the identity the test runner discovered it by.
    private sealed class MovedTestCase : XunitTestCase
    {
        private readonly string uniqueId = "";

        [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
        public MovedTestCase() { }

        public MovedTestCase(IMessageSink diagnostics, ITestMethod method, IXunitTestCase original)
            : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, original.TestMethodArguments) =>
            uniqueId = original.UniqueID;

        protected override string GetUniqueID() => uniqueId;
    }
}
