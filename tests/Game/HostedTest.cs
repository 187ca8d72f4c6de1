namespace Orvane.Tests;

/// <summary>A test class whose every test runs in a headless host of its own, started before the class's own fields.</summary>
public abstract class HostedTest : IDisposable
{
    private protected readonly HeadlessHost host = Headless.Start();

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
