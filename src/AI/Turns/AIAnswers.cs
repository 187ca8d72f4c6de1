namespace Orvane.AI;

/// <summary>The answers that read the same in the middle of a placement as on their own.</summary>
internal static class AIAnswers
{
    /// <summary>What the game would answer by itself; null when the step is the player's to decide.</summary>
    public static BaseAction? Automatic(ExpectedActionResult ear, CampaignModel campaign) =>
        new GameplayHelper(campaign).GetAutomaticlyGeneratedActionForExpectedAction(ear, out _);

    /// <summary>
    /// For a step that otherwise only a plan answers, met in a placement that no plan made, such as one begun by a human whose seat
    /// a computer took over: the first answer the rules accept, so that the turn can still be finished.
    /// </summary>
    public static BaseAction? AsItStands(ExpectedActionResult ear, GameModel game)
    {
        IEnumerable<BaseAction> candidates = ear switch
        {
            SimpleEAR { Type: Kind.PutQuota } => Enumerable.Range(0, AIQuota.NUMBER_OF_ROWS)
                .SelectMany(row => AIQuota.PreferredColumns(row).ToArray().Select(column => new PutQuotaAction(column, row))),
            SelectCardToUseEAR { From: SelectCardSourceType.ObjectiveCardsMat_ClaimObjective } =>
                game.ObjectivesMat.GetObjectivesOpenTo(ear.OwnerPlayerID).Select(open => new SelectCardToUseAction(open.ObjectiveCardId)),
            SelectCardToUseEAR { From: SelectCardSourceType.PlayerCards } when game.GetPlayerWithId(ear.OwnerPlayerID) is { } owner =>
                owner.NonPersonaCardsWithBonusIDs.Concat(owner.PersonaCardsIDs).Select(card => new SelectCardToUseAction(card)),
            _ => [],
        };
        return candidates.FirstOrDefault(action => game.IsMoveLegal(new MoveInfo(null, action), out _) == ActionStatus.OK);
    }

    public static BaseAction GetAction_resourceEAR(ResourcesEAR ear, GamePlayerInfo player) =>
        ear is not { ActionType: ResourcesActionType.Take, Bonus: (ResourceType.InfluenceToken, > 0 and var offered) }
            ? new ResourcesAction(ear.Bonus)
        : Math.Min(offered, player.InfluenceTokensMax - player.InfluenceTokens) is >= 1 and var room
            ? new ResourcesAction(new ResourcesWithQuantity(ResourceType.InfluenceToken, room))
            : new ResourcesAction(ear.Bonus, true);

    public static BaseAction? GetAction_ReturnCardToPileEAR(ReturnCardToPileEAR ear, GameModel game) => matOf(ear.MatType, game) is { } mat
        ? new ReturnCardToPileAction(mat.RevealedCards.FirstOrDefault(InvalidId), ear.MatType, mat.RevealedCards.Count == 0)
        : null;

    /// <summary>
    /// What the game would answer when nothing can be had; else the first option, passing over a reveal from an empty pile, which
    /// would give nothing in place of the card.
    /// </summary>
    public static BaseAction ChooseBonus(SelectBonusEAR choice, CampaignModel campaign) => Automatic(choice, campaign)
        ?? new SelectBonusAction(choice.Bonuses.Index().FirstOrDefault(option => !option.Item.Any(step =>
            step is RevealCardsFromPileEAR reveal && matOf(reveal.MatType, campaign.CurrentGame) is { CardsOnPile.Count: 0 })).Index);

    public static BaseAction? GetAction_RevealCardFromPileEAR(RevealCardsFromPileEAR ear, GameModel game) =>
        matOf(ear.MatType, game) is { } mat ? new SimpleAction(Kind.RevealCardsFromPile, mat.CardsOnPile.Count == 0) : null;

    public static BaseAction GetAction_GetTopObjectiveCard(GameModel game) =>
        new SimpleAction(Kind.GetTopObjectiveCard, game.ObjectivesMat.CardsOnPile.Count == 0);

    public static BaseAction GetAIActionConfirmMinorEndTurn(ExpectedActionResult ear, CampaignModel campaign) =>
        Automatic(ear, campaign) ?? new SimpleAction(Kind.ConfirmMinorEndTurn);

    /// <summary>Takes the minion from the player's charter if one stands there, else from the supply.</summary>
    public static BaseAction GetDiscardAnyMinionAction(CampaignModel campaign, int playerId, WorkerType minion)
    {
        var slot = campaign.RulesManager.GetCampaignAndTemporaryRules().MinionsOnBoard == RuleVariantMinionsOnBoardType.MinionsAtCharters
            ? InvalidValue
            : campaign.Board.PlayersCharters[playerId].Slots.FindIndex(slot =>
            slot.GetTopSlot().WorkersMinions is [var first, ..] && first.Type == minion);
        return slot < 0 ? new DiscardAnyMinionAction(minion) : new DiscardAnyMinionAction(AIGameState.AddressOf(playerId, slot), minion);
    }

    /// <summary>The good that the plan meant to pay if the player has it, else the one it needs least.</summary>
    public static BaseAction discardAnyGoodAction(AIPlayerState player, ResourceType? planned = null) =>
        new SelectAnyResourceAction(planned is { } good && player.HasAnyGoodOfType(good) ? good : player.GetGoodTypeYouWantDiscard());

    public static BaseAction TakeMinion(AIPosition position, ResourceType offered) =>
        position.Player.GetIndexOfMinionToGet(position.Game, offered, position.theEndIsComming, position.punishmentForRepeat) switch
        {
            WorkerType.Invalid => TakeNothing(),
            var minion => new SelectAnyResourceAction(minion.ToResourceType()),
        };

    public static WorkerType MinionToPay(AIPosition position) =>
        position.Player.GetIndexOfMinionToPay(position.theEndIsComming, position.punishmentForRepeat);

    public static BaseAction TakeNothing() => new SelectAnyResourceAction(ResourceType.NoType, true);

    public static BaseAction Pick(int cardId) => new SelectCardAction(cardId, cardId == InvalidId);

    static BaseCardsMat? matOf(MatType type, GameModel game) => type switch
    {
        MatType.AdvancementCardsPile => game.AdvancementMat,
        MatType.ObjectiveCardsMat => game.ObjectivesMat,
        _ => null,
    };
}
