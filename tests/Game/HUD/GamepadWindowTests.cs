/*
 * Answers game decisions with gamepad presses and checks that the game moved on. WakeAt opens the
 * game at a step that fits a predicate, brings up the gamepad selection and returns Position,
 * which a test compares after its presses: a different value means the answer was taken, the same
 * value that nothing was played. Pad sends the presses and lets time pass after each, and Stop
 * reads the current selection afresh on each use.
 */
using Orvane.Services;
using static Orvane.Engine.PadButton;
using static Orvane.Logic.SelectCardSourceType;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>The card, mat and track windows on the real game screen, answered by the gamepad alone.</summary>
public sealed class GamepadWindowTests : StateTest
{
    /// <summary>
    /// Predicates that recognise a step, under readable names. The theories pass only the name and
    /// look the predicate up here. A null step matches none of them, since a type pattern fails on
    /// null.
    /// </summary>
    private static readonly Dictionary<string, Func<ExpectedActionResult?, bool>> CardSteps = new()
    {
        ["take from the mat"] = step => step is SelectAnyCardEAR { From: AdvancementCards_Mat },
        ["take from the pile"] = step => step is SelectAnyCardEAR { From: AdvancementCards_Pile },
        ["give up a persona"] = step => step is SimpleEAR { Type: Kind.DiscardPersonaToArchive },
        ["score"] = step => step is SelectCardToUseEAR { From: ObjectiveCardsMat_ClaimObjective },
        ["reveal objectives"] = step => step is RevealCardsFromPileEAR { MatType: MatType.ObjectiveCardsMat },
        ["take an objective"] = step => step is SelectAnyCardEAR { From: ObjectiveCardsMat_GetObjectiveCard },
        ["construct"] = step => Plays<BuildingAdvancementCard>(step),
        ["open a crate"] = step => Plays<CrateAdvancementCard>(step),
        ["discard"] = step => step is DiscardAnyAdvancementCardEAR,
        ["keep"] = step => step is SelectResourceOrCardToKeepEAR { ResourceTypeOrCard: CapacityValueType.AdvancementCard },
        ["take a persona"] = step => step is SelectAnyCardEAR pick && pick.CardTypes.Contains(typeof(PersonaCard)),
    };

    public static TheoryData<string> CardDecisions => [.. CardSteps.Keys];

    private static Node? Stop => ControllerInputManager.Instance.CurrentSelectedComponent?.Node;

    [Theory]
    [MemberData(nameof(CardDecisions))]
    public void ACardIsPickedAndAnswered(string decision)
    {
        var before = WakeAt(CardSteps[decision]);
        var details = ScreenPlayer.Front!.Node.Require<CardDescriptionView>();
        // Confirm and Right alternate, so each card is tried before the focus moves on: up to 20
        // cards in 40 presses. The loop ends as soon as the details offer a button that can be
        // used.
        for (var tried = 0; tried < 40 && !IsOffered(); tried++)
        {
            Pad(tried % 2 == 0 ? Confirm : DPadRight);
        }

        Assert.True(IsOffered(), $"{ScreenPlayer.Situation} offers nothing at {Stop?.Path}");

        // A card that can be named has its name field on the way down to the buttons.
        Pad(DPadDown);
        // The extra Down is conditional because without a name field the first one has already
        // reached the buttons.
        if (Stop?.Get<TextField>() != null)
        {
            Pad(DPadDown);
        }

        Pad(Confirm);
        Assert.NotEqual(before, Position);

        bool IsOffered() => details.Node.GetAllInChildren<ButtonWithCustomInteractability>().Any(button => button.CustomInteractable);
    }

    /// <summary>
    /// The way out of the cards is part of the case: down in one window, up in the other.
    /// </summary>
    [Theory]
    [InlineData("take from the mat", DPadDown)]
    [InlineData("give up a persona", DPadUp)]
    public void TheDetailsShowTheCardThatHasTheFocusAndGoBackToTheChosenOneWhenItLeaves(string decision, PadButton away)
    {
        WakeAt(CardSteps[decision]);
        var details = ScreenPlayer.Front!.Node.Require<CardDescriptionView>();
        string shown() => string.Join(" | ", details.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text));
        string nameOf(Node? stop) => LocalizationHelper.GetLocalizedCardName(stop?.Get<CardView>()?.CardModel, CardNameType.Full);

        var first = Stop;
        Assert.NotNull(first?.Get<CardView>()?.CardModel);
        Assert.Contains(nameOf(first), shown());
        // Confirm chooses the first card and Right moves the focus to its neighbour, so chosen and
        // focused card now differ and the details must follow the focus.
        Pad(Confirm, DPadRight);
        Assert.NotEqual(first, Stop);
        Assert.Contains(nameOf(Stop), shown());

        // Away from the cards, the details speak of the chosen one, on which the window's buttons act.
        Pad(away);
        Assert.Null(Stop?.Get<CardView>());
        Assert.Contains(nameOf(first), shown());
    }

    [Fact]
    public void AFocusedObjectiveNamesThePlayerItIsMeantFor()
    {
        // Besides the scoring step, the position needs at least one objective that is not public,
        // or there would be no owner to name.
        Open(StatesGallery.PlayedUntil(game => CardSteps["score"](game.GetFirstExpectedAction())
            && !StoryAndTutorialState.IsState(game.GetFirstExpectedAction())
            && game.ObjectivesMat.Objectives.Any(objective => !objective.IsObjectivePublic())));
        Pad(LeftStickPressed);
        var details = ScreenPlayer.Front!.Node.Require<CardDescriptionView>();
        // A private objective says whose it is for the card the focus rests on, as for a chosen one.
        var seen = new List<string>();
        // The walk ends when the focus is no longer on an objective, or after 20 steps if the row
        // wraps round.
        for (var steps = 0; Stop?.Get<ObjectiveCardView>() is { } card && steps < 20; steps++)
        {
            var owner = Live.Campaign?.GetCampaignplayerInfoWithId(card.OwnerId);
            var line = LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_PlayerPrivateObjective", owner?.Name ?? "");
            var shown = details.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text).ToList();
            // Comparing the two booleans checks both directions: the line must be there when the
            // card has an owner and missing when it has none.
            Assert.True(shown.Contains(line) == (owner != null),
                $"{card.CardModel?.Id} of {owner?.Name ?? "everyone"}: {string.Join(" | ", shown)}");
            seen.Add(owner?.Name ?? "");
            Pad(DPadRight);
        }

        // Without both a public and a private objective in the row, one half of the check above
        // would have passed untested.
        Assert.True(seen.Contains("") && seen.Exists(name => name != ""), $"The row held only {string.Join(", ", seen)}.");
    }

    [Fact]
    public void TheQuotaIsPaid() => AssertAnswers(WakeAt(step => step is SimpleEAR { Type: Kind.PutQuota }), DPadDown, Confirm);

    /// <summary>
    /// The range has to include 1 without being only 1, so there is a choice to make: 0 to 2 fits,
    /// 1 to 1 does not.
    /// </summary>
    [Fact]
    public void AProgressSpaceIsPicked() =>
        AssertAnswers(
            WakeAt(step => step is MoveProgressTokenEAR { RangeStart: <= 1, RangeEnd: >= 1 } and not { RangeStart: 1, RangeEnd: 1 }),
            DPadRight, Confirm);

    [Fact]
    public void ReputationIsDeclined() => AssertAnswers(
        WakeAt(step => step is SimpleEAR { Type: Kind.GetReputation } && Live.Game?.ActivePlayer?.InfluenceTokens > 0), DPadLeft, Confirm);

    [Fact]
    public void CapacityIsAddedAndOutlastsARefreshByTheFlow()
    {
        var before = WakeAt(step => step is SelectCapacityEAR { CapacityCount: 1 });
        Pad(Confirm, DPadDown, DPadDown, Confirm);
        // The refresh comes between choosing and submitting, where a window rebuilt from the
        // game's state would lose the added capacity and have nothing to submit.
        GameScreen.Controller.CurrentState!.RefreshState();
        AssertAnswers(before, SpecialAction02);
    }

    [Fact]
    public void GloryIsPlaced()
    {
        var before = WakeAt(step => step is DistributeGloryPointsEAR { GloryCount: > 0 });
        Host.Run(20);
        Pad(SpecialAction02);
        Screen.Settle();
        var points = ((DistributeGloryPointsEAR)Live.LocalStep!).GloryCount;
        // The number of points comes from the step, so all of them get placed whatever the
        // position offers. With 3 points this makes 10 presses: one Confirm, five Down, one Right
        // and three Confirm.
        Pad([Confirm, .. Enumerable.Repeat(DPadDown, 5), DPadRight, .. Enumerable.Repeat(Confirm, points)]);
        AssertAnswers(before, SpecialAction02);
    }

    // A player who folds the window away or looks at another one comes back to the stars placed so far.
    [Fact]
    public void GloryPlacedSoFarOutlastsFoldingTheWindowAndLookingAtAnother()
    {
        // More than 4 points are asked for, so the two placed below leave the distribution
        // unfinished.
        WakeAt(step => step is DistributeGloryPointsEAR { GloryCount: > 4 });
        Host.Run(20);
        Pad(SpecialAction02);
        Screen.Settle();
        var glory = Views.Require<AddGloryWindowController>();
        Pad([Confirm, .. Enumerable.Repeat(DPadDown, 5), DPadRight, Confirm, Confirm]);
        Assert.Equal(2, glory.GetGloryList().Sum());

        Pad(SpecialAction01);
        Host.Run(2);
        Assert.NotEqual(ViewState.OPENED, glory.State);
        ComeBack();
        Host.Click(Scenes.Find<UpperPanelController>()!.Node.GetAllInChildren<Control>().First(button => button.Node.Name == "Progress"));
        Host.Run(2);
        Assert.IsType<ProgressTrackController>(ScreenPlayer.Front);
        ComeBack();

        // Presses until the window is open again, three times at most, as the number needed may
        // differ between a folded window and one behind another. Each return must still show two
        // placed points.
        void ComeBack()
        {
            for (var presses = 0; presses < 3 && glory.State != ViewState.OPENED; presses++)
            {
                Pad(SpecialAction01);
                Host.Run(2);
            }

            Assert.Equal((ViewState.OPENED, 2), (glory.State, glory.GetGloryList().Sum()));
        }
    }

    [Fact]
    public void ASecondConfirmLeadsToACharactersNameWhereBackUndoesNothing()
    {
        // The first card on the mat has to be an assistant, since the test needs a card that can
        // be given a name.
        var before = WakeAt(step => step is SelectAnyCardEAR { From: AdvancementCards_Mat }
            && Live.Card(Live.Game!.AdvancementMat.CardsOnMat[0]) is AssistantAdvancementCard);
        Pad(Confirm, Confirm);
        Assert.NotNull(Stop?.Get<TextField>());

        // Back is pressed after Confirm in the name field. The unchanged position shows that it
        // neither made a move nor took one back.
        Pad(Confirm, Back);
        Assert.Equal(before, Position);
    }

    [Fact]
    public void TheTimelineCanBeEntered()
    {
        Open();
        Pad(LeftStickPressed);
        GameScreen.Views.GameplayFocusManager.SwitchToTimelineArea();
        Assert.NotNull(Stop?.Get<TimelineIconView>());
    }

    /// <summary>
    /// One simulated second is 24 steps in the first case and 144 in the second. A pan measured per
    /// frame instead of per second would differ sixfold between them.
    /// </summary>
    [Theory]
    [InlineData(1 / 24f)]
    [InlineData(1 / 144f)]
    public void TheRightStickPansTheBoardAsFastAtEveryFrameRate(float frameTime)
    {
        Open();
        Pad(LeftStickPressed);
        GameScreen.Views.GameplayFocusManager.SwitchToBoardArea();
        var camera = GameScreen.Views.CameraController.Node;
        var start = camera.WorldPosition.X;
        Host.FrameTime = frameTime;
        Input.Inject.MoveRightStick(new(-0.4f, 0));
        Host.Run(1);
        Input.Inject.MoveRightStick(default);

        // Full deflection pans 12.5 units a second.
        Assert.Equal(-5, camera.WorldPosition.X - start, 0.3f);
    }

    private static bool Plays<TCard>(ExpectedActionResult? step) =>
        step is SelectCardToUseEAR { From: PlayerCards } use && use.CardTypes.Contains(typeof(TCard));

    /// <summary>Opens the game at the step, with the gamepad in use, and returns the position.</summary>
    private string WakeAt(Func<ExpectedActionResult?, bool> wanted)
    {
        // Steps that belong to a story or tutorial state are skipped even if they fit.
        OpenAt(step => wanted(step) && !StoryAndTutorialState.IsState(step));
        Pad(LeftStickPressed);
        // With nothing selected the expression is null, which fails the assertion just as a
        // selection outside the front window does.
        Assert.True(Stop?.IsInside(ScreenPlayer.Front!), $"The selection in {ScreenPlayer.Situation} is at {Stop?.Path}");
        return Position;
    }

    private void AssertAnswers(string before, params PadButton[] presses)
    {
        // The position must still be the old one before the last presses. Otherwise an earlier
        // press could have answered, and the final comparison would say nothing about these.
        Assert.Equal(before, Position);
        Pad(presses);
        Assert.NotEqual(before, Position);
    }

    /// <summary>
    /// The pause of 0.2 s after each press lets the selection or window react before the next one
    /// arrives.
    /// </summary>
    private void Pad(params PadButton[] presses) => Array.ForEach(presses, button =>
    {
        Host.Press(button);
        Host.Run(0.2f);
    });
}
