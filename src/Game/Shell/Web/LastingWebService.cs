namespace Orvane.Shell;

/// <summary>A web service of which one lives for the whole run, and which makes its first request as it starts.</summary>
public abstract class LastingWebService<T> : OrvaneServerConnectionManager where T : LastingWebService<T>, new()
{
    private static T? instance;

    public static T Instance => instance.OrNull() ?? new T().Do(service => service.Node.KeepAcrossScenes());

    public static bool IsInstanceActive => instance.Exists();

    protected override void OnCreated()
    {
        instance = instance.OrNull() ?? (T)this;
        if (!(Enabled = instance == this)) Node.Destroy();
    }

    protected override void OnStarted() => After(Wait.EndOfFrame, () => StartRoutine(FirstRequest()));

    /// <summary>The request made as the service starts.</summary>
    protected virtual IEnumerator FirstRequest() => SendRequestToServer(backgroundCall: true);
}
