using System.ComponentModel;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Golf.Tests;

/// <summary>
/// Runs a test on a thread of its own, made for it and ended with it. The graphics driver keeps state per thread
/// past a window's close, so a second window opened on a thread that had one fails to reach the display or calls
/// into driver code already unloaded, and the test runner hands many tests to each of its threads.
/// </summary>
public sealed class OwnThreadTestCase : XunitTestCase
{
    /// <summary>For the runner's de-serialiser only.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("Called by the de-serialiser", error: true)]
    public OwnThreadTestCase()
    {
    }

    /// <summary>A test case of method, shown as display and displayOptions say.</summary>
    public OwnThreadTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod method)
        : base(diagnostics, display, displayOptions, method)
    {
    }

    /// <inheritdoc />
    public override Task<RunSummary> RunAsync(IMessageSink diagnostics, IMessageBus bus, object[] arguments, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
    {
        var done = new TaskCompletionSource<RunSummary>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(RunHere(diagnostics, bus, arguments, aggregator, cancellation));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        })
        { IsBackground = true, Name = DisplayName };
        thread.Start();
        return done.Task;
    }

    // Without a synchronisation context the test's own steps stay on this thread.
    private RunSummary RunHere(IMessageSink diagnostics, IMessageBus bus, object[] arguments, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
    {
        SynchronizationContext.SetSynchronizationContext(null);
        return base.RunAsync(diagnostics, bus, arguments, aggregator, cancellation).GetAwaiter().GetResult();
    }
}

/// <summary>Finds the tests marked <see cref="DisplayFactAttribute"/> and makes each an <see cref="OwnThreadTestCase"/>.</summary>
public sealed class OwnThreadFactDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    /// <inheritdoc />
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute)
    {
        yield return new OwnThreadTestCase(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method);
    }
}
