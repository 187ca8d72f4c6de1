/*
 * Checks what the player is told: the hint for the step to answer, the reason for a refused
 * action, and how the speech bubble shows them. Some tests play a campaign with RandomDriver, or
 * take its opening position, and ask HintManager directly, with no screen opened. The others call
 * Open, let the host run for a while and read the bubble through Hint. Where both ways meet,
 * HintManager's answer is the expected value for the text in the bubble.
 */
using Orvane.Query;
using Orvane.Services;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class HintTests : GameScreenTest
{
    [Fact]
    public void Every_step_of_a_campaign_has_a_hint_and_a_reason_for_every_refusal()
    {
        var driver = new RandomDriver(SampleGames.Campaign(4, seed: 2), 2);
        HashSet<string> texts = [], kinds = [];
        // The predicate only collects texts and answers false, so it does not stop the play
        // itself.
        driver.PlayUntil(game =>
        {
            var step = game.GetFirstExpectedAction();
            texts.Add(HintManager.GetLocalizedHintForExpectedActionResult(step, game.ActivePlayer, driver.Campaign,
                new GameplayHelper(driver.Campaign)));
            // Add is true only the first time a kind is met, so the refusals are gathered once per
            // kind and the hint at every call. A SelectAnyCardEAR counts once per source of cards;
            // for other steps the part after the space is empty.
            texts.UnionWith((kinds.Add($"{step?.GetTypeName()} {(step as SelectAnyCardEAR)?.From}") ? Enum.GetValues<ActionStatus>() : [])
                .Select(status => HintManager.GetLocalizedMessageForActionStatus(status, step)));
            return false;
        });

        // A leftover "LKey_" betrays a key shown raw, and a brace a format slot that was not
        // filled.
        Assert.DoesNotContain(texts, text => text.Contains("LKey_") || text.Contains('{'));
        string[] variants =
        [
            "SimpleEAR_SelectWorkerOrReturn_NoReturn", "SimpleEAR_SelectWorkerOrReturn_ReturnOnly", "SimpleEAR_SelectCloudIsland_Second",
            "DiscardAnyResourceEAR_Good", "SelectAnyCardEAR_PersonaCard", "SelectResourceOrCardToKeepEAR_Good",
            "TipTooExpensive_ConstructBuildingEAR",
        ];
        // Except leaves the variants whose text was not met, so this also requires the play to
        // reach each of them. Another seed or other choices by the driver can fail it with the
        // hints unchanged.
        Assert.Empty(variants.Select(LanguageManager.GetLocalized).Except(texts));
    }

    // The founding building is confirmed as the player's first choice, not as the end of a short turn.
    [Fact]
    public void The_founding_building_is_confirmed_as_a_choice()
    {
        var driver = new RandomDriver(SampleGames.Campaign(4, seed: 2), 2);
        Assert.True(driver.PlayUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ConfirmMinorEndTurn }));
        var step = driver.Game.GetFirstExpectedAction()!;
        var query = new GameplayHelper(driver.Campaign);

        // The step's type is the one that ends a short turn, so its Tutorial source is checked as
        // the premise of the different wording.
        Assert.True(step.HasSource(OtherSourceResultType.Tutorial));
        Assert.Equal(LanguageManager.GetLocalized("LKey_Please confirm"),
            HintManager.DescribeStep(step, driver.Game.GetPlayerWithId(step.OwnerPlayerID), driver.Campaign, query));
    }

    // The master reads the story that opens a campaign; the guest is told whom the table waits for, as during a turn.
    [Fact]
    public void Online_a_guest_at_the_stories_that_open_a_campaign_is_told_that_the_table_waits_for_the_master()
    {
        var campaign = SampleGames.Campaign(2, seed: 3);
        campaign.GameNetworkMode = GameNetworkMode.Online;
        var (story, players) = (campaign.CurrentGame.GetFirstExpectedAction()!, campaign.CurrentGame.Players);
        Assert.True(story is ShowStoryCardEAR { OwnerPlayerID: LogicConsts.ControllerId });
        // Local is player 1 and Master is player 0, so the local player is not the master and this
        // side is the guest. OnlineSeats is static: without the reset in finally, later tests
        // would run with this seating.
        GameplayHelper.OnlineSeats = new Seats(players[1].CampaignPlayerInfoID, players[0].CampaignPlayerInfoID);
        try
        {
            var hint = HintManager.GetLocalizedHintForExpectedActionResult(story, null, campaign, new GameplayHelper(campaign));
            Assert.Equal(LocalizationHelper.GetLocalizedStringWithFormatParams("LKey_TipNotYourTurn_1", players[0].CampaignPlayer.Name), hint);
        }
        finally
        {
            GameplayHelper.OnlineSeats = null;
        }
    }

    private sealed record Seats(int Local, int Master) : IOnlineSeats
    {
        public int GetLocalPlayerInGameId() => Local;

        public PlayerType GetPlayerTypeFromPlayerInGameid(int playerId) => PlayerType.Human;

        public bool IsLocalPlayerTemporaryOrNormalMasterClient() => Local == Master;

        public int GetMasterPlayerInGameId() => Master;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_returns_after_an_error_even_if_the_bubble_was_closed_on_it(bool closed)
    {
        Open();
        Host.Run(3);
        // The hint is kept before the error appears, because Hint reads whatever text the bubble
        // holds at the moment.
        var (bubble, hint) = (Character.SpeechBubble, Hint);
        Views.HintController.ShowErrorMessage(ActionStatus.NotEnoughCoins);
        Host.Run(0.8f);
        Assert.Equal(LanguageManager.GetLocalized("TipTooExpensive"), Hint);

        if (closed)
        {
            Host.Click(Character.CharacterButton);
            Host.Run(1);
            Views.HintController.Refresh();
        }

        Host.Run(3);
        // The text alone would not do: the bubble must also be visible again and out of its error
        // state.
        Assert.Equal((true, false, hint), (bubble.IsVisible, bubble.IsShowingErrorMessage, Hint));
    }

    [Fact]
    public void A_replacement_is_shown_once()
    {
        Open();
        Views.HintController.HideSpeechBubble();
        Views.HintController.SetLocalizedMessageToReplace("Once");
        List<bool> shown = [];
        for (var click = 0; click < 3; click++)
        {
            Host.Click(Character.CharacterButton);
            Host.Run(0.8f);
            // True needs both a visible bubble and the replacement in it, so a closed bubble and
            // one with another text both count as false.
            shown.Add(Character.SpeechBubble.IsVisible && Hint == "Once");
        }

        Assert.Equal([true, false, false], shown);
    }
    // The players lay their sky islands each in their own time, and the one in turn may then be a computer, or one whose step comes
    // first; the player at this screen is still told what to do with their own.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_who_lays_sky_islands_while_a_computer_is_in_turn_is_told_what_to_do(int computers)
    {
        // Seeds are tried from 1 upwards and lazily: First stops at the first driver that reaches
        // the position, which is then already played up to it. It throws if none of the 40 does.
        var driver = Enumerable.Range(1, 40).Select(seed => new RandomDriver(SampleGames.AgainstComputers(1 + computers, seed), seed))
            .First(driver => driver.PlayUntil(game => game.CurrentPlayerInTurn.PlayerType != PlayerType.Human
                && game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectCloudIsland }));
        var human = driver.Campaign.CurrentGame.Players.Single(player => player.PlayerType == PlayerType.Human);
        Open(driver.Campaign);
        Host.RunUntil(() => GameScreen.Game.GetFirstExpectedAction()?.OwnerPlayerID == human.CampaignPlayerInfoID);
        Host.Run(4);

        // Looked up by the human's id, since the game's first expected step need not be the
        // human's while a computer is in turn.
        var step = GameScreen.Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(human.CampaignPlayerInfoID);
        Assert.True(step is SimpleEAR { Type: SimpleEAROrActionType.SelectCloudIsland });
        Assert.Equal((true, HintManager.GetLocalizedHintForExpectedActionResult(step, human, driver.Campaign, new GameplayHelper(driver.Campaign))),
            (GameScreen.Character.SpeechBubble.IsVisible, Hint));
    }
}
