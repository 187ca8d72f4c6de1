namespace Orvane.AI;

/// <summary>The planning model of one refresh: a player and the game around it, on which placements are applied and taken back.</summary>
/// <remarks>Opponents never move in a plan. A level counts down: the first move is made at <c>howDeepSearch - 1</c>, the last at
/// 0.</remarks>
internal sealed partial class AIPosition
{
    public readonly AIPlayerState Player;
    public readonly AIGameState Game;
    public readonly int howDeepSearch;

    readonly CampaignModel campaign;
    readonly CampaignChest chest;
    readonly GamePlayerInfo playerInfo;
    readonly RulesData rulesData0;
    readonly AIHeuristicHelper weights;
    readonly PlayerType aiLevel;
    readonly int maxVPOtherPlayer;
    readonly bool canTakeBlackPeril, opened1stCrate, minionsWaitOnBoard, shouldBuildingCostBeIgnored;

    /// <summary>The slot that the worker already stands on, when the rules wait for its building to be used.</summary>
    readonly BuildingSlotFullID? alreadySelectedSlot;

    public AIPosition(CampaignModel campaign, GamePlayerInfo playerInfo, AIHeuristicHelper weights, PlayerType aiLevel, int howDeepSearch)
    {
        var (game, id) = (campaign.CurrentGame, playerInfo.CampaignPlayerInfoID);
        (this.campaign, this.playerInfo, this.weights, this.aiLevel, this.howDeepSearch) =
            (campaign, playerInfo, weights, aiLevel, howDeepSearch);
        (chest, rulesData0) = (campaign.CampaignChest, campaign.RulesManager.GetCampaignAndTemporaryRules());
        Player = new(playerInfo, campaign, weights, new(campaign, rulesData0, aiLevel), howDeepSearch);
        Game = new(campaign, Player);

        punishmentForRepeat = AIHeuristicHelper.IsCampaign(campaign) && campaign.CurrentGameIndex < LastGameIndex;
        maxVPOtherPlayer = game.Players.Where(other => other != playerInfo).Select(other => other.VP).Append(0).Max();
        canTakeBlackPeril = rulesData0.CandleMode != RuleVariantCandleModeType.CandleAvailable || !game.CandleManager.IsFlameBurning;
        opened1stCrate = campaign.CurrentGameIndex != 1 || AIHeuristicHelper.Opened1stCrate(campaign);
        minionsWaitOnBoard =
            rulesData0.SendingMinionsMode == RuleVariantSendingMinionsModeType.TakeWhenGoToBuildingWithMinionAndCantSentMinions;
        alreadySelectedSlot = game.GetExpectedAction(id) is UseBuildingEAR ? game.SelectedCharterID : null;
        shouldBuildingCostBeIgnored = game.ShouldBuildingCostBeIgnored(id, alreadySelectedSlot);
        levels = new Level?[howDeepSearch];
    }

    /// <summary>The search reaches the estimated end of the game.</summary>
    public bool theEndIsComming { get; set; }

    /// <summary>Only one card and one minion of a kind can be kept for a next game.</summary>
    public bool punishmentForRepeat { get; }

    public AITreeSearchMode searchMode
    {
        get;
        set => Player.baseBonus.SetSearchMode(field = value);
    } = AITreeSearchMode.Regular;

    AIPlayerBonuses Ledger => Player.baseBonus;
    AIBoardArea MyCharter => Game.Areas[Player.playerId];

    /// <summary>The same player in a later state of the game, to make single choices in.</summary>
    public AIPosition In(CampaignModel later)
    {
        var player = later.CurrentGame.GetPlayerWithId(Player.playerId) ?? playerInfo;
        return new(later, player, weights, aiLevel, 0) { theEndIsComming = theEndIsComming };
    }

    public int calculateHeuristic(AIVertex? vertex, int searchTreeLevel) => weights.calculateHeuristic(
        Game, Player, vertex, searchTreeLevel, theEndIsComming, AIHeuristicHelper.IsLastGameOrSingleGame(campaign),
            punishmentForRepeat, aiLevel);

    public bool performeMove_craftItem(int cardId)
    {
        Player.cards.RemoveAdvancementCard(cardId);
        var isPaid = Ledger.addResource(Player.Items.CraftCosts(cardId), null);
        Ledger.addResource(Player.Items.CraftBonus(cardId), null);
        if (cardId is 262 or 266) Player.heuristicAdditions_other += AIHeuristicHelper.HEUR_UNKNOWN_CARD;
        return isPaid;
    }

    bool is1stMove(int deepLevel) => deepLevel == howDeepSearch - 1;

    bool is2ndMove(int deepLevel) => deepLevel == howDeepSearch - 2;
}
