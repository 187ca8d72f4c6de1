/*
 * Plays the menu scene through the headless host, by mouse, keys and pad, and checks the screens,
 * the ring of the selection and the stored state that result. Most tests enter through OpenMenu,
 * which puts English in use and skips the first-launch windows; tests of a first launch or of
 * another language load the scene themselves or set the language afterwards. Type, Steer and
 * Strike let the scene settle after a press, and WalkTo builds on them to bring the selection to a
 * control. Managers and preferences are static or singletons shared with the menu, so values that
 * the scene should find on opening have to be written before it loads.
 */
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using Orvane.Tool.Playthroughs;
using static Orvane.Engine.PadButton;

namespace Orvane.Tests;

public sealed class MenuTests : MenuFixture
{
    /// <summary>
    /// Clicked in this order from the main menu; tests spread it into OpenMenu and may add further
    /// names behind it.
    /// </summary>
    private static readonly string[] ToSingleGame = ["LKey_Single Game", "LKey_New Game", "OK"];

    /// <summary>
    /// Null until something is selected, which is why the walks below are preceded by a press that
    /// brings the ring out.
    /// </summary>
    private static SelectableComponent? Selection => ControllerInputManager.Instance.CurrentSelectedComponent;

    /// <summary>
    /// The expected scale of the first case is 1.8 times 0.7798, about 1.404; a dpi of 0 must still
    /// give the plain 1.8.
    /// </summary>
    [Theory]
    [InlineData(2520, 1080, 96, 1.8f * 0.7798f)]
    [InlineData(1500, 2000, 250, 1.71f)]
    [InlineData(1920, 1080, 0, 1.8f)]
    public void TheMenuPictureTakesItsScaleFromTheScreenAndKeepsTheLeftEdgeCovered(float width, float height, float dpi, float scale)
    {
        (Host.ScreenSize, Host.Dpi) = (new(width, height), dpi);
        // The screen's size and dpi are already set when the scene loads, so the picture is laid
        // out for them.
        OpenMenu();
        var picture = Scenes.Find<MainMenuBackgroundView>()!;
        var seen = Scenes.Find<Camera>()!.VisibleRect;
        var sprite = picture.Node.GetAllInChildren<WorldSprite>().Single().Sprite!;
        // Pixels over pixels per unit, times the scale, give the size in the camera's units: 1000
        // pixels at 100 to the unit and a scale of 1.8 would cover 18 units.
        var size = sprite.Size / sprite.PixelsPerUnit * picture.Node.Scale.X;

        Assert.Equal(scale, picture.Node.Scale.X, 0.01f);
        // The position is the picture's centre, so half the width is taken off to get its left
        // edge, which may lie beyond the view but not inside it.
        Assert.True(picture.Node.Position.X - (size.X / 2) <= seen.Left + 0.01f);
        // A picture no taller than the view has to be centred in it; for a taller one the height
        // is not checked.
        if (size.Y <= seen.Height)
        {
            Assert.Equal(seen.Center.Y, picture.Node.Position.Y, 0.01f);
        }
    }

    // The corner's small buttons are an area of their own, which the bumpers lead to; the arrows lead there and back as well.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheArrowsReachEveryButtonOfTheMainMenuAndComeBack(bool byPad)
    {
        OpenMenu();
        var buttons = Visible<MainMenu>().Node.GetAllInChildren<Button>().FindAll(HeadlessHost.CanReach);
        // Guards the list itself: the walk would also pass on a list that had lost some of its
        // buttons.
        Assert.Contains(buttons, button => button.Node.Name == "LKey_Quit");
        // The first press brings out the selection, which WalkTo needs as its starting point.
        if (byPad)
        {
            Steer(DPadDown);
        }
        else
        {
            Type(Key.Down);
        }

        // The first button is added again at the end, so buttons A, B and C are walked as A, B, C,
        // A and the way back is covered too.
        foreach (var button in buttons.Append(buttons[0]))
        {
            WalkTo(button, byPad);
        }
    }

    // Closing a window by keys gave the ring to Play, away from the button that had opened the window.
    [Theory]
    [InlineData("LKey_Rulebook")]
    [InlineData("LKey_Settings")]
    [InlineData("LKey_Credits")]
    [InlineData("LKey_Single Game", "btn_help")]
    public void LeavingAWindowByKeysGivesTheRingBackToTheButtonThatOpenedIt(params string[] path)
    {
        OpenMenu();
        Type(Key.Down);
        // Each name is looked up after the one before it has opened its window: btn_help is found
        // once Single Game has been pressed. Escape then closes the last window alone.
        foreach (var name in path)
        {
            var opener = Reachable(name)!;
            WalkTo(opener);
            Type(Key.Return);
        }

        // Remembered from inside the opened window, so that an Escape which moves nothing is told
        // apart from one that returns the ring.
        var last = Selection;
        Type(Key.Escape);
        Assert.NotEqual(last, Selection);
        Assert.Equal(path[^1], Selection?.Node.Name);
        // The right name is not enough: the ringed control must also be one the player can reach,
        // not a namesake hidden behind something.
        Assert.True(HeadlessHost.CanReach(Selection!.Node.Require<Control>()));
    }

    // The welcome answered by the mouse, nothing has shown the ring yet; but Return has a meaning of its own, and presses the button
    // that the menu chose, which opens or folds its section.
    [Fact]
    public void AtTheFirstLaunchTheFirstReturnAfterTheMousePressesTheChosenButton()
    {
        GlobalPrefs.Language = Language.English;
        Scenes.Load("Menu");
        Host.Run(1);
        Host.Click(PopUpWindowWithMessage.Instance.ConfirmButton!);
        Settle();
        // Fails as well when nothing is selected, since a null is not of the expected type.
        var section = Assert.IsType<UI.FoldableMenu>(Selection?.Node.GetInParents<UI.FoldableMenu>());
        // The section may start open or folded, so the test asks for a change of state and not for
        // a particular one.
        var state = section.CurrentState;

        Type(Key.Return);

        // Keys count as CONTROLLER here too, as a Return from the keyboard is what brings this
        // state about.
        Assert.Equal(ControllType.CONTROLLER, ControllerInputManager.Instance.CurrentControllType);
        Assert.NotEqual(state, section.CurrentState);
    }

    [Fact]
    public void ANewPlayerReachesACampaignByGamepadAlone()
    {
        Scenes.Load("Menu");
        Host.Run(1);
        // At a first launch there is nothing to go back to, so a language has to be confirmed.
        Assert.Null(Reachable("LKey_Back"));
        // The right bumper presses the language window's main button, and the welcome message
        // follows.
        Steer(RightBumper);
        Assert.Contains("campaign", Message);

        // A opens the village's name for typing, and a second A answers with it.
        Steer(Confirm, DPadDown, Confirm, DPadDown, Confirm, RightBumper, Confirm, Confirm, DPadRight, Confirm, RightBumper, RightBumper);

        var campaign = CampaignModel.CampaignModelInstance!;
        // No letter is typed on the way, so the name is the one the field offered.
        Assert.Equal(
            ("Gameplay", "Gildmoor", 1), (Scenes.CurrentName, campaign.VillageName, SavedGamesManager.Instance.CurrentOpenedGameId));
        Assert.Equal(4, campaign.CampaignPlayers.Count);
        // With a condition, Single also fails when two seats are human, so this checks the number
        // of human players along with the charter.
        Assert.Equal(
            CharterType.CoalCharter, Assert.Single(campaign.CampaignPlayers, player => player.PlayerType == PlayerType.Human).CharterType);
    }

    [Theory]
    [InlineData(Language.Polish)]
    [InlineData(Language.Italian)]
    public void WithNoServerTheGameSaysSoOnceAndWarnsOfNoRequest(Language language)
    {
        GlobalPrefs.Language = language;
        Scenes.Load("Menu");
        Host.Run(5);
        // Asks once more by hand after the scene has run, so that a notice given for each request
        // would appear twice in the log.
        GameVersionManager.Instance.CheckVersionWithServer();
        Host.Run(2);

        Assert.Single(Host.LogEntries, entry => entry.Message.Contains(WebRequest.NoServer, StringComparison.Ordinal));
        // Being without a server is an expected state: nothing above the Info level may be logged
        // for it.
        Assert.DoesNotContain(Host.LogEntries, entry => entry.Level != LogLevel.Info);
    }

    [Fact]
    public void ANewPlayerChoosesALanguageWithTheArrowsAndReachesACampaignByKeysAlone()
    {
        ChooseTheSecondLanguage(Key.E);

        // E takes the village's name as it is offered; Return would only begin to edit it.
        Type(Key.Return, Key.S, Key.Space, Key.Down, Key.Return, Key.E, Key.E, Key.D, Key.Return, Key.E, Key.E);

        Assert.Equal(("Gameplay", 4), (Scenes.CurrentName, CampaignModel.CampaignModelInstance!.CampaignPlayers.Count));
    }

    [Fact]
    public void ReturnOpensTheFounderNameForTypingAndTheLettersThatSteerAreTypedIntoIt()
    {
        OpenMenu("LKey_Campaign", "LKey_New Game", "OK", "WoodCharter");
        var (window, field) = (Visible<ChooseCharacterWindow>(), Scenes.FindAll<TextField>().Single(HeadlessHost.CanReach));
        // Kept before the typing, because the typed letters are expected behind the name already
        // in the field.
        var name = field.Text;
        Type(Key.Q);
        for (var steps = 0; Selection != field.Selectable(); steps++)
        {
            Assert.True(steps < 12, $"The arrows do not reach the name from {Selection?.Node.Path}.");
            // The way is worked out anew from wherever the last step landed, and its first
            // direction alone is used.
            var (direction, _) = GamepadHand.Way(Selection!, field.Selectable())[0];
            // Steers by W, A, S and D and not by the arrows, because the same letters must turn
            // into text once the edit has begun.
            Strike(direction switch { NavigationDirection.UP => Key.W, NavigationDirection.DOWN => Key.S, NavigationDirection.LEFT => Key.A, _ => Key.D });
        }

        // Return on the selected field begins the edit and does not also confirm the window.
        Strike(Key.Return);
        // Builds up "wasd ef", from which Backspace takes the f again, leaving "wasd e". The E
        // matters most, since outside an edit it presses the window's main button.
        foreach (var (key, text) in (ReadOnlySpan<(Key, string)>)[(Key.W, "w"), (Key.A, "a"), (Key.S, "s"), (Key.D, "d"), (Key.Space, " "), (Key.E, "e"), (Key.F, "f"), (Key.Backspace, "")])
        {
            Strike(key, text);
        }

        Strike(Key.Return);
        // The second Return has ended the edit and done nothing else: the window is still open and
        // the ring is still on the field.
        Assert.Equal((name + "wasd e", false, true), (field.Text, field.IsEditing, window.Node.IsActiveInScene));
        Assert.Equal(field.Selectable(), Selection);
        // The key that deleted a letter during the edit closes the window now that no field is
        // being edited.
        Strike(Key.Backspace);
        Assert.False(window.Node.IsActiveInScene);
    }

    [Fact]
    public void FromEveryFounderDownLeadsToTheNameAndThenToConfirmAndUpLeadsBack()
    {
        OpenMenu("LKey_Campaign", "LKey_New Game", "OK");
        var window = Visible<ChooseCharacterWindow>();
        var (field, founders) = (window.Node.GetInChildren<TextField>()!, window.Node.GetAllInChildren<CharterCharacterUI>());
        // The first Down only brings the ring out, on the first founder.
        Type(Key.Down);
        Assert.Equal(founders[0].Selectable(), Selection);
        foreach (var founder in founders)
        {
            Assert.Equal(founder.Selectable(), Selection);
            // Return chooses the founder under the ring, and choosing must not carry the ring
            // away, or the Down after it would not lead to the name.
            Type(Key.Return, Key.Down);
            Assert.Equal(field.Selectable(), Selection);
            Type(Key.Down);
            Assert.Equal(window.confirmButton!.Selectable(), Selection);
            // From Confirm the first Up leads to the name and the second to the founder the walk
            // started from, not simply to the first in the row.
            Type(Key.Up, Key.Up);
            Assert.Equal(founder.Selectable(), Selection);
            // Goes on to the next founder, where the next round begins by checking the ring. After
            // the last founder the result is not looked at.
            Type(Key.Right);
        }
    }

    [Fact]
    public void ReturnOnAnOptionThatIsAlreadyChosenConfirmsTheWindow()
    {
        // Return on the language walked to confirms it, as the window's own key does.
        ChooseTheSecondLanguage(Key.Return);

        // The empty slot is chosen when the list opens, and Return on it asks for the new village's name.
        OpenMenu("LKey_Campaign");
        var window = Visible<LoadGameWindow>();
        Type(Key.Q);
        // Return would press something else if the ring started outside the window, so the
        // starting point is checked first.
        Assert.True(Selection?.Node.IsInside(window), $"The keys start from {Selection?.Node.Path}.");
        Type(Key.Return);
        Assert.Contains(PopUpWindow.Visible, popUp => popUp is InputPopUpWindow);
    }

    // The village's name is asked for by keys with the ring on its field, as on the founders' screen: Return there begins the edit,
    // which then looks otherwise than a field that only has the ring, and only the Return that ends it sends the name.
    [Fact]
    public void TheNameOfANewVillageIsTypedAfterReturnOnItsFieldAndSentByTheReturnThatEndsTheEdit()
    {
        // Collects the names as the window sends them, so that a name sent too early or sent twice
        // is noticed.
        var named = new List<string>();
        OpenMenu("LKey_Campaign");
        Type(Key.Q, Key.Return);
        var (popUp, field) = (InputPopUpWindow.Instance, InputPopUpWindow.Instance.inputField);
        popUp.OnCloseWindowWithConfirmOption += (_, name) => named.Add(name);
        var face = field.Node.Require<ControlSkin>().Face;
        // The look with the ring but without an edit, taken now to be compared after Return.
        var focused = (face.Color, face.Outline);
        Assert.Equal(field.Selectable(), Selection);

        Type(Key.Return);
        Assert.True(field.IsEditing && popUp.IsVisbile);
        // A change in either the colour or the outline is enough to tell the edit from the ring.
        Assert.NotEqual(focused, (face.Color, face.Outline));
        Assert.Empty(named);

        Type(Key.Return);
        // Compares with a list of one name, so the Return that ends the edit must send it once.
        Assert.Equal([field.Text], named);
    }

    [Fact]
    public void TheLanguageWindowOpensOnTheLanguageInUseSoThatReturnKeepsIt()
    {
        // Loads the scene by hand because OpenMenu would set the language back to English.
        GlobalPrefs.Language = Language.Dutch;
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, 1);
        Scenes.Load("Menu");
        Host.Run(1);
        // The bumper leads to the corner's buttons at its first press.
        Type(Key.Q);
        Assert.Equal("LKey_Rulebook", Selection?.Node.Name);
        foreach (var name in (ReadOnlySpan<string>)["LKey_Settings", "Language"])
        {
            WalkTo(Reachable(name) ?? throw new InvalidOperationException($"{name} is not on screen."));
            Type(Key.Return);
        }

        var window = Visible<SelectLanguageWindow>();
        Assert.Equal(nameof(Language.Dutch), Selection?.Node.Name);
        Type(Key.Return);
        // Return on the language already in use confirms at once: the language stays and the
        // window closes.
        Assert.Equal((Language.Dutch, false), (GlobalPrefs.Language, window.Node.IsActiveInScene));
        Assert.NotNull(Reachable("Language"));
    }

    [Fact]
    public void SeatsKeepTheirKindsFromTheLastGameAndNeverShareACharter()
    {
        // Three stored seats share one charter and the human is second, so the new game has to
        // settle both the order and the clash.
        GlobalPrefs.SetPlayersPreferredData([.. new[] { PlayerType.AIHard, PlayerType.Human, PlayerType.AIMedium }.Select(
            type => new NewPlayerData("Old", CharterType.WoodCharter, type))]);
        OpenMenu("LKey_Campaign", "LKey_New Game", "OK", "ClayCharter", "LKey_Confirm");
        var seats = NewGameData.Instance.PlayersData;
        // The stored order is AIHard, Human, AIMedium; the human moves to the front and the others
        // keep their order behind.
        Assert.Equal([PlayerType.Human, PlayerType.AIHard, PlayerType.AIMedium], seats.Select(seat => seat.PlayerType));

        var charters = Scenes.FindAll<Dropdown>().FindAll(dropdown => dropdown.Node.Name == "Charter");
        charters[0].Value = 1;
        // The seat's name follows the charter picked in its dropdown.
        Assert.Equal(LocalizationHelper.GetLocalizedCharacterNameForCharterType(seats[0].CharterType), seats[0].PlayerName);

        // Three seats and four clicks would make seven, one more than the six charters counted at
        // the end.
        Click([.. Enumerable.Repeat("LKey_Add Player", 4)]);
        // Sets the dropdowns found earlier to the same entry, which would give seats the same
        // charter if clashes were let through.
        charters.ForEach(dropdown => dropdown.Value = 0);
        Click("LKey_Start Game");
        // Except drops repeated values as well as Invalid, so a count of six means six different
        // charters.
        Assert.Equal(6, GlobalPrefs.GetPlayersPreferredData().Select(seat => seat.CharterType).Except([CharterType.Invalid]).Count());
    }

    // Deleting the last seat by keys left the ring on Start, so that a second quick Return started the game.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AfterASeatIsDeletedByKeysTheRingStaysAmongTheSeats(int row)
    {
        OpenMenu("LKey_Campaign", "LKey_New Game", "OK", "ClayCharter", "LKey_Confirm");
        // The menu's own list and not a copy: the counts below are read from it again after the
        // deletions.
        var seats = NewGameData.Instance.PlayersData;
        var count = seats.Count;
        // Makes sure that the row of the case exists, so that a change in the number of seats
        // shows here and not as an index error.
        Assert.InRange(row, 0, count - 1);
        Type(Key.Down);
        // Gathered before the deletion, so that the ring can afterwards be looked for among the
        // same buttons.
        var deletes = Visible<PlayersSettings>().Node.GetAllInChildren<Button>().FindAll(button => button.Node.Name == "btn_delete");
        WalkTo(deletes[row]);
        Type(Key.Return);

        Assert.Equal(count - 1, seats.Count);
        var ringed = Selection?.Node.Get<Button>();
        // The ring must be on a delete button that can still be reached, not on that of the row
        // just removed.
        Assert.True(ringed != null && deletes.Contains(ringed) && HeadlessHost.CanReach(ringed), $"The ring is on {Selection?.Node.Path}");
        Type(Key.Return);
        // The second Return has deleted another seat and not started the game: from four seats,
        // three are left and then two.
        Assert.Equal(("Menu", count - 2), (Scenes.CurrentName, seats.Count));
    }

    /// <summary>
    /// A name of nothing but a space gives way to the default; other scripts and punctuation must
    /// come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(" ", "Gildmoor")]
    [InlineData("金沼村", "金沼村")]
    [InlineData("St. John's-on-the-Moor!", "St. John's-on-the-Moor!")]
    public void AVillageNameSurvivesSavingAndLoading(string typed, string shown)
    {
        OpenMenu("LKey_Campaign", "LKey_New Game");
        InputPopUpWindow.Instance.inputField.Text = typed;
        Click("OK", "ClayCharter", "LKey_Confirm", "LKey_Start Game");
        // The game is saved and the menu loaded again, so the name checked below has been through
        // the save file.
        GameDataManager.MakeAutoSave();

        OpenMenu("LKey_Continue");
        Assert.Equal(("Gameplay", shown), (Scenes.CurrentName, CampaignModel.CampaignModelInstance!.VillageName));
    }

    [Fact]
    public void AnUnreadableSaveGivesAMessageAndCanThenBeDeleted()
    {
        // Slot 0 is stored as SAVE_00.gam. A real save is made first and then overwritten, so that
        // the menu still has a game to offer.
        SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(SampleGames.Campaign(2, seed: 1), 0);
        var file = SaveDataHandler.GetPathForFile("SAVE_00.gam");
        File.WriteAllText(file, "torn");
        OpenMenu("LKey_Continue");
        Host.Run(1);
        // The failed load must leave the player in the menu and the file as it was; deleting it is
        // left to the player.
        Assert.Equal(("Menu", "torn"), (Scenes.CurrentName, File.ReadAllText(file)));
        Assert.Contains("cannot be read", Message);

        // The first OK closes the message and the second agrees to the deletion.
        Click("OK", "LKey_Play Here", "LKey_Campaign", "btn_delete", "OK", "LKey_Back");
        // With the one save gone there is nothing left to continue.
        Assert.Null(Reachable("LKey_Continue"));
    }

    [Fact]
    public void TheLastKindOfCardStaysAndTheMinionsSwitchFollowsItsSix()
    {
        OpenMenu([.. ToSingleGame, "LKey_Change Settings", "LKey_Golem"]);
        // Tries to switch off all five kinds, for example by AssistantAdvancementCard_Plural; the
        // last click, on Friend, must have no effect.
        Click([.. new[] { "Assistant", "Guest", "Item", "Treasure", "Friend" }.Select(kind => $"{kind}AdvancementCard_Plural")]);
        var rules = NewGameData.Instance.NewSingleGameData!;
        Assert.Equal((1, 61), ((int)rules.cardsRules, (int)rules.minionsRules));
        Assert.True(((Toggle)Reachable("FriendAdvancementCard_Plural")!).IsOn);
        // The click on Golem alone is enough to turn off the switch for all minions.
        Assert.False(((Toggle)Reachable("LKey_All Minions")!).IsOn);

        Click("LKey_Reset Settings");
        // The settings are fetched again and not taken from the variable above, and compared by
        // their hash and not by reference.
        Assert.Equal(NewSingleGameData.DefaultHashedValue, NewGameData.Instance.NewSingleGameData!.GetHashedValue());
    }

    [Fact]
    public void ThePreviewedLayoutIsTheOneConfirmedEvenWithANamesake()
    {
        var predefined = SavedBoardsManager.Instance.OrvaneBoards[0];
        // Saves another layout under the name of a predefined one, so that a lookup by name alone
        // could confirm the wrong board.
        SavedBoardsManager.Instance.AddBoardLayoutAsNew(SampleGames.Campaign(2, seed: 1), predefined.BoardName);
        OpenMenu(ToSingleGame);
        Visible<Dropdown>().Value = 2;
        Click("LKey_Preview Layout", "LKey_Back", "LKey_Confirm");
        // Compared as JSON, because the content of the layout counts here and not whether it is
        // the same object.
        Assert.Equal(predefined.BoardBuildingsIDs.ToJson(), NewGameData.Instance.BoardAndIslandsBuildingsIDs!.ToJson());

        Click("LKey_Back", "LKey_Preview Layout", "LKey_Shuffle Map");
        var shuffled = EditedBoardState.Instance.BoardBuildingsIDs;
        Click("LKey_Back", "LKey_Confirm");
        // A shuffled map has no saved copy to be found again, so the very object that was
        // previewed has to be handed on.
        Assert.Same(shuffled, NewGameData.Instance.BoardAndIslandsBuildingsIDs);
    }

    [Fact]
    public void OverAGameOnlyOwnLayoutsCanBeDeletedAndTheLanguageStays()
    {
        // The navigator is added to the scene directly, without loading the menu, which is how the
        // windows open over a running game.
        var (menus, boards) = (Scenes.Add(MenuWindowsGameplayNavigator.Create()), SavedBoardsManager.Instance);
        menus.OnMenuClose += () => Events.Add("closed");
        menus.Show(WindowToLoad.SaveLoadMap,
            new() { ["SLMW_Context"] = UseSaveLoadMapWindowContext.SAVE_NEW, ["SLMW_CModel"] = SampleGames.Campaign(2, 1) });
        Settle();
        Click("LKey_Save Layout");
        // Takes the name of a built-in layout on purpose, so a player's own layout and a built-in
        // one carry the same name.
        InputPopUpWindow.Instance.inputField.Text = boards.OrvaneBoards[0].BoardName;
        Click("OK");
        // On tab 1 the saved layout must survive, so one is left; on tab 0 it can be deleted,
        // which leaves none.
        foreach (var (tab, left) in new[] { (1, 1), (0, 0) })
        {
            Visible<TabsListView>().ClickOnTab(tab);
            Host.Click(Scenes.Find<MapSlot>()!);
            Host.Step();
            // Where no delete button can be reached nothing is clicked, and the count below shows
            // whether that was right for the tab.
            if (Reachable("btn_delete") != null) Click("btn_delete", "OK");
            Assert.Equal(left, boards.SavedUserBoardsCount);
        }

        Click("LKey_Back");
        menus.Show(WindowToLoad.Settings);
        Settle();
        Assert.Null(Reachable("Language"));
        Click("LKey_Colour Marks", "LKey_Back");
        Assert.True(GlobalPrefs.ColorblindModeOn);
        // Each of the two windows opened here reports its closing once.
        Assert.Equal(["closed", "closed"], Events);
    }

    // The keys are those of every player's stored preferences.
    [Fact]
    public void EverySettingIsStoredAtOnceUnderItsOwnKeyAndShownAgain()
    {
        (string Toggle, string Key, int Default)[] toggles =
        [
            ("LKey_Smooth Motion", "force60fps", 1), ("LKey_Village Animations", "BoardAnimationsEnabledPrefsKey", 1),
            ("LKey_Colour Marks", "ColorblindMode", 0), ("LKey_Other Influence Icon", "OriginalInfluenceIcon", 0),
            ("LKey_Fast Computer Turns", "SkipAIAnimations", 0), ("LKey_Skip Tooltips", "SkipTooltips", 0),
            ("LKey_Spoilers", "SpoilerModePrefsKey", 0),
        ];
        // Stays null until the event comes, so a missing event fails at the check below and cannot
        // pass for a volume of zero.
        float? heard = null;
        GlobalPrefs.OnMusicOnPrefsChanged += volume => heard = volume;
        OpenMenu("LKey_Settings");
        Assert.All(toggles, row => Assert.Equal(row.Default == 1, ((Toggle)Reachable(row.Toggle)!).IsOn));
        // The -1 is the fallback of GetInt: getting it back shows that merely opening the settings
        // stores nothing, while the frame rate already follows the default.
        Assert.Equal((App.TargetFrameRate, -1), (60, SaveDataHandler.GetInt("force60fps", -1)));

        Click([.. toggles.Select(row => row.Toggle)]);
        ((Slider)Reachable("LKey_Music")!).Value = 0.2f;
        // One click turns a default of 1 into 0 and a default of 0 into 1, hence 1 minus the
        // default. A fallback of -1 would match neither.
        Assert.Equal(toggles.Select(row => 1 - row.Default), toggles.Select(row => SaveDataHandler.GetInt(row.Key, -1)));
        // The slider's value is stored and announced at once, and switching off smooth motion
        // lowers the frame rate from 60 to 30.
        Assert.Equal((0.2f, 0.2f, 30), (SaveDataHandler.GetFloat("Music"), heard!.Value, App.TargetFrameRate));

        // Leaves and opens the window again, so the switches must be filled from what was stored.
        Click("LKey_Back", "LKey_Settings");
        Assert.All(toggles, row => Assert.Equal(row.Default == 0, ((Toggle)Reachable(row.Toggle)!).IsOn));
        Assert.Equal(0.2f, ((Slider)Reachable("LKey_Music")!).Value);
    }

    [Fact]
    public void TheRulebookSkipsLockedChaptersAndKeepsItsPlace()
    {
        OpenMenu("LKey_Rulebook", "LKey_Influence", "btn_right", "LKey_Send Feedback", "LKey_Back");
        var book = Visible<RulebookWindow>().Controller;
        // The step to the right from Influence must land here, and the trip to the feedback window
        // must not lose the page.
        Assert.Equal("LKey_Category Player Turn", book.currentCategory!.TitleKey);
        Assert.False(Reachable("LKey_Minions")!.Interactable);
        // An unknown key is answered with false and no exception, and the chapter checked below
        // can still be opened.
        Assert.False(book.OpenOnKey("LKey_No Such Rule"));

        // Taken before spoilers are switched on: the mode may open a chapter for reading, but must
        // not record it as discovered.
        var stored = GlobalPrefs.GlobalRulesData.ToJson();
        Click("LKey_Back", "LKey_Settings", "LKey_Spoilers", "LKey_Back", "LKey_Rulebook", "LKey_Minions");
        Assert.Equal((RulebookCategoryState.Unblocked, stored), (book.currentCategory.CategoryState, GlobalPrefs.GlobalRulesData.ToJson()));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheRulebookKeepsItsPlaceThroughTheFeedbackWindow(Device device)
    {
        var (book, entries) = OpenRulebook("LKey_Category Screen Elements");
        // The index and the page scroll separately, so each is found as the scroll view around
        // something that lies in it.
        var (index, content) = (entries[0].Node.GetInParents<ScrollView>()!, book.currentCategory!.Node.GetInParents<ScrollView>()!);

        // Down the page, which the index follows, and then further down the index than the entry it keeps in view.
        Host.MoveMouse(content.Node.ScreenRect.Center);
        Host.Scroll(-6);
        Host.Run(1);
        // The wheel acts on what is under the mouse, so the pointer moves to the index before the
        // second scroll.
        Host.MoveMouse(index.Node.ScreenRect.Center);
        Host.Scroll(-3);
        Host.Run(1);
        var left = place();
        // Both lists must really have moved, and the index must be at neither end; otherwise a
        // place that was lost and reset could look like one that was kept.
        Assert.True(left.Index is > 0.01f and < 0.99f && left.Content < 0.99f, $"{left}");

        Press(Reachable("LKey_Send Feedback"), device);
        Settle();
        Press(Reachable("LKey_Back"), device);
        Settle();
        // Compares the page, the selection and fold state of the entries, and both scroll
        // positions in one go.
        Assert.Equal(left, place());

        (string Page, string Entries, float Index, float Content) place() => (book.currentCategory!.TitleKey,
            string.Join(" ", entries.Select(entry => $"{entry.RulebookCategory.TitleLocalizationKey}:{entry.Selected}:{entry.FoldState}")),
            index.VerticalPosition, content.VerticalPosition);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheRulebookIndexSlidesOneChapterShutAsTheNextOpens(Device device)
    {
        var (book, entries) = OpenRulebook("LKey_Category Screen Elements");
        RulebookCategoryButton chapter(string key) => entries.Find(entry => entry.RulebookCategory.TitleLocalizationKey == key)!;
        // An entry without a CanvasGroup counts as fully visible.
        static float alpha(SceneObject entry) => entry.Node.Get<CanvasGroup>()?.Alpha ?? 1;
        var (screen, goods, minions) = (chapter("LKey_Category Screen Elements"), chapter("LKey_Goods"), chapter("LKey_Minions"));
        // Both heights are measured before the press, as the open chapter is about to shrink to
        // its header.
        var (open, header) = (screen.Node.Height, screen.Button.Node.Height);

        Press(goods.Button, device);
        // Stops in the middle of the slide, to catch a chapter that jumps straight to its end
        // state.
        Host.Run(0.25f);
        // The margin of 1 at both ends shuts out a chapter that has not begun to move or has
        // already finished.
        Assert.InRange(screen.Node.Height, header + 1, open - 1);
        // The sections have to stay active while they slide, or they would vanish before the
        // chapter is shut.
        Assert.All(screen.Categories, section => Assert.True(section.Node.Active));
        Assert.All(goods.Categories, section => Assert.InRange(alpha(section), 0, 0.9f));

        Host.Run(0.5f);
        Assert.Equal(("LKey_Goods", header), (book.currentCategory!.TitleKey, screen.Node.Height));
        // Once shut, the sections are switched off, so they no longer take part in the scene.
        Assert.All(screen.Categories, section => Assert.False(section.Node.Active));
        Assert.All(goods.Categories, section => Assert.Equal((true, 1f), (section.Node.Active, alpha(section))));
        // Checked for the pad alone: the ring has to stay on the title that was pressed.
        if (device == Device.Gamepad) Assert.Same(goods.Button.Node, ControllerInputManager.Instance.CurrentSelectedComponent?.Node);

        // The open chapter's title only folds it; the page stays where the player is reading.
        Press(goods.Button, device);
        Host.Run(0.5f);
        Assert.Equal((FoldableMenu.FoldableMenuState.FOLDED, "LKey_Goods"), (goods.FoldState, book.currentCategory.TitleKey));

        // A link into an undiscovered chapter opens it on sections that stay locked.
        Host.Click(minions.Button);
        Host.Run(0.5f);
        // A click on the locked chapter leaves the page where it was.
        Assert.Equal("LKey_Goods", book.currentCategory.TitleKey);
        Assert.True(book.OpenOnKey("LKey_Chef"));
        Host.Run(0.5f);
        Assert.Equal(FoldableMenu.FoldableMenuState.UNFOLDED, minions.FoldState);
        Assert.All(minions.Categories, section => Assert.Equal((true, false), (section.Node.Active, section.Button.Interactable)));
    }

    // A picture of the interface shows the buttons the reader sees; English holds the pictures that a language without its own shows.
    [Theory]
    [InlineData(Language.Dutch, "Atlases/Rulebook/Dutch")]
    [InlineData(Language.ChineseSimplified, "Atlases/Rulebook/Chinese-Simplified")]
    [InlineData(Language.English, "Atlases/Rulebook")]
    public void TheRulebookPicturesTheInterfaceInTheLanguageInUse(Language language, string folder)
    {
        OpenMenu();
        // Set after OpenMenu, which puts English in use, and before the rulebook opens and picks
        // its pictures.
        GlobalPrefs.Language = language;
        Click("LKey_Rulebook", "LKey_Category Screen Elements");
        var picture = Scenes.FindAll<Image>().Single(image => image.Node.IsActiveInScene && image.Sprite?.Name == "img_gameplayview");
        // The atlases hold pictures of the same name, so the sprite itself is compared and not its
        // name.
        Assert.Same(Resources.Sprite($"{folder}/img_gameplayview"), picture.Sprite);
    }

    [Fact]
    public void TheGamepadSelectionLeavesASectionOnceItHasFoldedAway()
    {
        OpenMenu("LKey_Rulebook", "LKey_Category Screen Elements");
        var timeline = Scenes.FindAll<RulebookCategoryButton>()
            .Find(entry => entry.RulebookCategory.TitleLocalizationKey == "LKey_Timeline Sub")!;
        timeline.Button.Focus();
        Pad(PadButton.Confirm);
        Visible<RulebookWindow>().Controller.OpenOnKey("LKey_Goods");
        // Still within the slide: the ring has to stay on the entry while the section is folding.
        Host.Run(0.2f);
        Assert.Same(timeline.Button.Node, ControllerInputManager.Instance.CurrentSelectedComponent?.Node);

        Host.Run(0.5f);
        // With its section gone the ring moves to the title of the chapter that was opened.
        Assert.Equal("LKey_Goods", ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Name);
    }

    [Fact]
    public void EveryGalleryOfTheRulebookDescribesEveryCardOutsideAGame()
    {
        // Switched on before the rulebook opens, so that locked chapters do not hold back their
        // galleries.
        GlobalPrefs.SpoilerModeEnabled = true;
        OpenMenu("LKey_Rulebook");
        // Inactive views are included because the galleries lie on pages that are not open.
        foreach (var gallery in Scenes.FindAll<CategoryBaseView>(includeInactive: true).Select(view => view.Category)
            .OfType<RulebookCategoryWithCardTypes>())
        {
            Visible<RulebookWindow>().Controller.onShowCards("LKey_Cards", gallery.CardTypes);
            Host.Run(0.5f);
            var cards = Visible<HUD.CardsScrollView>().Cards;
            Assert.NotEmpty(cards);
            Assert.All(cards, card =>
            {
                card.OnCardButtonClicked();
                // A leftover LKey_ is a text without a translation, and a brace is a placeholder
                // that was not filled in.
                Assert.DoesNotContain(Visible<HUD.CardDescriptionView>().Node.GetAllInChildren<Label>(), label =>
                    label.Text.Contains("LKey_") || label.Text.Contains('{'));
            });
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePadPagesThroughOtherGamesOnePushAtATimeAndTheSelectionComesAlong(bool byStick)
    {
        OpenOtherGames();
        var (picker, input) = (Visible<HorizontalPicker>(), ControllerInputManager.Instance);
        Assert.Equal(3, picker.ElementsCount);
        Pad();

        var visited = new List<(int, bool)>();
        // With three elements the steps lead from 0 to 1 and 2, then stay at 2 because there is no
        // wrapping round, and go back to 1.
        foreach (var step in new[] { 1, 1, 1, -1 })
        {
            if (byStick)
            {
                // Held for many frames, which must count as one push.
                Input.Inject.MoveRightStick(new(step, 0.3f));
                Host.Step(20);
                // The stick returns to the middle between pushes, so that the next step counts as
                // a new one.
                Input.Inject.MoveRightStick(default);
                Host.Step();
            }
            else
            {
                Pad(step > 0 ? RightTrigger : LeftTrigger);
            }

            // A missing selection makes the comparison false, so it is recorded as not having come
            // along.
            visited.Add((picker.CurrentElementID, input.CurrentSelectedComponent?.Node.IsInside(picker.CurrentElement!) == true));
        }

        Assert.Equal([(1, true), (2, true), (2, true), (1, true)], visited);
        Host.Run(1);
        Assert.Equal(PickerState.Snaped, picker.State);
    }

    [Fact]
    public void OnlyGamesWithAPictureArePagedAndATappedGameComesToTheMiddle()
    {
        // The list the last run downloaded, whose pictures are built-in sprites or addresses.
        static void offer(params string[] pictures) => GameDataManager.SavePromotionInfoListToFile(
            new PromotionInfoList { PromotionsList = [.. pictures.Select(picture => new PromotionInfo { GameTitle = picture, MainImageURL = picture })] },
            GameDataManager.GetPathForFile("promotionInfoList.json"));

        offer("campaign", "single", "online");
        OpenOtherGames();
        var picker = Visible<HorizontalPicker>();
        Assert.Equal(3, picker.ElementsCount);

        // No server is set, so the address fails at once and there is no copy of it: that picture is gone.
        offer("campaign", "http://promotions.invalid/gone.jpg", "online");
        // The store setting lasts only as long as the call to WithStore, so opening the window a
        // second time needs it again.
        WithStore(() => Click("LKey_Back", "LKey_Our Other Games"));
        Assert.Equal(["campaign", "online"], Enumerable.Range(0, picker.ElementsCount).Select(index =>
        {
            // Without the animation the element is current at once and can be read on the next
            // line.
            picker.SwitchPickerToElement(index, animated: false);
            return picker.CurrentElement!.Require<PromotionalListElement>() is { IsMainTextureLoaded: true } card
                ? card.Node.GetAllInChildren<Label>().First(label => label.Text != "").Text
                : "no picture";
        }));

        // The comparison above ran through both elements, so the picker stands on the last one,
        // index 1.
        var second = picker.CurrentElement!;
        picker.SwitchPickerToElement(0, animated: false);
        Host.Step();
        // From element 0 the second one is only partly inside the picker, so the tap goes to the
        // middle of the part that shows.
        Host.Tap(picker.Node.ScreenRect.Intersect(second.ScreenRect).Center);
        Host.Run(2);
        Assert.Equal((1, PickerState.Snaped), (picker.CurrentElementID, picker.State));
    }

    [Theory]
    [InlineData("Publisher")]
    [InlineData("LKey_About Publisher")]
    public void EitherPublisherButtonOfTheCreditsOpensThePublisherAndBackLeadsToTheCredits(string button)
    {
        OpenMenu("LKey_Credits", button);
        var navigator = Visible<MainMenuNavigator>();
        Assert.IsType<PublisherWindow>(navigator.currentlyOpenedWindow);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text.StartsWith("The Gildmoor project publishes", StringComparison.Ordinal));

        Click("LKey_Back");
        // Back goes up one window at a time: first to the credits that led here, and then to the
        // main menu.
        Assert.IsType<CreditsWindow>(navigator.currentlyOpenedWindow);
        Click("LKey_Back");
        Assert.True(navigator.IsMainMenuCurrentlyOpened());
    }

    private (RulebookController Book, List<RulebookCategoryButton> Entries) OpenRulebook(string key)
    {
        OpenMenu("LKey_Rulebook", key);
        // Entries in folded chapters are inactive and would be missing without includeInactive.
        return (Visible<RulebookWindow>().Controller, Scenes.FindAll<RulebookCategoryButton>(includeInactive: true));
    }

    private void OpenOtherGames() => WithStore(() => OpenMenu("LKey_Our Other Games"));

    // With a store to link to, the menu offers the other games without a server.
    private static void WithStore(Action act)
    {
        Settings.Store.Option = "https://store.invalid/";
        // The setting is static, so it is cleared even when the action throws; otherwise a failed
        // test would leave the store set for later ones.
        try
        {
            act();
        }
        finally
        {
            Settings.Store.Option = null;
        }
    }

    private void ChooseTheSecondLanguage(Key confirm)
    {
        Scenes.Load("Menu");
        Host.Run(1);
        // Q only brings out the ring on the first language, Down moves to the second, and the
        // given key confirms it. This relies on no language being stored yet.
        Type(Key.Q, Key.Down, confirm);
        Assert.Equal(Language.Polish, GlobalPrefs.Language);
    }

    /// <summary>
    /// Brings the ring to the target one press at a time, asking for the way again after each.
    /// Something must already be selected. When there is no way, the default direction is pressed
    /// until the limit of 20 steps ends the walk with a message naming both places.
    /// </summary>
    private void WalkTo(Control target, bool byPad = false)
    {
        for (var steps = 0; Selection != target.Selectable(); steps++)
        {
            Assert.True(steps < 20, $"The arrows do not reach {target.Node.Name} from {Selection?.Node.Path}.");
            var (direction, _) = GamepadHand.Way(Selection!, target.Selectable()).FirstOrDefault();
            if (byPad)
            {
                Steer(direction switch { NavigationDirection.UP => DPadUp, NavigationDirection.DOWN => DPadDown, NavigationDirection.LEFT => DPadLeft, _ => DPadRight });
            }
            else
            {
                Type(direction switch { NavigationDirection.UP => Key.Up, NavigationDirection.DOWN => Key.Down, NavigationDirection.LEFT => Key.Left, _ => Key.Right });
            }
        }
    }

    private void Type(params Key[] keys)
    {
        foreach (var key in keys)
        {
            // Settles after each key, so the next one meets the window that the last one opened.
            Host.Press(key);
            Settle();
        }
    }

    // A key as a keyboard strikes it: what it types reaches only a field that is being edited.
    private void Strike(Key key, string text = "")
    {
        Input.Inject.Press(key);
        // Asked after the key has gone down and before it is released, so the text arrives
        // together with the key.
        if (Input.WantsText)
        {
            Input.Inject.Type(text);
        }

        Input.Inject.Release(key);
        Settle();
    }

    private void Steer(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            Pad(button);
            Settle();
        }
    }
}
