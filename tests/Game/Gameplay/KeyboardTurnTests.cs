using System.Numerics;
using Orvane.Services;
using Orvane.Simulation;
using Kind = Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

/// <summary>A turn played by the keys that the README names.</summary>
public sealed class KeyboardTurnTests : StateTest
{
    [Theory]
    [InlineData(Kind.ConfirmEndTurn)]
    [InlineData(Kind.ConfirmMinorEndTurn)]
    public void FConfirmsWhicheverTurnConfirmationIsShown(Kind confirmation)
    {
        OpenAt(step => step is SimpleEAR { Type: var type } && type == confirmation);
        var before = Position;
        Keys(Key.Down, Key.F);

        Assert.NotEqual(before, Position);
    }

    // Only the arrows first show where the ring is; the key of the turn's confirmation confirms it at once, whatever drove before it.
    // A pad's first press after the mouse only wakes the pad, and its second confirms.
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 2)]
    public void TheTurnsConfirmationConfirmsItAtTheFirstKeyOrTheSecondPadPressAfterTheMouse(bool afterAClick, bool byPad, int presses)
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.ConfirmEndTurn });
        if (byPad)
        {
            Input.Inject.ConnectGamepad();
            Host.Press(PadButton.DPadDown);
            Host.Run(0.5f);
        }

        if (afterAClick)
        {
            Host.Click(Host.ScreenSize / 2);
            Screen.Settle();
        }

        var before = Position;
        Assert.Equal(ControllType.MOUSE_OR_TOUCH, ControllerInputManager.Instance.CurrentControllType);
        for (var press = 1; press <= presses; press++)
        {
            Assert.Equal(before, Position);
            (byPad ? () => Host.Press(PadButton.SpecialAction02) : (Action)(() => Host.Press(Key.F)))();
            Screen.Settle();
            Assert.Equal(ControllType.CONTROLLER, ControllerInputManager.Instance.CurrentControllType);
        }

        Assert.NotEqual(before, Position);
    }

    [Fact]
    public void TheTrayOffersTheFirstWorkerThatCanBeSent()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn } && Live.Game!.CurrentPlayerInTurn.Workers is var workers
            && workers.TotalAmountOfWorkers.Index().Where(kind => kind.Item > 0).Select(kind => workers.NumberOfAvailableWorkersOfType(kind.Index.ToWorkerType()))
                .ToList() is [0, .., > 0]);
        Keys(Key.Down, Key.Return);

        Assert.True(Step is SimpleEAR { Type: Kind.ChooseBuilding }, $"{ScreenPlayer.Situation}: {Hint}");
    }

    // Skipping throws a free benefit away, so a quick Enter must not.
    [Fact]
    public void EnterOnAChoiceToRegainInfluenceRegainsIt()
    {
        OpenAt(step => step is ResourcesEAR { ActionType: ResourcesActionType.Take, CanBeSkipped: true, Bonus.ResourceType: ResourceType.InfluenceToken });
        var player = Live.Game!.GetPlayerWithId(Step!.OwnerPlayerID)!;
        var before = player.InfluenceTokens;
        Keys(Key.Down, Key.Return);

        Assert.Equal(before + 1, player.InfluenceTokens);
    }

    // The rows are picked while the ring stays on the buttons below them, so Up starts at the row next to the buttons, and the row
    // picked is not ringed as well.
    [Fact]
    public void UpFromTheQuotaButtonsPicksTheNeighbouringRowAndOnlyOneRingShows()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.PutQuota });
        var view = Views.Require<QuotaWindowController>().View;
        var payable = view.Rows.Where(row => row.IsCostFullfiled).ToList();
        Assert.True(payable.Count > 1);
        Keys(Key.Up);

        foreach (var expected in new[] { payable[^1], payable[^2] })
        {
            Keys(Key.Up);
            var rings = view.Node.GetAllInChildren<SelectableComponentGraphicsUI>().Count(ring => ring.IsVisible)
                + view.Rows.Count(row => row.Node.Get<ControlSkin>()!.Chosen);
            Assert.Equal((expected, 1), (view.CurrentlySelected, rings));
        }
    }

    // Every card must be seen before the crate is left, and Down shows them one by one; past the last it leads on. E, which the hint
    // names, presses Continue from the last card.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DownWalksACratesCardsAndThenLeadsOnToContinue(bool byE)
    {
        Open(GameplayGallery.AtCrate(cards => cards.Count > 2));
        Keys(Key.Down, Key.Return);
        Host.Run(8);
        Screen.Settle();
        var crate = Views.Require<OpenCrateWindowController>().View;
        var input = ControllerInputManager.Instance;
        for (var presses = 0; presses < 12 && input.CurrentSelectedComponent?.Node != crate.closeButton.Node
            && !(byE && crate.closeButton.Interactable); presses++)
        {
            Keys(Key.Down);
        }

        Assert.Equal(byE ? crate.allCardsFromChestScroll.Cards[^1].Node : crate.closeButton.Node, input.CurrentSelectedComponent?.Node);
        Keys(byE ? Key.E : Key.Return);
        Host.Run(2);
        Assert.NotEqual(ViewState.OPENED, Views.Require<OpenCrateWindowController>().State);
    }

    // The name field lies on the card's picture, inside the card, so a search for the stop below the card passed over it.
    [Fact]
    public void DownFromACardThatCanBeNamedReachesItsNameFieldAndThenTheButtons()
    {
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat }
            && game.AdvancementMat.CardsOnMat.Any(id => game.CampaignModel.CampaignChest.GetCardWithId(id) is INamedCharacter)));
        var input = ControllerInputManager.Instance;
        Keys(Key.Down);
        for (var presses = 0; presses < 6 && input.CurrentSelectedComponent?.Node.Get<CardView>()?.CardId is { } id
            && !Live.Helper.CanCurrentPlayerChangeCardNameNow(id); presses++)
        {
            Keys(Key.Right);
        }

        var card = input.CurrentSelectedComponent!.Node.Require<CardView>();
        Keys(Key.Down);
        Assert.Equal(card.Node.GetInChildren<TextField>(), input.CurrentSelectedComponent?.Node.Get<TextField>());

        Keys(Key.Down);
        Assert.NotNull(input.CurrentSelectedComponent?.Node.GetInParents<Button>());
    }

    // Only a step that a card asked for had a tooltip, its card's; Enter on any other icon did nothing.
    [Fact]
    public void EnterOnATimelineIconThatNoCardAskedForSaysWhatItsStepIs()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        var icon = Views.TimelineController.Node.GetAllInChildren<TimelineIconView>()
            .First(icon => icon.IsSameAction(Step) && Live.Card(icon.MoveInfo!.Expected.Source) == null);
        Keys(Key.Down);
        var hint = Hint;
        Views.GameplayFocusManager.SwitchToTimelineArea();
        icon.Selectable().Focus();
        Keys(Key.Return);
        Host.Run(1);

        Assert.Equal((TooltipState.FullVisible, icon.Node), (Tooltip.Instance?.State, Tooltip.Instance?.Element));
        Assert.Equal(hint, Tooltip.Instance!.Node.GetInChildren<Label>()!.Text);
    }

    // The worker taken up by keys floated above the tray, over whatever building lay there; it goes with the ring over the board.
    [Fact]
    public void AWorkerTakenUpByKeysStandsByTheBuildingThatTheRingIsOn()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        Keys(Key.Down, Key.Return);
        var (board, worker) = (Views.GameplayFocusManager.BoardArea!, Views.Require<SelectWorkerController>().GetDragAndDropWorkerRectTransform());
        var spots = new List<(BoardScene.BuildingSlotContentView?, float)>();
        foreach (var key in new[] { Key.Right, Key.Down, Key.Left })
        {
            Keys(key);
            Host.Run(1);
            var slot = board.SelectedSlot;
            spots.Add((slot, slot == null ? float.MaxValue : Vector2.Distance(Views.CameraMain.WorldToScreen(slot.Node.WorldPosition), worker.WorldPosition)));
        }

        Assert.True(spots.TrueForAll(spot => spot.Item1 != null && spot.Item2 < 160), string.Join(", ", spots.Select(spot => spot.Item2)));
        Assert.True(spots.Select(spot => spot.Item1).Distinct().Count() > 1);
    }

    // The worker tray lay over the ring and the plate of a building low on the screen that the arrows had chosen, though the
    // building was near enough to the middle for the board to stay.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1244, 700)]
    public void TheBuildingThatTheArrowsChooseIsInSightOfEveryPanel(int width, int height)
    {
        Host.ScreenSize = new(width, height);
        Open(StatesGallery.PlayedUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: Kind.SelectWorkerOrReturn }
            && game.CurrentPlayerInTurn.Workers.GetAmountOfAvaibleWorkers() > 0
            && game.CampaignModel.Board.GetCharterTopSlots().Count(slot => slot.Slot.Building != null) >= 8));
        Keys(Key.Down, Key.Return);
        var (board, random, hidden) = (Views.GameplayFocusManager.BoardArea!, new Random(1), new List<string>());
        for (var press = 0; press < 40; press++)
        {
            var key = (new[] { Key.Down, Key.Up, Key.Left, Key.Right })[random.Next(4)];
            Keys(key);
            Host.Run(1);
            if (board.SelectedSlot is { } slot && !seen(slot))
            {
                hidden.Add($"{key} to building {slot.SlotModel?.Building?.ID}");
            }
        }

        Assert.Empty(hidden);

        // The ring's edges and the corners of the plate with what the building costs and gives.
        bool seen(BoardScene.BuildingSlotContentView slot)
        {
            var (ring, centre) = (BoardScene.BuildingSlotView.HaloArea, slot.Node.WorldPosition);
            var plate = Views.BoardCanvas.PlateOf(slot)!.PlateRect;
            Vector2[] points =
            [
                .. new[] { new Vector2(ring.X, 0), new(ring.Right, 0), new(0, ring.Y), new(0, ring.Top) }
                    .Select(edge => Views.CameraMain.WorldToScreen(centre + edge)),
                plate.At(new(0.05f, 0.1f)), plate.At(new(0.95f, 0.1f)), plate.At(new(0.05f, 0.9f)), plate.At(new(0.95f, 0.9f)),
            ];
            return Array.TrueForAll(points, point => new Rect(Vector2.Zero, Host.ScreenSize).Contains(point)
                && (Pointers.HitTest(point)?.GetInParents<Canvas>() is not { } canvas || canvas.Node.IsInside(Views.BoardCanvas)));
        }
    }

    // Esc from the rulebook gave the ring to the window's default button, away from the help button that had opened it.
    [Fact]
    public void EscFromTheRulebookGivesTheRingBackToTheHelpButtonThatOpenedIt()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.PutQuota });
        var help = Views.Require<QuotaWindowController>().View.helpButton!;
        Keys(Key.Down);
        help.Selectable().Focus();
        Keys(Key.Return);
        Host.Run(1);
        Assert.True(Scenes.FindAll<Shell.RulebookWindow>().Exists(window => window.IsLive));

        Keys(Key.Escape);
        Assert.False(Scenes.FindAll<Shell.RulebookWindow>().Exists(window => window.IsLive));
        Assert.Equal(help.Node, ControllerInputManager.Instance.CurrentSelectedComponent?.Node);
    }

    // Back from the rulebook or the settings, the pause menu came up again with the ring on its first button.
    [Theory]
    [InlineData("LKey_Rulebook")]
    [InlineData("LKey_Settings")]
    public void EscFromAWindowOfThePauseMenuGivesTheRingBackToTheButtonThatOpenedIt(string key)
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        Keys(Key.Down, Key.Escape);
        var input = ControllerInputManager.Instance;
        var button = Shell.PauseMenuWindow.Instance.Node.GetAllInChildren<Button>()
            .Single(button => button.CaptionLabel().Text == LanguageManager.GetLocalized(key));
        for (var presses = 0; presses < 4 && input.CurrentSelectedComponent?.Node != button.Node; presses++)
        {
            Keys(Key.Down);
        }

        Keys(Key.Return);
        Assert.False(HeadlessHost.CanReach(button));
        Keys(Key.Escape);

        Assert.Equal(button.Node, input.CurrentSelectedComponent?.Node);
        Assert.True(HeadlessHost.CanReach(button));
    }

    // A window's ? opened the rulebook on the window's rule with the ring on the index's first entry, the introduction.
    [Fact]
    public void AWindowsQuestionMarkOpensTheRulebookWithTheRingOnTheEntryOfTheRuleShown()
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.PutQuota });
        Keys(Key.Down);
        Views.Require<QuotaWindowController>().View.helpButton!.Selectable().Focus();
        Keys(Key.Return);
        Host.Run(1);

        var book = Scenes.FindAll<Shell.RulebookWindow>().Single(window => window.IsLive).Controller;
        var ringed = ControllerInputManager.Instance.CurrentSelectedComponent?.Node.GetInParents<Shell.RulebookCategoryButton>();
        Assert.True(ringed is { Selected: true } && book.currentCategory!.Category.Walk().Contains(ringed.RulebookCategory),
            $"The book shows {book.currentCategory?.TitleKey} and the ring is on {ringed?.RulebookCategory.TitleLocalizationKey}");
        Assert.NotEqual("LKey_Category Introduction", book.currentCategory!.TitleKey);
    }

    // The first game's glory offered rows of capacity and perils, which nothing had told yet and whose pages the rulebook kept covered.
    // Each row's ? lies to the right of it, opens its page readable though the rule is not in force, and Esc gives the ring back.
    [Theory]
    [InlineData(GloryType.Peril, "LKey_Peril_Plural")]
    [InlineData(GloryType.Capacity, "LKey_Capacity")]
    public void AGloryRowsQuestionMarkOpensTheRuleOfTheRowAndEscGivesTheRingBack(GloryType type, string rule)
    {
        OpenAt(step => step is DistributeGloryPointsEAR);
        var glory = Views.Require<AddGloryWindowController>();
        for (var presses = 0; presses < 3 && ScreenPlayer.Front != glory; presses++)
        {
            Keys(Key.Down, Key.F);
        }

        var row = glory.Categories.Single(row => row.Type == type);
        Keys(Key.Down);
        row.Button.Selectable().Focus();
        Keys(Key.Right);
        var input = ControllerInputManager.Instance;
        Assert.Equal(row.Help?.Node, input.CurrentSelectedComponent?.Node);

        Keys(Key.Return);
        Host.Run(1);
        var book = Scenes.FindAll<Shell.RulebookWindow>().Single(window => window.IsLive).Controller;
        var page = Assert.Single(walk(book.currentCategory!), view => view.TitleKey == rule);
        Assert.False(Live.Campaign!.RulesManager.GetCampaignAndTemporaryRules().AreRulesUnblocked(page.Category.RulesData!));
        Assert.True(page.CategoryState.IsAnyUnblockedState(), $"{rule} is {page.CategoryState}");

        Keys(Key.Escape);
        Assert.False(Scenes.FindAll<Shell.RulebookWindow>().Exists(window => window.IsLive));
        Assert.Equal(row.Help?.Node, input.CurrentSelectedComponent?.Node);

        static IEnumerable<Shell.CategoryBaseView> walk(Shell.CategoryBaseView view) => [view, .. view.Subcategories.SelectMany(walk)];
    }

    // The README promises I, J, K and L while a place on the board is chosen, whichever device chose the worker.
    [Theory]
    [InlineData(false, Key.K, 0, -1)]
    [InlineData(false, Key.J, -1, 0)]
    [InlineData(true, Key.I, 0, 1)]
    [InlineData(true, Key.K, 0, -1)]
    [InlineData(true, Key.L, 1, 0)]
    public void IJKLPanTheBoardWhileAPlaceOnItIsChosen(bool byKeys, Key key, int x, int y)
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectWorkerOrReturn });
        if (byKeys)
        {
            Keys(Key.Down, Key.Return);
        }
        else
        {
            Click(ScreenPlayer.Front!.Node.GetAllInChildren<WorkerSlotView>().First(worker => worker.WorkerCount > 0 && worker.IsLive));
        }

        Assert.True(Step is SimpleEAR { Type: Kind.ChooseBuilding }, $"{ScreenPlayer.Situation}: {Hint}");
        var camera = Views.CameraController.Node;
        var start = camera.WorldPosition;
        Input.Inject.Press(key);
        Host.Run(0.5f);
        Input.Inject.Release(key);
        Host.Step();

        var moved = camera.WorldPosition - start;
        Assert.True(Vector2.Dot(moved, new(x, y)) > 1, $"{key} moved the board by {moved} in {ScreenPlayer.Situation}");
    }

    // A key pushes the stick all the way while it is held, and a press of L, a frame long, moved the board by about 11 pixels.
    [Theory]
    [InlineData(true, Key.L, 1, 0)]
    [InlineData(true, Key.K, 0, -1)]
    [InlineData(false, Key.L, 1, 0)]
    [InlineData(false, Key.K, 0, -1)]
    public void APressOfIJKLMovesTheBoardByAStep(bool whileChoosingAPlace, Key key, int x, int y)
    {
        OpenAt(step => step is SimpleEAR { Type: var type } && type == (whileChoosingAPlace ? Kind.SelectWorkerOrReturn : Kind.ConfirmEndTurn));
        Keys(whileChoosingAPlace ? [Key.Down, Key.Return] : [Key.Down]);
        var start = Views.CameraMain.WorldToScreen(Vector2.Zero);
        Input.Inject.Press(key);
        Host.Step();
        Input.Inject.Release(key);
        Host.Run(1);

        var moved = start - Views.CameraMain.WorldToScreen(Vector2.Zero);
        Assert.True(Vector2.Dot(moved, new(x, y)) > Host.ScreenSize.Y / 10, $"{key} moved the board by {moved.Length()} pixels in {ScreenPlayer.Situation}");
    }

    [Theory]
    [InlineData(null, "LKey_Click To Roll")]
    [InlineData(Key.Down, "LKey_Keys To Roll")]
    [InlineData(PadButton.DPadDown, "LKey_Pad To Roll")]
    public void TheDieNamesWhatRollsItOnTheDeviceInUseAndThatRollsIt(object? wake, string prompt)
    {
        OpenAt(step => step is SimpleEAR { Type: Kind.SelectNewPlayersOrder });
        var before = Position;
        var press = () => Host.Click(Views.Require<SelectNewPlayerOrderViewController>().View.BackgroundButton);
        if (wake is Key key)
        {
            Keys(key);
            press = () => Host.Press(Key.Space);
        }
        else if (wake is PadButton button)
        {
            Input.Inject.ConnectGamepad();
            Host.Press(button);
            press = () => Host.Press(PadButton.Confirm);
        }

        Host.Run(4);
        Assert.Contains(Views.Require<SelectNewPlayerOrderViewController>().Node.GetAllInChildren<Label>(),
            label => label.IsLive && label.Text == LanguageManager.GetLocalized(prompt));
        press();
        Screen.Settle();
        Assert.NotEqual(before, Position);
    }

    // After the last islands of the table, the game answers its own steps a while; a confirm left lit would only be refused.
    [Fact]
    public void TheConfirmGoesOutWhileTheGameAnswersItsOwnStepsAfterTheLastIslandsAreConfirmed()
    {
        Open(Enumerable.Range(1, 20).Select(seed => new RandomDriver(SampleGames.SingleGame(4, seed, playerType: PlayerType.AIEasy, humans: 1), seed))
            .First(driver => driver.PlayUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: Kind.ConfirmSkyIslandsPlacement } step
                && game.GetPlayerWithId(step.OwnerPlayerID)?.PlayerType == PlayerType.Human
                && game.GetCurrentMoveSetInfo()!.Moves.All(move => move.IsDone || move.OwnerId == step.OwnerPlayerID))).Campaign);
        Keys(Key.Down);
        Assert.True(Character.ConfirmBigTurnButton.CustomInteractable);

        Host.Press(Key.F);
        Host.Step(3);

        Assert.Equal(LogicConsts.ControllerId, Live.Game!.GetFirstExpectedAction()?.OwnerPlayerID);
        Assert.False(Character.ConfirmBigTurnButton.CustomInteractable);
    }
}
