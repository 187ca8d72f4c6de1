/*
 * Checks the windows that show guidepost and end-of-game steps when the move comes from a
 * computer, the rules or another table. The step table pairs a name with the window expected and a
 * predicate that recognises the step. One test opens a game at such a step, hands the controller a
 * finished turn and expects the window to hold that turn until Continue is clicked. The other
 * plays random games up to a guidepost decision and audits the decision window on screen while it
 * opens.
 */
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

public sealed class WatchedWindowTests : StateTest
{
    /// <summary>
    /// The predicates read the game as it stands when they run, so "map" can narrow the step that
    /// "resolution" accepts to card 405.
    /// </summary>
    private static readonly Dictionary<string, (Type Window, Func<ExpectedActionResult?, bool> Matches)> Steps = new()
    {
        ["last round"] = (typeof(PopupWindowController), step => step is SimpleEAR { Type: TriggerEndGameDecisions }),
        ["winner"] = (typeof(GuidepostWindow), step => step is SimpleEAR { Type: ShowGuidePostWinner }),
        ["tie"] = (typeof(GuidepostWindow), step => step is ResolveGuidepostTiebreaksEAR),
        ["resolution"] = (typeof(GuidepostDecisionWindow), step => step is ResolveGuidepostDecisionEAR),
        ["map"] = (typeof(GuidepostWindowWithMapController),
            step => step is ResolveGuidepostDecisionEAR && Game.Guidepost!.CurrentGuidepostCardId == 405),
        ["ghost"] = (typeof(PopupWindowWithChosenSpectralPlayer), step => step is MakePlayerAGhostEAR),
        ["ending"] = (typeof(WindowWithFullScreenImage), step => step is SimpleEAR { Type: DetermineCampaignWinner }),
    };

    public static TheoryData<string> StepNames => [.. Steps.Keys];

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_move_made_elsewhere_is_shown_in_its_window_until_the_player_goes_on(string name)
    {
        var (window, matches) = Steps[name];
        OpenAt(matches);
        // The turn holds one move, the first answer found for the step now expected, so the
        // controller gets something the game can accept.
        var turn = new PlayerTurnInfo([new MoveInfo(null, Answers.To(Step!, Game, new(1)).First())]);

        Controller.onAIOrNotLocalPlayerHasMadeMove(Scenes.Find<AIHelper>()!, Step!.OwnerPlayerID, turn, ActionStatus.OK);
        Host.Run(12);

        Assert.IsType(window, ScreenPlayer.Front);
        Assert.True(Controller.AIOrNotLocalPlayerProceedingItsTurn);
        ClickButton(ScreenPlayer.Front!, "LKey_Continue");
        Host.Run(2);
        Assert.False(Controller.AIOrNotLocalPlayerProceedingItsTurn);
    }

    /// <summary>A computer's decision is watched; the rules' decision is the table's own step. Neither was on screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resolution_opened_without_its_decision_on_screen_shows_no_empty_row(bool byTheRules)
    {
        // Seeds are tried lazily and the first game that reaches the step is kept; if none of the
        // 30 does, First throws. An owner who resolves to a player fits only the computer's case,
        // and an owner without a player only the rules' case.
        var campaign = Enumerable.Range(1, 30).Select(seed => new RandomDriver(SampleGames.AgainstComputers(3, seed), seed))
            .First(driver => driver.PlayUntil(game => game.GetFirstExpectedAction() is ResolveGuidepostDecisionEAR decided
                && game.Guidepost!.CurrentGuidepostCardId != 405
                && (game.GetPlayerWithId(decided.OwnerPlayerID) is { } decider ? !byTheRules && decider.PlayerType != PlayerType.Human
                    : byTheRules))).Campaign;
        var screen = new GameScreen(Host, campaign);
        var window = GameScreen.Views.Require<GuidepostDecisionWindow>();
        var (faults, shown) = (new List<string>(), 0);
        // Counting starts at the first check that finds the window open and goes on at each later
        // one, so the count times FrameTime is the time since opening. With a FrameTime of 0.25
        // the fifth count gives 1.25 and ends the run, unless the window left OPENED before.
        screen.RunUntil(() =>
        {
            faults.AddRange(Orvane.Tool.ScreenAudit.FaultsOnScreen().Where(fault => fault.Contains(nameof(GuidepostDecisionWindow))));
            // A watcher's window is gone on as soon as it is open; the table's own stays for its player.
            shown += window.State == ViewState.OPENED || shown > 0 ? 1 : 0;
            return (window.State != ViewState.OPENED && shown > 0) || shown * Host.FrameTime > 1;
        });

        // The audit runs at each check, so one lasting fault is collected many times; Distinct
        // reports it once.
        Assert.Equal([], faults.Distinct());
    }
}
