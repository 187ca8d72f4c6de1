namespace Orvane.OnlineMultiplayer;

/// <summary>A view's one hold on the loading pop-up. It lets go when the view goes, or when no answer comes.</summary>
internal sealed class PendingRequest : Component
{
    private const long PatienceMilliseconds = 45_000;

    private long? deadline;

    public bool IsWaiting => deadline != null;

    public void Begin()
    {
        if (!IsWaiting) LoadingPopUpWindow.Instance.Show();
        deadline = Environment.TickCount64 + PatienceMilliseconds;
    }

    public void BeginIfSent(bool sent) => (sent ? Begin : (Action)PopUpWindowWithMessage.ShowCloudNotConnectToServerPopUp)();

    public void End()
    {
        if (IsWaiting && LoadingPopUpWindow.IsAnyInstanceLive) LoadingPopUpWindow.Instance.Close();
        deadline = null;
    }

    protected override void OnUpdate()
    {
        if (Environment.TickCount64 > deadline)
        {
            End();
            PopUpWindowWithMessage.ShowCloudNotConnectToServerPopUp();
        }
    }

    protected override void OnDisabled() => End();
}
