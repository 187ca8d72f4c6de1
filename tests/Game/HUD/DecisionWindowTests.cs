/*
 * Drives decision windows with simulated mouse and gamepad input and checks what they report. A
 * typical test opens a window, attaches handlers that write short strings to the shared list
 * heard, sends input and compares the list, which proves the order of events as well as their
 * content. Handlers have to be attached before the input, or their events are lost. OpenWorkers
 * does this for the worker tray and also plays the selected worker in the live game, while Click
 * presses nodes of a window by name, one after another.
 */
using System.Numerics;
using Orvane.Services;
using static Orvane.Tool.DecisionsGallery;

namespace Orvane.Tests;

public sealed class DecisionWindowTests : HostedTest
{
    /// <summary>
    /// Used both as a pointer position and as an expected world position, so the tests rely on the
    /// two sharing one coordinate space.
    /// </summary>
    private static readonly Vector2 OnBoard = new(600, 700);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty
    /// without being cleared.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void AWorkerIsDraggedToTheBoardAndFliesBack()
    {
        var (window, slot) = OpenWorkers();
        host.Drag(slot.Node.WorldCenter, OnBoard);
        Assert.Equal(["picked DRAG_AND_DROP", $"released {slot.WorkerType}"], heard);
        Assert.True(Vector2.Distance(OnBoard, window.GetDragAndDropWorkerRectTransform().WorldPosition) < 1);

        // The flight takes time, so the test waits for the event before it compares positions.
        // Checked right after the call, the worker could still be on its way.
        window.ReturnWorker(true);
        host.RunUntil(() => heard.Contains("returned"));
        Assert.True(Vector2.Distance(slot.Node.WorldPosition, window.GetDragAndDropWorkerRectTransform().WorldPosition) < 1);
    }

    // A worker picked by a click waits raised from its own place in the tray, not above it where it would stand on a building.
    [Fact]
    public void AWorkerPickedByAClickWaitsRaisedFromItsPlaceInTheTray()
    {
        var (window, slot) = OpenWorkers();
        host.Click(slot);
        host.Run(1);
        var (worker, place) = (window.GetDragAndDropWorkerRectTransform().WorldPosition, slot.Node.WorldPosition);

        // The list holds one entry, so the click must pick the worker without also releasing it.
        Assert.Equal(["picked CLICK"], heard);
        Assert.Equal(place.X, worker.X, 1);
        // At least one unit up proves that the worker is raised; the slot's own height is the
        // limit that keeps it from floating above the tray.
        Assert.InRange(worker.Y - place.Y, 1, slot.Node.ScreenRect.Height);
    }

    [Fact]
    public void ADragThatEndsOnItsSlotIsNoClick()
    {
        var (_, slot) = OpenWorkers();
        // Press and release both fall near the slot's centre, 25 units apart, which a button could
        // take for a click. A click counted on top of the drag would add a second pick to the
        // list.
        host.Drag(slot.Node.WorldCenter, slot.Node.WorldCenter + new Vector2(0, 25));
        Assert.Equal(["picked DRAG_AND_DROP", $"released {slot.WorkerType}"], heard);
    }

    /// <summary>
    /// The cases bracket the rule from both sides. Without scrolling, a move of 10 drags, while (6,
    /// 7), about 9.2 long, is still a click. With scrolling, the slope decides: 21 up for 40 across
    /// (0.525) drags, 15 for 30 (0.5) does not, and neither does 4 for 12. The move (3, 6) drags
    /// though it is only about 6.7 long. So "mostly upward" here means a rise of more than half the
    /// sideways distance.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 0, "DRAG_AND_DROP")]
    [InlineData(false, 6, 7, "CLICK")]
    [InlineData(true, 12, 4, "CLICK")]
    [InlineData(true, 3, 6, "DRAG_AND_DROP")]
    [InlineData(true, 40, 21, "DRAG_AND_DROP")]
    [InlineData(true, 30, 15, "CLICK")]
    public void OverAScrollingTrayOnlyAMostlyUpwardMoveDrags(bool scrolling, float right, float up, string mode)
    {
        var (_, slot) = OpenWorkers();
        // Replacing the delegate lets the case choose the tray's state, whatever number of workers
        // it holds.
        slot.IsScrollActive = () => scrolling;
        host.Drag(slot.Node.WorldCenter, slot.Node.WorldCenter + new Vector2(right, up), 1);
        // Only the first event is compared, because what follows a pick differs between a click
        // and a drag.
        Assert.Equal($"picked {mode}", heard[0]);
    }

    [Fact]
    public void APressWithoutAClickPicksNothingUpLater()
    {
        var (_, slot) = OpenWorkers();
        // A button that is not interactable gives no click, so the press ends without an event
        // that could mark it as handled.
        slot.Node.Require<Button>().Interactable = false;
        host.Click(slot.Node.WorldCenter);
        // The pointer moves 20 units both right and up, well past the distance that starts a drag
        // in the cases above. A press still remembered after its release would show up here as a
        // pick.
        host.MoveMouse(slot.Node.WorldCenter + new Vector2(20));
        host.Step(3);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheGamepadPicksAWorkerAndTheSecondaryButtonCancels()
    {
        var (window, slot) = OpenWorkers();
        // A gamepad press comes first, so that the gamepad is the device in use when the window is
        // asked for its default selection.
        host.Press(PadButton.DPadUp);
        window.SelectDefaultSelectable();
        host.Press(Gamepad.Action("Confirm"));
        Assert.Equal(["picked CLICK"], heard);

        host.Click(slot);
        Input.Inject.Press(MouseButton.Right);
        host.Step(2);
        // Only the last entry counts here; what the click on the slot adds before the cancel is
        // left open.
        Assert.Equal($"cancelled {slot.WorkerType}", heard[^1]);
    }

    [Fact]
    public void OnlyWhatThePlayerHoldsLooksPayable()
    {
        var window = Open(host, SelectResourceController.Create, (window, game) =>
        {
            // The player is left with a single coal, so exactly one button may look payable.
            game.CurrentPlayerInTurn.Goods.Clear();
            game.CurrentPlayerInTurn.Goods.Add(ResourceType.CoalGood, 1);
            window.Setup(Expect(game, new DiscardAnyResourceEAR(EnumsLogic.Goods, null, Me(game))));
        });
        window.OnResourceSelected += kind => heard.Add($"{kind}");
        host.Click(Assert.Single(window.ResourceButtons, button => button.Interactable));
        // The first button is clay, which the player does not hold. Its click is still reported,
        // so the look of a button does not decide whether the window raises its event.
        host.Click(window.ResourceButtons[0]);
        Assert.Equal(["CoalGood", "ClayGood"], heard);
    }

    [Fact]
    public void CoinsStartAtTheWholeOfferAndStopAtNone()
    {
        var window = Open(host, GainGoldWindow.Create, (window, game) => window.Setup(Gain(game, ResourceType.Gold, 2)));
        window.OnGoldCountSelected += coins => heard.Add($"{coins}");
        // With an offer of 2, plus has no room and the first take reports 2. Three times minus
        // then goes 2, 1, 0 and stays at 0, which the second take reports. A count that wrapped or
        // went negative would change the second entry.
        Click(window, "btn_plus", "LKey_Take Coins", "btn_minus", "btn_minus", "btn_minus", "LKey_Take Coins");
        Assert.Equal(["2", "0"], heard);
    }

    [Fact]
    public void TheBumpQuestionPicturesTheBumpedWorker()
    {
        var window = Open(host, SimpleDecisionWindow.Create, (window, game) =>
            window.Setup(new BumpWorkerEAR(new(WorkerType.CatMinionWorker, Me(game)), game.SelectedCharterID, null, true, Me(game))));
        window.OnSimpleDecisionSelected += index => heard.Add($"{index}");
        var options = window.Node.GetAllInChildren<DecisionOption>();
        // Clicking the options in tree order must give the indexes 0 and 1, so the order on screen
        // is also the order of the answers.
        options.ForEach(host.Click);
        Assert.Equal(["0", "1"], heard);
        Assert.All(options, option => Assert.Equal("ic_CatMinion", option.MainSprite?.Name));
    }

    [Fact]
    public void ACardStaysSelectedOnlyWhileItsViewShowsIt()
    {
        var window = Open(host, SelectCardFromListWindow.Create);
        List<PersonaCard> personas = [.. Live.Campaign!.CampaignChest.Cards.OfType<PersonaCard>().Take(2)];
        window.OnSelectPersona += id => heard.Add($"{id}");
        window.Setup([personas[0]]);
        host.Step(2);
        Pick<CardView>(host, window);
        // The first pass shows the selected card again, so the selection survives and the button
        // reports its id. The second pass shows only the other card, which drops the selection,
        // and the button reports nothing. One id in the list proves both.
        foreach (var card in personas)
        {
            window.Setup([card]);
            Click(window, "LKey_Choose This Card");
        }

        Assert.Equal([$"{personas[0].Id}"], heard);
    }

    [Fact]
    public void SabotageNeedsAVictim()
    {
        var window = Open(host, SabotagePlayerWindowController.Create,
            (_, game) => game.CampaignModel.RulesManager.RulesData.CandleMode = RuleVariantCandleModeType.CandleAvailable);
        window.OnSabotageButtonClicked += charter => heard.Add($"{charter}");
        var button = window.View.Frame!.Body.Find("LKey_Sabotage Button")!;
        // Nobody is chosen yet, so this click must stay silent. The same button reports a charter
        // only after an icon has been picked.
        host.Click(button);
        Pick<SabotageCharterIcon>(host, window);
        host.Click(button);
        Assert.Equal([$"{Live.Campaign!.CampaignPlayers[0].CharterType}"], heard);
    }

    [Fact]
    public void TheDieLandsEvenWhileHidden()
    {
        var window = Open(host, SelectNewPlayerOrderViewController.Create);
        // The test plays the part of the window's owner here: the window only asks for the
        // animation, and the handler starts it.
        window.OnPlayAnimationRequested += () => window.PlayAnimation(CharterType.CoalCharter);
        window.OnAnimationFinished += () => heard.Add("landed");
        window.OnSkipRequested += () => heard.Add("proceed");
        host.Click(OnBoard);
        // The first click asks for the roll and the second, made while the die is still rolling,
        // asks to skip. That is why "proceed" comes before "landed".
        host.Click(OnBoard);
        // Hiding the view in the middle of the roll must not stop the clock of the animation, or
        // the finished event would never arrive.
        window.View.Hidden();
        host.Run(2);
        Assert.Equal(["proceed", "landed"], heard);
    }

    [Fact]
    public void TheRollPromptPulsesWithoutFallingUnderTheContrastOfAPromptOnTheShadedBoard()
    {
        var window = Open(host, SelectNewPlayerOrderViewController.Create);
        window.WaitAndShowClickToContinue();
        host.Run(3.6f);
        var prompt = window.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "LKey_Click To Roll");
        var faintest = 1f;
        for (var frame = 0; frame < 90; frame++, host.Step())
        {
            // A frame in which the prompt is not live counts as alpha 0, so blinking out
            // completely fails the contrast check too.
            faintest = Math.Min(faintest, prompt.IsLive ? prompt.Alpha : 0);
        }

        // The shade is translucent, so the colour behind the text is worked out by blending it
        // over the meadow by its own alpha.
        var board = Color.Lerp(Theme.Meadow, Theme.Shade.WithAlpha(1), Theme.Shade.A);
        // The prompt is blended over the board at its faintest alpha, so the ratio is that of the
        // worst frame seen. The upper bound, 21, is the ratio of black to white, the largest there
        // is.
        Assert.InRange(Legibility.Contrast(Color.Lerp(board, prompt.Color.WithAlpha(1), faintest), board), 4.5f, 21);
    }

    [Fact]
    public void AnIslandIsPlacedByAClickAndPutBackByADrop()
    {
        var window = Open(host, SelectSkyIslandWindowController.Create, GiveIslands);
        var entries = window.Node.GetAllInChildren<CloudIslandViewUI>();
        var (first, second) = (entries[0].Node.WorldCenter, entries[1].Node.WorldCenter);
        window.OnSkyIslandSelected += index => heard.Add($"{index} {window.CurrentSelectMode}");
        // Whether the pointer is over the trashcan is asked inside the handler, since the answer
        // has to hold at the moment of release.
        window.OnCloudIslandReleased += _ => heard.Add(window.IsPointerOverTrashcan() ? "ignored" : "released");
        window.OnSelectSkyIslandCanceled += _ => heard.Add("cancelled");
        host.Click(second);
        host.Run(1);
        // This drag and the click after it may add only one release between them.
        host.Drag(OnBoard, OnBoard + new Vector2(120, 0));
        host.Click(OnBoard);
        // The placed island is taken back before the next one is picked up, and the removal area
        // has to be shown before something can be dropped on it.
        window.ReturnSelectedCloudIsland(false);
        window.ShowRemoveSkyIslandArea();
        host.Drag(first, window.Node.Require<RemoveSkyIslandAreaController>().Node.WorldCenter);
        Assert.Equal(["1 CLICK", "released", "0 DRAG_AND_DROP", "ignored", "cancelled"], heard);
    }

    [Fact]
    public void AHoveringIslandIsLaidByAShortDragAndDroppedByARightClickWithoutItsFlight()
    {
        var window = Open(host, SelectSkyIslandWindowController.Create, GiveIslands);
        var entry = window.Node.GetAllInChildren<CloudIslandViewUI>()[1];
        window.OnCloudIslandReleased += _ => heard.Add("released");
        window.OnSelectSkyIslandCanceled += animating => heard.Add($"cancelled {animating}");
        // This handler is attached to prove an absence: a right click cancels without the flight
        // back, so "returned" must not appear in the list.
        window.OnSkyIslandReturnFinished += () => heard.Add("returned");
        host.Click(entry);
        host.Run(1);
        host.Drag(OnBoard, OnBoard + new Vector2(80, 0));
        Input.Inject.Press(MouseButton.Right);
        host.Step(2);
        Assert.Equal(["released", "cancelled False"], heard);
        // After the cancel the window holds no selection, which it expresses as the mode INVALID
        // and the id -1.
        Assert.Equal((SelectSkyIslandWindowController.SelectMode.INVALID, -1),
            (window.CurrentSelectMode, window.GetIdOfSelectedCloudIsland()));
    }

    [Fact]
    public void TheGamepadPicksAnIslandFromTheRowAndItHovers()
    {
        var window = Open(host, SelectSkyIslandWindowController.Create, GiveIslands);
        window.OnSkyIslandSelected += index => heard.Add($"{index} {window.CurrentSelectMode}");
        host.Press(PadButton.DPadUp);
        window.SelectDefaultSelectable();
        host.Step(3);
        // The default selection is the first island, so one step to the right reaches index 1.
        // Confirm then reports the same mode as a mouse click.
        host.Press(PadButton.DPadRight);
        host.Press(Gamepad.Action("Confirm"));
        Assert.Equal(["1 CLICK"], heard);
        Assert.True(window.GetDragAndDropCloudIslandRectTransform() is { Active: true });
    }

    [Fact]
    public void AReusedIslandForgetsItsBuilding()
    {
        Open(host, IncomeWindowController.Create);
        var island = CloudIslandViewUI.Create();
        Scenes.Add(Kit.Canvas(1, island));
        // The same view gets a building, then none, then another. The middle step catches a rig
        // left over from the first building, and the last one shows that an emptied view can be
        // filled again.
        foreach (var id in new[] { 41, LogicConsts.InvalidId, 53 })
        {
            island.Setup(new(id));
            Assert.Equal(id < 0 ? null : BoardScene.BuildingView.GetMainAnimationForBuilding(id), island.Node.GetInChildren<Rig>()?.Data);
        }
    }

    [Fact]
    public void AWorkersGiftIsSteeredToTheGoodItsBuildingLacks()
    {
        var window = Open(host, SelectResourceController.Create, (window, game) =>
        {
            // Looks through six of the player's plots for the first one whose top slot has no
            // workers, so that the worker played below has room.
            var (address, slot) = Enumerable.Range(0, 6).Select(plot => new BuildingSlotFullID(BoardAreaType.Players, Me(game), plot))
                .Select(plot => (plot, Slot: game.CampaignModel.Board.GetTopSlot(plot)!)).First(plot => plot.Slot.AllWorkers.Count == 0);
            (slot.BuildingId, slot.PerilToken) = (game.CampaignModel.CampaignChest.Buildings.ToList().FindIndex(building =>
                building?.GetCost(Me(game)) is [ResourcesEAR { Bonus.ResourceType: ResourceType.ClayGood }]), ResourceType.NoType);
            // Without goods the player lacks the clay, and the added golem makes sure there is a
            // worker to play.
            game.CurrentPlayerInTurn.Goods.Clear();
            game.CurrentPlayerInTurn.Workers.Add(WorkerType.GolemMinionWorker, 1);
            game.MakeMove(new SelectWorkerAction(WorkerType.GolemMinionWorker), out _);
            // The window can only be set up if the move succeeds, because the step it shows is the
            // one the game expects after the worker has been placed.
            Assert.Equal(ActionStatus.OK, game.MakeMove(new ChooseBuildingAction(address), out _));
            window.Setup(Assert.IsType<TakeAnyResourceEAR>(game.GetFirstExpectedAction()));
        });
        Assert.Equal(ResourceType.ClayGood, Assert.Single(window.ResourceButtons, button => button.Available).ResourceType);
    }

    [Fact]
    public void RegainingABodyWithCoinsForgetsTheCardLookedAtBefore()
    {
        var window = Open(host, RegainBodyWindow.Create,
            (_, game) => Expect(game, new SimpleEAR(null, true, SimpleEAROrActionType.RegainBody, Me(game))));
        window.OnRegainBodyClicked += id => heard.Add($"{id}");
        var confirm = window.View.Frame!.Body.Find("LKey_Regain Body Button")!;
        bool showsNumber() => window.Node.GetAllInChildren<Label>().Exists(label => label.Text == "236");
        // Nothing is chosen yet, so this click must report nothing; a report would stand before
        // the -1 in the final list.
        host.Click(confirm);
        Pick<CardView>(host, window);
        Assert.True(showsNumber());

        // Opening the same window again has to clear the card shown before. If it stayed chosen,
        // the confirm below could answer with its id.
        window.Open();
        host.Run(0.5f);
        Assert.False(showsNumber());
        host.Click(window.Node.Find("LKey_9Coins")!.WorldCenter);
        host.Click(confirm);
        // Paying with coins is reported as -1 in place of a card id.
        Assert.Equal(["-1"], heard);
    }

    [Fact]
    public void TheGamepadSelectsAMinionAndTakesIt()
    {
        var window = Open(host, SelectMinionWindowController.Create,
            (_, game) => Expect(game, new TakeAnyResourceEAR(null, Me(game), ResourceType.CatMinion | ResourceType.RobotMinion, false)));
        window.OnGetMinionSelected += kind => heard.Add($"{kind}");
        host.Press(PadButton.DPadUp);
        window.SelectDefaultSelectable();
        // Right moves to the robot, the first Confirm chooses it, Down goes to the button and the
        // second Confirm takes it. Only the last press raises the event, hence the single entry.
        foreach (var button in new[] { PadButton.DPadRight, Gamepad.Action("Confirm"), PadButton.DPadDown, Gamepad.Action("Confirm") })
        {
            host.Step(3);
            host.Press(button);
        }

        Assert.Equal(["RobotMinionWorker"], heard);
    }

    [Fact]
    public void TheGenericDecisionAnswersOnceAndOnlyWhileItsWindowIsEnabled()
    {
        var window = Open(host, DecisionWindowController.Create, (window, game) => window.Setup(game.GetFirstExpectedAction(), true, true, true));
        window.OnConfirmClicked += () => heard.Add("confirm");
        window.OnSkipClicked += () => heard.Add("skip");
        window.OnDeclineClicked += () => heard.Add("decline");
        // Switching on and off repeatedly would expose handlers that are added each time but not
        // removed: one click would then be heard twice.
        foreach (var enabled in new[] { false, true, false, true })
        {
            window.Enabled = enabled;
        }

        Click(window, "LKey_Confirm", "LKey_Skip", "LKey_Decline");
        // With the window disabled again, a further click on Confirm must leave the list as it
        // was.
        window.Enabled = false;
        Click(window, "LKey_Confirm");
        Assert.Equal(["confirm", "skip", "decline"], heard);
    }

    [Fact]
    public void TheRefusalAndTheGenericDecisionSayWhatToDoInWordsAndNeverShowAName()
    {
        var refused = Open(host, InvalidMoveWindowController.Create, (window, _) => window.Setup(ActionStatus.NotEnoughResources));
        var generic = Open(host, DecisionWindowController.Create,
            (window, game) => window.Setup(game.GetFirstExpectedAction(), true, true, true));
        string[] shown = [.. new ViewController[] { refused, generic }.SelectMany(window => window.Node.GetAllInChildren<Label>())
            .Where(label => label.IsLive).Select(label => label.Text)];

        Assert.Contains(LanguageManager.GetLocalized("LKey_TipTooExpensive"), shown);
        Assert.Contains(shown, text => text.StartsWith("Choose a worker", StringComparison.Ordinal));
        // The names of the status and of the step type would appear if a window fell back to
        // printing its raw value instead of a localized text.
        Assert.DoesNotContain(shown, text => text.Contains(nameof(ActionStatus.NotEnoughResources), StringComparison.Ordinal)
            || text.Contains(nameof(SimpleEAR), StringComparison.Ordinal));
    }

    /// <summary>
    /// Four clicks are made in each case. At 0.3 s apart the third completes the series and the
    /// fourth must not ask again, so one request is expected. At 0.6 s the clicks are too slow to
    /// count together, and without a candle quick ones do nothing either.
    /// </summary>
    [Theory]
    [InlineData(RuleVariantCandleModeType.CandleAvailable, 0.3f, 1)]
    [InlineData(RuleVariantCandleModeType.CandleAvailable, 0.6f, 0)]
    [InlineData(RuleVariantCandleModeType.NoCandle, 0.3f, 0)]
    public void ThreeQuickClicksOnABurningCandleAskForSabotage(RuleVariantCandleModeType candle, float pause, int requests)
    {
        var window = Open(host, SabotagePlayerWindowController.Create,
            (_, game) => game.CampaignModel.RulesManager.RulesData.CandleMode = candle);
        // The window is closed first, so that the request to open it comes from the clicks on the
        // candle.
        window.Close(false);
        window.OpenedRequested += _ => heard.Add("asked");
        var fire = Scenes.Add(BlueFireButtonController.Create());
        fire.SabotageWindow = window;
        for (var click = 0; click < 4; click++)
        {
            host.Run(pause);
            host.Click(fire);
        }

        Assert.Equal(requests, heard.Count);
    }

    [Fact]
    public void TheCandleShowsOneFlameStageAndKeepsItForAStageItLacks()
    {
        var fire = Scenes.Add(BlueFireButtonController.Create());
        var stages = fire.Node.GetAllInChildren<Particles>();
        // Stage 2 exists; the count is one past the last index and -1 lies before the first. Both
        // must leave stage 2 as the only active one.
        foreach (var index in new[] { 2, stages.Count, -1 })
        {
            fire.SetFlameStage(index);
            Assert.Equal([.. stages.Select((_, stage) => stage == 2)], stages.Select(stage => stage.Node.Active).ToList());
        }
    }

    /// <summary>
    /// Each name is looked up just before its click, so a node that appears because of an earlier
    /// click can be found.
    /// </summary>
    private void Click(ViewController window, params string[] names) => Array.ForEach(names, name => host.Click(window.Node.Find(name)!));

    /// <summary>
    /// Returns the first slot that holds a worker, and throws if there is none. Selecting is more
    /// than a report here: the handler makes the move in the live game and refreshes the window, so
    /// later input meets the state that follows the selection.
    /// </summary>
    private (SelectWorkerController Window, WorkerSlotView Slot) OpenWorkers()
    {
        var window = Open(host, SelectWorkerController.Create);
        window.OnWorkerSelected += type =>
        {
            heard.Add($"picked {window.SelectWorkerMode}");
            Live.Game!.MakeMove(new SelectWorkerAction(type), out _);
            window.Refresh();
        };
        window.OnWorkerReleased += type => heard.Add($"released {type}");
        window.OnSendCancelled += type => heard.Add($"cancelled {type}");
        window.OnWorkerReturnFinished += () => heard.Add("returned");
        return (window, window.View.WorkerSlots.First(slot => slot.WorkerCount > 0));
    }
}
