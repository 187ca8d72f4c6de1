/*
 * Builds pages that show card faces in sheets of forty and the HUD's panels, card windows and
 * player record over games played forward at random. Listing the pages is cheap in games:
 * campaigns are made inside the page callbacks, when a page is set up. The face sheets share one
 * filtered and ordered card sequence, which also fixes how many sheets there are. The HUD pages go
 * through MidCampaign, which plays a seeded campaign to a worker choice and enriches it for more
 * than two players, and then through HudStage, which opens the window.
 */
using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;
using Orvane.Query;
using Orvane.Simulation;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>Every card face, and the panels and card windows over real games.</summary>
internal sealed class CardsGallery : IGallery
{
    private const int Columns = 10, Rows = 4;

    public IEnumerable<Page> Pages =>
    [
        .. Enumerable.Range(0, SheetCount).Select(sheet => new Page($"cards-faces-{sheet + 1:00}", _ => Faces(sheet))),
        .. new[] { 2, 6 }.SelectMany(players => new Page[]
        {
            new($"hud-panels-{players}", host => HudStage.Show(host, MidCampaign(players))),
            new($"hud-cards-{players}", host => PickCard(HudStage.Show<PlayersCardsController>(host, MidCampaign(players)))),
            new($"hud-personas-{players}", host => PickCard(HudStage.Show<PersonaCardsViewController>(host, MidCampaign(players)))),
        }),
        new("hud-buildings", host => PickCard(HudStage.Show<PlayerBuildingsWindowController>(
            host, MidCampaign(2), window => window.SetCharterType(CharterType.WoodCharter)))),
        new("hud-record", host => HudStage.Show<CampaignPlayerInfoWindowController>(host, MidCampaign(2))),
        Record<GloryCapsule>("glory"), Record<CapacityCapsule>("capacity"), Record<BuildingCapsule>("buildings"),
        Record<PersonaCapsule>("personas"), Record<WinsCapsule>("wins"),
    ];

    /// <summary>
    /// Rounds up, so a part-filled last sheet still gets a page: 81 cards give (81 + 39) / 40 = 3
    /// sheets, and 80 give 2.
    /// </summary>
    private static int SheetCount => (ShownCards(JsonCreator.GetAllCards()).Count() + (Columns * Rows) - 1) / (Columns * Rows);

    /// <summary>
    /// The exact type test admits plain RuleChronicleCard objects but not its subclasses, which
    /// need to match the pattern before it. SheetCount and Faces must both use this filter, or the
    /// last cards would fall off the sheets.
    /// </summary>
    private static IEnumerable<BaseCard> ShownCards(IEnumerable<BaseCard> cards) => cards
        .Where(card => card is CardWithBonus or ObjectiveCard or CompanionCard or RuleChronicleCardWithCardList
            || card.GetType() == typeof(RuleChronicleCard))
        .OrderBy(CardKinds.ToOrderedNumber);

    private static void Faces(int sheet)
    {
        GameplayHelper.CreateGameplayHelper(SampleGames.Campaign(6, seed: 1));
        var grid = Kit.Grid(Columns).Fill(Theme.Gap);
        KitGallery.Show(grid);
        foreach (var card in ShownCards(JsonCreator.GetAllCards()).Skip(sheet * Columns * Rows).Take(Columns * Rows))
        {
            // Companion cards get their view directly instead of through CardCreator. A null view
            // stops the page with the card's id, so a missing face cannot pass unnoticed.
            var view = card is CompanionCard ? new CompanionCardView() : CardCreator.Instance.GetInstanceOfCard(card);
            grid.AddChild(view ?? throw new InvalidOperationException($"Card {card.Id} has no face."))
                .Setup(card, canChangeCardName: card.Id % 7 == 0);
        }
    }

    private static CampaignModel MidCampaign(int players)
    {
        var campaign = SampleGames.Campaign(players, seed: 3);
        var driver = new RandomDriver(campaign, 3);
        driver.PlayTo(players == 2 ? 3 : 9, 6);
        // Stops where the current player is choosing a worker and holds at least three cards
        // besides personas, so the card windows have something to show.
        driver.PlayUntil(game => game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.SelectWorkerOrReturn }
            && game.CurrentPlayerInTurn.GetAllNonPersonaCardsCount() >= 3);
        if (players > 2)
        {
            Enrich(campaign);
        }

        return campaign;
    }

    // Random play leaves supplies small; the layouts have to hold the largest.
    private static void Enrich(CampaignModel campaign)
    {
        var (player, chest) = (campaign.CurrentGame.CurrentPlayerInTurn, campaign.CampaignChest);
        campaign.RulesManager.RulesData.UnblockedMinions = EnumsLogic.GetAllMinionsUnblockedEnum();
        foreach (var minion in EnumsLogic.GetMinionList())
        {
            player.Workers.Add(minion, 2);
        }

        (player.Money, player.InfluenceTokensMax, player.InfluenceTokens) = (24, 12, 12);
        // The query is lazy, but GroupBy reads it to the end before the loop body first runs, so
        // handing out cards cannot disturb the enumeration.
        var cards = chest.GetAllCardsIdsOfType<CardWithBonus>().Select(chest.GetCardWithId).OfType<CardWithBonus>();
        foreach (var card in cards.GroupBy(CardKinds.ToCardType).SelectMany(kind => kind.Take(2)))
        {
            (card is PersonaCard ? (BasePlayerInfo)player.CampaignPlayer : player).AddCardToOwnedCards(card);
        }
    }

    private static void PickCard(ViewController window) => window.Node.GetInChildren<CardView>()?.OnCardButtonClicked();

    private static Page Record<T>(string name) where T : PlayerInfoCapsule => new($"hud-record-{name}", host =>
        HudStage.Show<CampaignPlayerInfoWindowController>(host, MidCampaign(6)).Node.Require<T>().Open());
}
