namespace Orvane.Shell;

/// <summary>
/// Holds the player back while something runs online. It stays until every <see cref="Show"/> has had its <see cref="Close"/>.
/// </summary>
public sealed class LoadingPopUpWindow : PopUpWindow
{
    private const string TemplatePath = pathToPopUpPrefabs + "PopUp Window Loading";
    private const float SpinnerDegreesPerSecond = -240;

    private static LoadingPopUpWindow? instance;

    private readonly Image spinner = Kit.Icon("btn_refresh", Theme.IconLarge).Tinted(Theme.Gold);
    private readonly Label message = Kit.Text().Centered().Hidden();
    private int triggerCount;

    private LoadingPopUpWindow() => buildPopUp("Loading...", 440, spinner, message);

    public static LoadingPopUpWindow Instance => instance.OrNull() ?? Templates.Create<LoadingPopUpWindow>(TemplatePath);

    public static bool IsAnyInstanceLive => instance.Exists();

    public void Show()
    {
        triggerCount++;
        showWindow();
    }

    /// <summary>What is being waited for, in words, for a wait that is worth explaining; none for a plain wait.</summary>
    public string? Message
    {
        get => message.Node.Active ? message.Text : null;
        set => message.SetActive(value != null).Text = value ?? "";
    }

    public override void Close()
    {
        triggerCount = Math.Max(triggerCount - 1, 0);
        if (triggerCount == 0)
        {
            Message = null;
            base.Close();
        }
    }

    public void ForceClose()
    {
        triggerCount = 0;
        Close();
    }

    public override void OnBackgroundClicked(Node clicked) { }

    protected override void OnInstanceAwake() => register(ref instance);

    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    protected override void OnUpdate() => spinner.Node.Rotation = Time.Now * SpinnerDegreesPerSecond % 360;

    // An operation that began during the fade-out still needs its pop-up.
    protected override void onHidden()
    {
        if (triggerCount > 0)
        {
            showWindow();
        }
    }

    [Template(TemplatePath)]
    private static LoadingPopUpWindow Create() => new();
}
