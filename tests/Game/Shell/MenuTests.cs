using Orvane.Engine;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using Orvane.UI;
using static Orvane.Engine.PadButton;

namespace Orvane.Tests;

public sealed class MenuTests : MenuFixture
{
    private static readonly string[] ToSingleGame = ["LKey_Single Game", "LKey_New Game", "OK"];

    [Fact]
    public void ANewPlayerReachesACampaignByGamepadAlone()
    {
        Scenes.Load("Menu");
        Host.Run(1);
        Assert.Null(Reachable("LKey_Back"));
        Steer(RightBumper);
        Assert.Contains("campaign", Message);

        Steer(Confirm, DPadDown, Confirm, DPadDown, Confirm, RightBumper, Confirm, DPadRight, Confirm, RightBumper, RightBumper);

        var campaign = CampaignModel.CampaignModelInstance!;
        Assert.Equal(
            ("Gameplay", "Gildmoor", 1), (Scenes.CurrentName, campaign.VillageName, SavedGamesManager.Instance.CurrentOpenedGameId));
        Assert.Equal(4, campaign.CampaignPlayers.Count);
        Assert.Equal(
            CharterType.CoalCharter, Assert.Single(campaign.CampaignPlayers, player => player.PlayerType == PlayerType.Human).CharterType);
    }

    [Fact]
    public void SeatsKeepTheirKindsFromTheLastGameAndNeverShareACharter()
    {
        GlobalPrefs.SetPlayersPreferredData([.. new[] { PlayerType.AIHard, PlayerType.Human, PlayerType.AIMedium }.Select(
            type => new NewPlayerData("Old", CharterType.WoodCharter, type))]);
        OpenMenu("LKey_Campaign", "LKey_New Game", "OK", "ClayCharter", "LKey_Confirm");
        var seats = NewGameData.Instance.PlayersData;
        Assert.Equal([PlayerType.Human, PlayerType.AIHard, PlayerType.AIMedium], seats.Select(seat => seat.PlayerType));

        var charters = Scenes.FindAll<Dropdown>().FindAll(dropdown => dropdown.Node.Name == "Charter");
        charters[0].Value = 1;
        Assert.Equal(LocalizationHelper.GetLocalizedCharacterNameForCharterType(seats[0].CharterType), seats[0].PlayerName);

        Click([.. Enumerable.Repeat("LKey_Add Player", 4)]);
        charters.ForEach(dropdown => dropdown.Value = 0);
        Click("LKey_Start Game");
        Assert.Equal(6, GlobalPrefs.GetPlayersPreferredData().Select(seat => seat.CharterType).Except([CharterType.Invalid]).Count());
    }

    [Theory]
    [InlineData(" ", "Gildmoor")]
    [InlineData("金沼村", "金沼村")]
    [InlineData("St. John's-on-the-Moor!", "St. John's-on-the-Moor!")]
    public void AVillageNameSurvivesSavingAndLoading(string typed, string shown)
    {
        OpenMenu("LKey_Campaign", "LKey_New Game");
        InputPopUpWindow.Instance.inputField.Text = typed;
        Click("OK", "ClayCharter", "LKey_Confirm", "LKey_Start Game");
        GameDataManager.MakeAutoSave();

        OpenMenu("LKey_Continue");
        Assert.Equal(("Gameplay", shown), (Scenes.CurrentName, CampaignModel.CampaignModelInstance!.VillageName));
    }

    [Fact]
    public void AnUnreadableSaveGivesAMessageAndCanThenBeDeleted()
    {
        SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(SampleGames.Campaign(2, seed: 1), 0);
        var file = SaveDataHandler.GetPathForFile("SAVE_00.gam");
        File.WriteAllText(file, "torn");
        OpenMenu("LKey_Continue");
        Host.Run(1);
        Assert.Equal(("Menu", "torn"), (Scenes.CurrentName, File.ReadAllText(file)));
        Assert.Contains("cannot be read", Message);

        Click("OK", "LKey_Play Here", "LKey_Campaign", "btn_delete", "OK", "LKey_Back");
        Assert.Null(Reachable("LKey_Continue"));
    }

    [Fact]
    public void TheLastKindOfCardStaysAndTheMinionsSwitchFollowsItsSix()
    {
        OpenMenu([.. ToSingleGame, "LKey_Change Settings", "LKey_Golem"]);
        Click([.. new[] { "Assistant", "Guest", "Item", "Treasure", "Friend" }.Select(kind => $"{kind}AdvancementCard_Plural")]);
        var rules = NewGameData.Instance.NewSingleGameData!;
        Assert.Equal((1, 61), ((int)rules.cardsRules, (int)rules.minionsRules));
        Assert.True(((Toggle)Reachable("FriendAdvancementCard_Plural")!).IsOn);
        Assert.False(((Toggle)Reachable("LKey_All Minions")!).IsOn);

        Click("LKey_Reset Settings");
        Assert.Equal(NewSingleGameData.DefaultHashedValue, NewGameData.Instance.NewSingleGameData!.GetHashedValue());
    }

    [Fact]
    public void ThePreviewedLayoutIsTheOneConfirmedEvenWithANamesake()
    {
        var predefined = SavedBoardsManager.Instance.OrvaneBoards[0];
        SavedBoardsManager.Instance.AddBoardLayoutAsNew(SampleGames.Campaign(2, seed: 1), predefined.BoardName);
        OpenMenu(ToSingleGame);
        Visible<Dropdown>().Value = 2;
        Click("LKey_Preview Layout", "LKey_Back", "LKey_Confirm");
        Assert.Equal(predefined.BoardBuildingsIDs.ToJson(), NewGameData.Instance.BoardAndIslandsBuildingsIDs!.ToJson());

        Click("LKey_Back", "LKey_Preview Layout", "LKey_Shuffle Map");
        var shuffled = EditedBoardState.Instance.BoardBuildingsIDs;
        Click("LKey_Back", "LKey_Confirm");
        Assert.Same(shuffled, NewGameData.Instance.BoardAndIslandsBuildingsIDs);
    }

    [Fact]
    public void OverAGameOnlyOwnLayoutsCanBeDeletedAndTheLanguageStays()
    {
        var (menus, boards) = (Scenes.Add(MenuWindowsGameplayNavigator.Create()), SavedBoardsManager.Instance);
        menus.OnMenuClose += () => Events.Add("closed");
        menus.Show(WindowToLoad.SaveLoadMap,
            new() { ["SLMW_Context"] = UseSaveLoadMapWindowContext.SAVE_NEW, ["SLMW_CModel"] = SampleGames.Campaign(2, 1) });
        Settle();
        Click("LKey_Save Layout");
        InputPopUpWindow.Instance.inputField.Text = boards.OrvaneBoards[0].BoardName;
        Click("OK");
        foreach (var (tab, left) in new[] { (1, 1), (0, 0) })
        {
            Visible<TabsListView>().ClickOnTab(tab);
            Host.Click(Scenes.Find<MapSlot>()!);
            Host.Step();
            if (Reachable("btn_delete") != null) Click("btn_delete", "OK");
            Assert.Equal(left, boards.SavedUserBoardsCount);
        }

        Click("LKey_Back");
        menus.Show(WindowToLoad.Settings);
        Settle();
        Assert.Null(Reachable("Language"));
        Click("LKey_Colour Marks", "LKey_Back");
        Assert.True(GlobalPrefs.ColorblindModeOn);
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
        float? heard = null;
        GlobalPrefs.OnMusicOnPrefsChanged += volume => heard = volume;
        OpenMenu("LKey_Settings");
        Assert.All(toggles, row => Assert.Equal(row.Default == 1, ((Toggle)Reachable(row.Toggle)!).IsOn));
        Assert.Equal((App.TargetFrameRate, -1), (60, SaveDataHandler.GetInt("force60fps", -1)));

        Click([.. toggles.Select(row => row.Toggle)]);
        ((Slider)Reachable("LKey_Music")!).Value = 0.2f;
        Assert.Equal(toggles.Select(row => 1 - row.Default), toggles.Select(row => SaveDataHandler.GetInt(row.Key, -1)));
        Assert.Equal((0.2f, 0.2f, 30), (SaveDataHandler.GetFloat("Music"), heard!.Value, App.TargetFrameRate));

        Click("LKey_Back", "LKey_Settings");
        Assert.All(toggles, row => Assert.Equal(row.Default == 0, ((Toggle)Reachable(row.Toggle)!).IsOn));
        Assert.Equal(0.2f, ((Slider)Reachable("LKey_Music")!).Value);
    }

    [Fact]
    public void TheRulebookSkipsLockedChaptersAndKeepsItsPlace()
    {
        OpenMenu("LKey_Rulebook", "LKey_Influence", "btn_right", "LKey_Send Feedback", "LKey_Back");
        var book = Visible<RulebookWindow>().Controller;
        Assert.Equal("LKey_Category Player Turn", book.currentCategory!.TitleKey);
        Assert.False(Reachable("LKey_Minions")!.Interactable);
        Assert.False(book.OpenOnKey("LKey_No Such Rule"));

        var stored = GlobalPrefs.GlobalRulesData.ToJson();
        Click("LKey_Back", "LKey_Settings", "LKey_Spoilers", "LKey_Back", "LKey_Rulebook", "LKey_Minions");
        Assert.Equal((RulebookCategoryState.Unblocked, stored), (book.currentCategory.CategoryState, GlobalPrefs.GlobalRulesData.ToJson()));
    }

    [Fact]
    public void EveryGalleryOfTheRulebookDescribesEveryCardOutsideAGame()
    {
        GlobalPrefs.SpoilerModeEnabled = true;
        OpenMenu("LKey_Rulebook");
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
        // With a store to link to, the built-in list is shown without a server.
        Settings.Store.Option = "https://store.invalid/";
        try
        {
            OpenMenu("LKey_Our Other Games");
        }
        finally
        {
            Settings.Store.Option = null;
        }

        var (picker, input) = (Visible<HorizontalPicker>(), ControllerInputManager.Instance);
        Assert.Equal(3, picker.ElementsCount);
        Pad();

        var visited = new List<(int, bool)>();
        foreach (var step in new[] { 1, 1, 1, -1 })
        {
            if (byStick)
            {
                // Held for many frames, which must count as one push.
                Input.Inject.MoveRightStick(new(step, 0.3f));
                Host.Step(20);
                Input.Inject.MoveRightStick(default);
                Host.Step();
            }
            else
            {
                Pad(step > 0 ? RightTrigger : LeftTrigger);
            }

            visited.Add((picker.CurrentElementID, input.CurrentSelectedComponent?.Node.IsInside(picker.CurrentElement!) == true));
        }

        Assert.Equal([(1, true), (2, true), (2, true), (1, true)], visited);
        Host.Run(1);
        Assert.Equal(PickerState.Snaped, picker.State);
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
