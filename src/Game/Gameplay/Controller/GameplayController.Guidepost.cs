namespace Orvane.Gameplay;

// Online the master reveals a game's guidepost. A table that enters the game from the room, or hears of the reveal among the
// moves of the game's preparation, which it does not show, shows the guidepost before its own first step.
public sealed partial class GameplayController
{
    private GuidepostWindow? unreadGuidepost;

    /// <summary>Names the current game among all those played on this device.</summary>
    internal string GameSignature =>
        FormattableString.Invariant($"{campaignModel.Randomizer.GetTimeSeed()}/{campaignModel.CurrentGameIndex}");

    /// <summary>Whether this table's player has read the current game's guidepost, here or before leaving the game.</summary>
    internal bool IsGuidepostSeen
    {
        get => GlobalPrefs.SeenGuidepost == GameSignature;
        set => GlobalPrefs.SeenGuidepost = value ? GameSignature : "";
    }

    // True while the guidepost is up: the next state is decided once it has been read.
    private bool showsUnreadGuidepost()
    {
        if (unreadGuidepost is { State: ViewState.OPENED })
        {
            return true;
        }

        var guidepost = viewControllersManager.Require<GuidepostWindow>();
        var shows = IsOnlineGame && !ProceedingReplay && Game is { Guidepost: not null, GamePhaseType: < GamePhaseType.MainGameplay }
            && guidepost.State == ViewState.CLOSED && !IsGuidepostSeen;
        if (shows)
        {
            currentCoroutine?.Stop();
            StartRoutine(showUnreadGuidepost(guidepost));
        }

        return shows;
    }

    // Closing the window by its corner counts as reading it, as its own button does.
    private IEnumerator showUnreadGuidepost(GuidepostWindow guidepost)
    {
        unreadGuidepost = guidepost;
        guidepost.SetAsDefaultView(() => guidepost.Close());
        guidepost.Open();
        yield return Wait.While(() => guidepost.State == ViewState.OPENED);
        (unreadGuidepost, IsGuidepostSeen) = (null, true);
        decideCurrentState();
    }
}
