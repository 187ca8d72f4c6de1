/*
 * Plays a campaign to a chosen situation, opens it on the full game screen and works the panels
 * with real clicks. The conditions given to PlayUntil or OpenAt matter as much as the clicks,
 * since they guarantee that the button, card or row under test exists. Results are read from the
 * views, or from the campaign when it must or must not have changed.
 */
namespace Orvane.Tests;

/// <summary>The panels around the board, on the real game screen.</summary>
public sealed class PanelTests : StateTest
{
    [Fact]
    public void EveryButtonOfTheTopBarOpensAndClosesAWindowAndLeavesTheCampaignAlone()
    {
        Open(MatsGallery.PlayUntil(6, game => Live.Campaign!.RulesManager.IncomeUnblocked(Live.Campaign) && IsTurnStart(game)).Campaign);
        var (before, opened) = (Campaign.ToJson(), new HashSet<Component?>());
        foreach (var button in Views.UpperPanelController.Node.GetAllInChildren<Button>().Where(button => button.Node.Name != "Pause"))
        {
            Click(button);
            var window = ScreenPlayer.Front;
            opened.Add(window);
            Click(button);
            // The second click on the same button has to take the window away from the front
            // again.
            Assert.NotSame(window, ScreenPlayer.Front);
        }

        // The set drops repeats, so ten entries mean ten different windows, not just ten clicks.
        Assert.Equal(10, opened.Count);
        Assert.Equal(before, Campaign.ToJson());
    }

    [Fact]
    public void WithSixPlayersTheRankingAndTheActingPlayerAreInView()
    {
        // The last player in the list acts, the case in which the acting row is most likely to
        // need scrolling.
        Open(MatsGallery.PlayUntil(6, game => IsTurnStart(game) && game.CurrentPlayerInTurn == game.Players[^1]
            && game.Players.All(player => player.Perils.GetCount() > 0)).Campaign);
        var (list, acting) = (Views.PlayersPanelController.View.Body.WorldRect, Views.PlayersPanelController.Elements[^1].Node.WorldRect);

        Assert.True(acting.Min.Y >= list.Min.Y - 1);
        Assert.Equal(6, Views.UpperPanelController.Node.GetAllInChildren<ReputationTrackUpperPanelPlayerPoints>().Count);
    }

    [Fact]
    public void TheItemButtonLeadsToMakingTheItem()
    {
        // The list pattern demands exactly one item card, and its cost must be payable, so the
        // button leads to a card that can be made.
        Open(MatsGallery.PlayUntil(3, game => IsTurnStart(game) && game.CurrentPlayerInTurn is var player
            && player.GetNonPersonaCardsOfType<ItemAdvancementCard>(Live.Chest) is [var item]
            && player.CanFulfillCost(item.GetCost(player.CampaignPlayerInfoID), Live.Campaign) == ActionStatus.OK).Campaign);
        var before = Position;
        Click(Character.Node.GetAllInChildren<Button>().First(button => button.Node.Name == "ic_card_ItemAdvancementCard"));
        Press("Create");

        Assert.NotEqual(before, Position);
    }

    [Fact]
    public void AClickOnACardsNameFieldPicksTheCard()
    {
        OpenAt(step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat }
            && Live.Card(Live.Game!.AdvancementMat.CardsOnMat[0]) is AssistantAdvancementCard);
        var card = Views.Require<AdvancementMatController>().View.CardsScrollView.Cards[0];
        Click(card.Node.Require<TextField>());

        Assert.True(card.Selected);
    }
}
