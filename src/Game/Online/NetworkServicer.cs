namespace Orvane.OnlineMultiplayer;

/// <summary>Hands what a client has received to the main thread, at a steady pace. Sending and keeping alive need no help.</summary>
public sealed class NetworkServicer(Action serviceTargetMethod) : Component
{
    private const float minServiceTimeInterval = 0.05f;

    private bool held;
    private float waited;

    public static float ServiceTimeInterval { get; set => field = Math.Max(value, minServiceTimeInterval); } = 0.1f;

    public static NetworkServicer CreateNetworkServicer(Action serviceTargetMethod)
    {
        var servicer = new Node("NetworkServicerObject").Add(new NetworkServicer(serviceTargetMethod));
        servicer.Node.KeepAcrossScenes();
        return servicer;
    }

    public static void DestroyNetworkServicer(NetworkServicer? networkServicer)
    {
        if (!networkServicer.Exists()) return;
        networkServicer.Enabled = false;
        networkServicer.Node.Destroy();
    }

    /// <summary>While a scene loads nobody listens, so what arrives is left waiting.</summary>
    public void SetBackgroundService(bool backgroundService) => held = backgroundService;

    protected override void OnUpdate()
    {
        if (held || (waited += Time.RealDelta) < ServiceTimeInterval) return;
        waited = 0;
        serviceTargetMethod();
    }
}
