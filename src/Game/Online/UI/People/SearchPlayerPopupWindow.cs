/*
 * Runs a search in up to three requests: text that is no e-mail address is tried as a username,
 * then as a display name, and the id found is exchanged for the player's details. revokeLookup
 * holds the way to withdraw whichever request is outstanding, and setSearching calls it, so
 * stopping, closing or starting a new search drops the old answer. Success passes the details to
 * OnCloseWithUserFound and closes the window; failure fades in the warning and readies the field
 * for another try.
 */
using static Orvane.OnlineMultiplayer.OnlineViews;

namespace Orvane.OnlineMultiplayer;

/// <summary>Looks a player up by e-mail address, or else by username and then by display name.</summary>
public sealed class SearchPlayerPopupWindow : PopUpWindow
{
    private const string TemplatePath = pathToPopUpPrefabs + "Find Player";

    private static SearchPlayerPopupWindow? instance;

    private readonly VezuInputField inputField = Field("Player");
    private readonly Button findUserButton = Kit.PrimaryButton("LKey_Find"), cancelSearchButton = Kit.SecondaryButton("LKey_Stop Search");
    private readonly SceneObject loadingIconImage = Spinner(), editInputIconImage = Kit.Stack(Sign("btn_edit")).Size(Theme.Target);
    private readonly CanvasGroup warning = Invisible();
    private Action? revokeLookup;

    private SearchPlayerPopupWindow()
    {
        DefaultControl = inputField;
        buildPopUp("LKey_Find Player", PopUpWindowWithMessage.RegularModeWidth,
            Captioned("LKey_Find Player Advice", Kit.Row(inputField.Grow(), loadingIconImage, editInputIconImage)),
            Kit.Warning("LKey_No Player Found").Having(warning),
            Kit.Actions(
                CancelButton = Kit.SecondaryButton(DefaultCancelLocalizationKey),
                cancelSearchButton.OnClick(() => setupViewAsReadyToSearch(hideWarning: true)),
                findUserButton.OnClick(OnFindButtonClicked)));
        inputField.OnInputFieldSubmit += _ => OnFindButtonClicked();
    }

    public event Action<MultiplayerUserInfo>? OnCloseWithUserFound;

    public static SearchPlayerPopupWindow Instance => instance.OrNull() ?? Templates.Create<SearchPlayerPopupWindow>(TemplatePath);

    public static bool IsAnyInstanceLive => instance.Exists();

    public bool IsSearching { get; private set; }

    public void Show(Action<MultiplayerUserInfo>? onUserFound, Action? onClose = null)
    {
        setupViewAsReadyToSearch(hideWarning: true);
        OnCloseWithUserFound += onUserFound;
        OnClose += onClose;
        showWindow();
    }

    public override void Close()
    {
        // Show adds its handler before the window is visible, so a Close that comes while it is
        // not visible keeps it. Closing a visible window drops it, and the next caller starts with
        // only its own.
        OnCloseWithUserFound = IsVisbile ? null : OnCloseWithUserFound;
        setSearching(false);
        base.Close();
    }

    protected override void OnInstanceAwake() => register(ref instance);

    protected override void OnInstanceDestroy() => instance = instance == this ? null : instance;

    protected override void OnDisabled() => revoke();

    [Template(TemplatePath)]
    private static SearchPlayerPopupWindow Create() => new();

    private void OnFindButtonClicked()
    {
        var text = inputField.Text;
        setSearching(true);
        StartRoutine(warning.Fade(false));
        // An address gets one lookup. Other text, such as Sam, goes out first as userName; only a
        // failed answer starts the second find, with Sam as displayName, and a failure there shows
        // the warning.
        if (text == "") showNoResult();
        else if (StringValider.IsValidEmailAdress(text)) find(text, "", "", showNoResult);
        else find("", "", text, () => find("", text, "", showNoResult));
    }

    private void find(string email, string displayName, string userName, Action onNotFound)
    {
        var friends = Friends;
        // Set before the request goes out, since an answer given during the call would clear it
        // and a later assignment would bring back a finished lookup. It repeats the request's
        // arguments to name the same lookup.
        revokeLookup = () => friends.RevokeFindMultiplayerUserRequest(email, "", displayName, userName, onResult);
        if (!friends.RequestFindMultiplayerUser(email, "", displayName, userName, onResult)) showNoResult();

        void onResult(object sender, bool success, string id, string? errorMessage)
        {
            // Cleared before onNotFound, which may start the second lookup and store that one's
            // revoke here.
            revokeLookup = null;
            if (success) OnMultiplayerUserIdFound(id);
            else onNotFound();
        }
    }

    private void OnMultiplayerUserIdFound(string id)
    {
        var friends = Friends;
        revokeLookup = () => friends.RevokeUserInfoRequest(id, OnUserInfoFound);
        if (!friends.RequestMultiplayerUserInfo(id, OnUserInfoFound)) showNoResult();
    }

    private void OnUserInfoFound(string id, MultiplayerUserInfo info)
    {
        revokeLookup = null;
        // The handlers run before Close, because Close clears them.
        OnCloseWithUserFound?.Invoke(info);
        Close();
    }

    private void showNoResult()
    {
        StartRoutine(warning.Fade(true));
        // Keeps the warning's alpha, so that the fade just started is not reset to 0.
        setupViewAsReadyToSearch(hideWarning: false);
    }

    private void setupViewAsReadyToSearch(bool hideWarning)
    {
        setSearching(false);
        (inputField.Text, warning.Alpha) = ("", hideWarning ? 0 : warning.Alpha);
    }

    private void setSearching(bool searching)
    {
        revoke();
        IsSearching = cancelSearchButton.Node.Active = loadingIconImage.Node.Active = searching;
        inputField.Interactable = findUserButton.Node.Active = editInputIconImage.Node.Active = !searching;
    }

    private void revoke()
    {
        revokeLookup?.Invoke();
        revokeLookup = null;
    }
}
