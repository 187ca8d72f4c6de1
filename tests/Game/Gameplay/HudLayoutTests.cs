/*
 * Checks the layout and drawing of the board's plates, panels, tooltips, buttons and windows on
 * the real screen, and what a frame at rest allocates. A typical test sets Host.ScreenSize, opens
 * a prepared position, lets the host run until animations and layout have settled, and then
 * compares screen rectangles, alphas or drawing order. The size comes before Open so that the
 * screen is built for it; the resize test changes it again afterwards on purpose. Several tests
 * first assert their own premise, such as an overlap that must exist, because the main check would
 * otherwise pass on nothing.
 */
using Orvane.BoardScene;
using Orvane.OnlineMultiplayer;
using Orvane.Services;
using static Orvane.OnlineMultiplayer.ShowChatAndNotificationsButtonManager;
using Vector2 = System.Numerics.Vector2;

namespace Orvane.Tests;

public sealed class HudLayoutTests : GameScreenTest
{
    // Every frame of the board and the panels over it, with the village idling, the pointer on the board and a hint up.
    [Fact]
    public void AFrameOfTheGameAtRestAllocatesAlmostNothing()
    {
        Host.ScreenSize = new(1920, 1080);
        Open();
        Host.MoveMouse(Engine.Screen.Size / 2);
        // Three seconds of play come before the count, so that the work of opening the screen is
        // not charged to the frames measured.
        Host.Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(60);
        // The counter covers the current thread only. Integer division drops the remainder, so 60
        // frames may allocate up to 3,899 bytes together: 3,899 / 60 gives 64, while 3,900 gives
        // 65 and fails.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 60, 0, 64);
    }

    // Several languages word a command and a title apart ("Discard" is both in English, "Odrzuć" and "Odrzucanie" in Polish), so a
    // button has a text of its own. Two windows are titled by the very command that opened them, worded as one in every language.
    [Fact]
    public void NoButtonOfTheGameIsCaptionedByATitle()
    {
        Open();
        string[] titledByTheirCommand = ["LKey_Regain Body Button", "LKey_Send Feedback"];
        // Keys are compared and not words, so one run covers all languages. A window's title label
        // carries its key as the name of its node, as the buttons below do. Inactive nodes are
        // included because most windows are closed at this point.
        var titles = RulebookCreator.GetChapters().SelectMany(chapter => chapter.Walk()).Select(section => section.TitleLocalizationKey)
            .Concat(Views.Node.GetAllInChildren<WindowFrame>(includeInactive: true).Select(frame => frame.Title.Node.Name))
            .Except(titledByTheirCommand).ToHashSet();
        ButtonStyle[] commands = [ButtonStyle.Primary, ButtonStyle.Secondary, ButtonStyle.Danger];
        var captions = Views.Node.GetAllInChildren<ButtonWithCustomInteractability>(includeInactive: true)
            .Where(button => button.Node.Get<ControlSkin>() is { } skin && commands.Contains(skin.Style))
            .Select(button => LanguageManager.GetModifiedKey(button.Node.Name));

        Assert.Empty(captions.Where(titles.Contains).Distinct());
    }

    [Theory]
    [InlineData(1244, 700)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void TheTimelineEndsBeforeTheUndoButtonHoweverLongItsWord(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        Open();
        var undo = GameScreen.Character.BackButton;
        undo.Node.Require<Label>().Text = "Undo the last three steps";
        Host.Step(3);

        var timeline = GameScreen.Views.TimelineController.Node.GetAllInChildren<ScrollView>().Single().Node;
        // The right edge may touch the undo button's left edge but not pass it; the lower bound of
        // 0 also fails a strip pushed off the screen at the left.
        Assert.InRange(timeline.ScreenRect.Right, 0, undo.Node.ScreenRect.Left);
    }

    [Fact]
    public void WhileACratesCardsAreShownTheHintSaysToGoOnFromThemAndNothingCoversIt()
    {
        Host.ScreenSize = new(1244, 700);
        Open(GameplayGallery.AtCrate());
        Host.Click(GameScreen.Views.OpernCrateAnimation.backgroundButton);
        Host.Run(8);

        var (bubble, cards) = (GameScreen.Character.SpeechBubble, GameScreen.Views.Require<OpenCrateWindowController>());
        Assert.Equal((true, LanguageManager.GetLocalized("LKey_Crate Cards Hint")), (bubble.IsVisible, bubble.Text));
        // Collects the paths of the live graphics that overlap the bubble, so that a failure names
        // them. The backdrop is exempt here.
        var covering = cards.Node.GetAllInChildren<Graphic>().Where(graphic => graphic.IsLive && graphic.Node.Name != "Backdrop")
            .Where(graphic => graphic.Node.ScreenRect.Overlaps(bubble.Node.ScreenRect)).Select(graphic => graphic.Node.Path);
        Assert.Empty(covering);
        // Rectangles cannot clear the exempted backdrop, so the canvas order has to show that the
        // bubble is drawn above the cards' window.
        Assert.True(bubble.Node.GetInParents<Canvas>()!.Order > cards.Node.GetInParents<Canvas>()!.Order);
    }

    // The card at the centre and the next one below it are whole on the screen and above the bar at its foot.
    [Theory]
    [InlineData(1000, 650)]
    [InlineData(1244, 700)]
    [InlineData(1920, 1080)]
    public void ACratesCurrentAndNextCardsFitTheScreen(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        Open(GameplayGallery.AtCrate());
        Host.Click(GameScreen.Views.OpernCrateAnimation.backgroundButton);
        Host.Run(8);

        var list = GameScreen.Views.Require<OpenCrateWindowController>().View.allCardsFromChestScroll;
        var (current, next) = (list.Cards[0].Node.ScreenRect, list.Cards[1].Node.ScreenRect);
        var screen = new Rect(0, 0, width, height);
        Assert.True(screen.Contains(current) && screen.Contains(next), $"{current} and {next} on the {width}x{height} screen.");
        // The screen's y runs up: the next card ends inside the list and begins below the current one.
        Assert.InRange(next.Bottom, list.Node.ScreenRect.Bottom, current.Bottom);
        Assert.InRange(next.Top, next.Bottom, current.Bottom);
    }

    // The construction window opens to one side of the board, where its target lies at the size of the moment.
    [Theory]
    [InlineData(1244, 700, 1440, 1080)]
    [InlineData(1920, 1080, 1000, 650)]
    public void AnOpenWindowKeepsItsPlaceOnTheScreenWhenTheWindowIsResized(float width, float height, float newWidth, float newHeight)
    {
        Host.ScreenSize = new(width, height);
        Open(StatesGallery.PlayedTo(step => step is ConstructBuildingEAR && !StoryAndTutorialState.IsState(step)));
        Host.Run(2.5f);
        var view = Assert.Single(Scenes.FindAll<ConstructBuildingView>(), shown => shown.ViewState == ViewState.OPENED);

        Host.ScreenSize = new(newWidth, newHeight);
        Host.Run(1);
        var frame = view.Frame!.Node.ScreenRect;
        Assert.True(new Rect(0, 0, newWidth, newHeight).Contains(frame), $"{frame} lies off the {newWidth}x{newHeight} screen.");
        // Lying on the screen is not enough: the window's centre must also be within one unit of
        // its target, wherever the new size has put that.
        Assert.InRange(Vector2.Distance(view.OtherOpenenWindowTarget!.WorldPosition, view.mainWindowLayout.Node.WorldCenter), 0, 1);
    }

    [Fact]
    public void TheBuildingTooltipIsDrawnOverEveryWindow()
    {
        Open();
        var hud = BuildingTooltip.Instance!.Node.GetInParents<Canvas>()!.Node;
        // The place in this list stands for the drawing order, later over earlier. Inactive
        // components are included so that windows not yet opened are checked too.
        var drawn = hud.GetAllInChildren<Component>(includeInactive: true);
        var tooltip = drawn.IndexOf(BuildingTooltip.Instance);
        Assert.All(hud.GetAllInChildren<ViewController>(includeInactive: true), window => Assert.True(drawn.IndexOf(window) < tooltip));
    }

    [Fact]
    public void ThePlatesOfTheBoardFadeWhereAPlayerPanelLiesOverThem()
    {
        Host.ScreenSize = new(1244, 700);
        Open(GameScreen.AtHumanTurn(players: 6));
        Host.Run(1);
        var panels = GameScreen.Views.PlayersPanelController.View.Content.Children.Where(panel => panel.Active)
            .Select(panel => panel.ScreenRect).ToList();
        // Splits the plates by whether any active panel overlaps them. A lookup gives an empty
        // sequence for a missing key, and Assert.All passes on an empty one, hence the NotEmpty
        // check below.
        var plates = GameScreen.Views.BoardCanvas.Overlays.Where(plate => plate.IsLive)
            .Select(plate => plate.Node.Children[0]).ToLookup(plate => panels.Any(plate.ScreenRect.Overlaps));

        Assert.NotEmpty(plates[true]);
        Assert.All(plates[true], plate => Assert.Equal(0, Alpha(plate)));
        Assert.All(plates[false], plate => Assert.Equal(1, Alpha(plate)));

        // A plate without a CanvasGroup has nothing to fade it and counts as fully opaque.
        static float Alpha(Node plate) => plate.Get<CanvasGroup>()?.Alpha ?? 1;
    }

    // The messages button stands over the board at the right edge whenever the table is signed in, as the panels do at the left.
    [Theory, InlineData(true), InlineData(false)]
    public void APlateFadesWhileTheMessagesButtonLiesOverIt(bool signedIn)
    {
        Host.ScreenSize = new(1280, 720);
        Open();
        var button = Scenes.Find<ShowChatAndNotificationsButtonManager>()!;
        button.SwitchToState(signedIn ? ButtonContentState.VISIBLE : ButtonContentState.HIDDEN);
        var hall = GameScreen.Views.BoardCanvas.Overlays.Single(plate =>
            plate.BuildingSlotFullID is { AreaType: BoardAreaType.Commons, SlotAtCharterIndex: 1 });
        var camera = GameScreen.Views.CameraMain;
        var under = button.Node.ScreenRect.Center;
        // Centres the camera on the point that lies as far from the middle of the screen as the
        // hall lies from the button. On 1280x720, with the hall at x 700 and the button at x 1200,
        // that is the point now at 640 + 700 - 1200 = 140; it moves to 640, and the hall moves by
        // the same 500 to 1200.
        GameScreen.Views.CameraController.CameraScroll.SetCameraPosition(
            camera.ScreenToWorld((Engine.Screen.Size / 2) + hall.PlateRect.Center - under));
        Host.Run(1);

        // Without this overlap the signed-out case would pass wherever the hall stood.
        Assert.True(hall.PlateRect.Overlaps(button.Node.ScreenRect), $"{hall.PlateRect} beside the button at {button.Node.ScreenRect}.");
        Assert.Equal(signedIn ? 0 : 1, hall.Node.Children[0].Get<CanvasGroup>()?.Alpha ?? 1);
    }

    public static TheoryData<string> Openings => ["tour pop-up", "payment window"];

    // The tooltip is drawn over the windows, so one left up would stand on the window that has just opened.
    [Theory, MemberData(nameof(Openings))]
    public void AWindowThatOpensEndsTheTooltipsBeneathIt(string opening)
    {
        Open();
        // A slot without a model gives null, which fails the comparison, so only slots with a
        // building id of 0 or more qualify.
        var slot = GameScreen.Views.BoardView.GetAllBuildingSlotViews().First(slot => slot.SlotModel?.BuildingId >= 0);
        var camera = GameScreen.Views.CameraMain;
        // The slot is centred first because ScreenToWorld below works from the camera's view of
        // the moment. On a screen 1000 high the slot then stands at 500, and centring on the point
        // at 200 lifts it by 300 to 800.
        GameScreen.Views.CameraController.CameraScroll.SetCameraPosition(slot.Node.WorldPosition);
        Host.Step(2);
        // High on the screen, where neither window reaches.
        GameScreen.Views.CameraController.CameraScroll.SetCameraPosition(camera.ScreenToWorld(Engine.Screen.Size * new Vector2(0.5f, 0.2f)));
        Host.Step(2);
        var pointer = camera.WorldToScreen(slot.Node.WorldPosition);
        Host.MoveMouse(pointer);
        Host.Run(2);
        var tooltip = BuildingTooltip.Instance!;
        // The tooltip must be fully up before the window opens, or its absence afterwards would
        // prove nothing.
        Assert.Equal(TooltipState.FullVisible, tooltip.State);

        (opening == "tour pop-up" ? () => PopUpWindowWithMessage.Instance.Show("A message", null, new Dictionary<string, object>
        {
            [PopUpWindowWithMessage.BackgroundVisibleParamKey] = false,
            [PopUpWindowWithMessage.CustomAnchoredPostionParamKey] = new Vector2(0.5f, 0.2f),
        }) : (Action)(() => GameScreen.Views.Require<SelectResourceController>().RequestOpening()))();
        Host.Run(1);
        // The pointer is still over the board and not over the new window, so it is the opening
        // that ended the tooltip and not a covered pointer.
        Assert.False(Pointers.IsOverInterface(pointer));
        Assert.Equal(TooltipState.None, tooltip.State);
    }

    // The tooltip is for the board, which goes on beside a window; one that began there would spread over the window's choices.
    [Fact]
    public void NoTooltipBeginsOverTheWindowThatWaits()
    {
        Open();
        GameScreen.Views.Require<SelectResourceController>().RequestOpening();
        Host.Run(1);
        var window = GameScreen.Views.Require<SelectResourceController>().View.Frame!.Node.WorldRect;
        var camera = GameScreen.Views.CameraMain;
        var slot = GameScreen.Views.BoardView.GetAllBuildingSlotViews().Where(slot => slot.SlotModel?.BuildingId >= 0)
            .MinBy(slot => slot.Node.WorldPosition.Length())!;
        // A screen point 100 to the left of the window's frame, level with its middle, where the
        // board is still uncovered.
        var beside = new Vector2(window.Left - 100, window.Center.Y);
        // Subtracting the world offset of that point from the screen's centre brings the slot
        // under it. If the point lies 300 units left of the centre and the slot is at x 50, the
        // camera goes to x 350 and the slot appears 300 to its left.
        GameScreen.Views.CameraController.CameraScroll.SetCameraPosition(
            slot.Node.WorldPosition - (camera.ScreenToWorld(beside) - camera.ScreenToWorld(Engine.Screen.Size / 2)));
        Host.Step(2);
        var pointer = camera.WorldToScreen(slot.Node.WorldPosition);
        Host.MoveMouse(pointer);
        Host.Run(2);

        // Confirms that the slot arrived within a pixel of the chosen point and that no interface
        // lies there; otherwise a missing tooltip could have another cause.
        Assert.True(Vector2.Distance(beside, pointer) < 1 && !Pointers.IsOverInterface(pointer));
        Assert.Equal(TooltipState.None, BuildingTooltip.Instance!.State);
    }

    // Seeds 13 and 14 give the human the charters above the commons, seeds 1 and 6 those beside and below them.
    public static TheoryData<float, float, int> FirstViews
    {
        get
        {
            // Pairs each of the three sizes with each of the four seeds, twelve cases in all.
            var views = new TheoryData<float, float, int>();
            foreach (var (width, height) in new[] { (1244f, 700f), (1600f, 900f), (1920f, 1080f) })
            {
                foreach (var seed in new[] { 13, 14, 1, 6 })
                {
                    views.Add(width, height, seed);
                }
            }

            return views;
        }
    }

    [Theory, MemberData(nameof(FirstViews))]
    public void TheFirstViewOfATurnLeavesEveryBuildingOfTheCommonsAndItsCostClearOfTheWorkerTray(float width, float height, int seed)
    {
        Host.ScreenSize = new(width, height);
        Open(GameScreen.AtHumanTurn(round: 1, seed: seed));
        var tray = GameScreen.Views.Require<SelectWorkerController>().View.Node.Find("Tray")!.ScreenRect;
        // A plate's own node and the node of its slot content are both searched, and the paths of
        // the live graphics that overlap the tray are kept for the failure message.
        var commons = GameScreen.Views.BoardCanvas.Overlays.Where(plate => plate.BuildingSlotFullID?.AreaType == BoardAreaType.Commons)
            .SelectMany(plate => new[] { plate.Node, plate.BuildingSlotContentView!.Node }).SelectMany(node => node.GetAllInChildren<Graphic>())
            .Where(graphic => graphic.IsLive && graphic.Node.ScreenRect.Overlaps(tray)).Select(graphic => graphic.Node.Path);
        Assert.Empty(commons);
    }

    [Theory]
    [InlineData("English", 1244, 700)]
    [InlineData("Italian", 1244, 700)]
    [InlineData("Polish", 1600, 900)]
    [InlineData("Dutch", 1920, 1080)]
    public void TheButtonsBesideUndoAreWrittenAsLargeAsUndo(string language, float width, float height)
    {
        OpenShortTurn(language, width, height);
        var character = GameScreen.Character;
        Assert.True(character.ConfirmSmallTurnButton.Node.IsActiveInScene);

        // The fitted size is what the label arrives at for its text, so a long word that shrinks
        // its caption shows up here. Sizes are rounded to one decimal, and both captions must then
        // share a single value.
        var sizes = new[] { character.BackButton, character.ConfirmSmallTurnButton }.Select(button => button.CaptionLabel())
            .Select(label => (label.Text, Size: MathF.Round(label.FittedFontSize, 1)));
        Assert.Single(sizes.DistinctBy(caption => caption.Size));
    }

    // The faces on the cards reach down to the picture's last fifth.
    [Theory, InlineData(1244, 700), InlineData(1920, 1080)]
    public void TheFieldThatNamesAHelperLeavesItsFaceAndItsBonusClear(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        var taking = MatsGallery.PlayUntil(2, MatsGallery.Waits<SelectAnyCardEAR>(step => step.From == SelectCardSourceType.AdvancementCards_Mat));
        var mat = HudStage.Show<AdvancementMatController>(Host, taking.Campaign);

        var fields = mat.Node.GetAllInChildren<VezuInputField>()
            .Where(field => field.Node.IsActiveInScene).ToList();
        Assert.NotEmpty(fields);
        Assert.All(fields, field =>
        {
            var (rect, picture) = (field.Node.ScreenRect, field.Node.Parent!.ScreenRect);
            // With y running up, the field's top must lie in the lowest fifth of the picture: for
            // a picture with its bottom at 100 and a height of 200, between 100 and 140.
            Assert.InRange(rect.Top, picture.Bottom, picture.Bottom + (picture.Height / 5));
            var card = field.Node.GetInParents<CardView>()!.Node;
            Assert.DoesNotContain(card.GetAllInChildren<Box>(), pill => pill.IsLive && pill.Node.Name == "Pill" && pill.Node.ScreenRect.Overlaps(rect));
        });
    }

    // The clouds of a long day and the players to come can be wider than the strip beside long captions, as Dutch words them; the
    // step done before the one to answer may slide out at the left, never the step itself or what comes after it.
    [Theory]
    [InlineData("Dutch", 1920, 1080)]
    [InlineData("Dutch", 1244, 700)]
    [InlineData("French", 1920, 1080)]
    [InlineData("Polish", 1440, 1080)]
    public void AtAShortTurnTheStripShowsTheStepToAnswerAndEveryCloudAfterIt(string language, float width, float height)
    {
        OpenShortTurn(language, width, height);
        Host.Run(2);

        var timeline = GameScreen.Views.TimelineController;
        var strip = timeline.Node.GetAllInChildren<ScrollView>().Single().Node.ScreenRect;
        // The pointer sits inside the step it marks, so its parent is the step to answer.
        var step = timeline.View.CurrentActionPointer.Node.Parent!;
        var clouds = timeline.Clouds.Where(cloud => cloud.Node.Active).Select(cloud => cloud.Node).ToList();
        // Skips to the cloud that holds the step, then past that cloud: with clouds A, B, C, D and
        // the step in B, C and D remain. If no cloud held the step, the list would be empty and
        // the next check would fail.
        var after = clouds.SkipWhile(cloud => !step.IsInside(cloud)).Skip(1).ToList();
        Assert.NotEmpty(after);
        // The step itself is appended to the later clouds, and half a unit of tolerance at both
        // ends absorbs rounding in the layout.
        Assert.All(after.Select(cloud => cloud.ScreenRect).Append(step.ScreenRect), shown =>
            Assert.True(strip.Left - 0.5f <= shown.Left && shown.Right <= strip.Right + 0.5f, $"{shown} outside the strip {strip}."));
    }

    private void OpenShortTurn(string language, float width, float height)
    {
        // Size and language are set before Open, so that the captions are written and fitted for
        // them from the start.
        Host.ScreenSize = new(width, height);
        Services.Localization.language = language;
        Open(GameplayGallery.AtShortTurn());
    }
}
