/*
 * Puts the colour panel in a pop-up and passes the answer to a handler. Callers take Instance,
 * which reuses the live window or creates one, and then call Show. A pick confirms at once, so
 * Cancel is the only button.
 */
namespace Orvane.Shell;

/// <summary>Asks for one of the free colours. Picking one is the answer.</summary>
public sealed class PopUpWindowPlayerColorSelection : PopUpWindow
{
    private const string TemplatePath = pathToPopUpPrefabs + "PopUp Window Player Color Selection";

    private static PopUpWindowPlayerColorSelection? instance;

    private readonly PlayerColorSelectionPanel playerColorSelectionPanel = new();

    private PopUpWindowPlayerColorSelection()
    {
        buildPopUp("LKey_Choose Colour", 700, playerColorSelectionPanel,
            Kit.Actions(CancelButton = Kit.SecondaryButton(DefaultCancelLocalizationKey)));
        playerColorSelectionPanel.OnPlayerColorSelected += _ => OnConfirmButtonClicked();
    }

    /// <summary>
    /// A new window is not stored here; the field is filled when the window registers itself on
    /// waking.
    /// </summary>
    public static PopUpWindowPlayerColorSelection Instance =>
        instance.OrNull() ?? Templates.Create<PopUpWindowPlayerColorSelection>(TemplatePath);

    public static bool IsAnyInstanceLive => instance.Exists();

    public void Show(IReadOnlyList<bool> availableColors, Action<bool, CharterType>? closeWindowWithConfirmOptionHandler)
    {
        playerColorSelectionPanel.Setup(availableColors);
        // The colour is read when the window closes, not now. Cancelling without a pick reports
        // the Invalid that Setup left, so handlers should look at the flag first.
        OnCloseWindowWithConfirmOption += confirmed =>
            closeWindowWithConfirmOptionHandler?.Invoke(confirmed, playerColorSelectionPanel.SelectedPlayerColor);
        showWindow();
    }

    protected override void OnInstanceAwake() => register(ref instance);

    /// <summary>
    /// Clears the field only if it still points to this window, so destroying another one does not
    /// lose the live instance.
    /// </summary>
    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    [Template(TemplatePath)]
    private static PopUpWindowPlayerColorSelection Create() => new();
}
