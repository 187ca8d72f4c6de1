namespace Orvane.Query;

public sealed partial class GameplayHelper
{
    /// <summary>How many of a guest card's bonuses apply.</summary>
    public int BonusFromGuestCount() => campaignModel?.CampaignPlayers.Count < 4 ? 2 : 1;

    public bool HasAnyPlayerEndGamePersonaCard() =>
        IsGameSet && Game.Players.Any(player => player.GetPersonaCards(Chest).Exists(card => card.HasBonusForUseTime(UseTime.AtEndGame)));

    public bool IsPersonaUseBlocked(PersonaCard? personaCard) => IsPersonaUseBlocked(personaCard, out _);

    public bool IsPersonaUseBlocked(PersonaCard? personaCard, out string playerNameWhoBlocksPersona)
    {
        var blockerId = IsGameSet && personaCard is not null
            ? Game.GetPlayerWhoBlocksPersonaUse(GetOwnerPlayerIdOfPersonaCard(personaCard), personaCard.Id)
            : InvalidId;
        playerNameWhoBlocksPersona = campaignModel?.GetCampaignplayerInfoWithId(blockerId)?.Name ?? "";
        return blockerId != InvalidId;
    }

    public int GetOwnerPlayerIdOfPersonaCard(PersonaCard? personaCard) => !IsGameSet || personaCard is null
        ? InvalidId
        : Game.Players.FirstOrDefault(player => player.HasCardWithId(personaCard.Id) || player.CampaignPlayer.HasCardWithId(personaCard.Id))
            ?.CampaignPlayerInfoID ?? InvalidId;

    /// <summary>The building card that leaves this crate.</summary>
    public BuildingAdvancementCard? BuildingAdvancementCardForCrate(CrateAdvancementCard? crate) => crate is null
        ? null
        : campaignModel?.CampaignChest.GetAllBuildingsIds().Select(CardWithId).OfType<BuildingAdvancementCard>()
            .FirstOrDefault(card => card.CrateId == crate.CrateNumber);

    public List<BaseCard> GetCardsThatPlayerGetsFromChest(bool includeDone = false) => GetCardsThatPlayerGetsFromChest(out _, includeDone);

    /// <summary>
    /// The cards that pending steps will take out of the box. Until a random card is drawn, its list's first stands in for it.
    /// </summary>
    /// <param name="randomCardsFromListIds">The positions of the random cards in the result.</param>
    /// <param name="includeDone">Also look at the moves already made, back to the last finished set.</param>
    public List<BaseCard> GetCardsThatPlayerGetsFromChest(out List<int> randomCardsFromListIds, bool includeDone = false)
    {
        var cards = new List<(BaseCard Card, bool IsRandom)>();
        foreach (var move in MovesTakingFromChest(includeDone))
        {
            if (move.Expected is GetCardFromCampaignChestEAR step)
            {
                Add(step.CardId, isRandom: false);
                foreach (var pick in RandomPicksOf(step.CardId)) Add(pick.CardList.FirstOrDefault(InvalidId), isRandom: true);
            }
            else if (move.Expected is GetRandomCardFromListEAR pick && DrawnCardId(move, pick) is not InvalidId and var drawn)
            {
                cards.RemoveAll(card => card.IsRandom);
                Add(drawn, isRandom: true);
            }
        }
        randomCardsFromListIds = [.. Enumerable.Range(0, cards.Count).Where(position => cards[position].IsRandom)];
        return cards.ConvertAll(card => card.Card);

        void Add(int cardId, bool isRandom)
        {
            if (CardWithId(cardId) is { } card) cards.Add((card, isRandom));
        }
    }

    /// <summary>Who takes the cards of the crate being opened, the moves already made included; none when no crate is open.</summary>
    public int CrateOpenerId => MovesTakingFromChest(includeDone: true).Select(move => move.Expected).OfType<GetCardFromCampaignChestEAR>()
        .Select(step => step.OwnerPlayerID).FirstOrDefault(InvalidId);

    IEnumerable<MoveInfo> MovesTakingFromChest(bool includeDone) =>
        (IsGameSet ? Game.TimelineModel.DoneActionsSets.TakeLast(includeDone ? 1 : 0).Concat(ExpectedSets) : [])
            .SelectMany(set => set.Moves).Where(move => includeDone || !move.IsDone);

    static int DrawnCardId(MoveInfo move, GetRandomCardFromListEAR pick) => move.Action is null
        ? pick.CardList.FirstOrDefault(InvalidId)
        : move.Results.OfType<MoveCardFromSourceToDestinationEffect>().FirstOrDefault(effect => effect.IsRandomlySelectedCard)?.CardId
            ?? InvalidId;

    IEnumerable<GetRandomCardFromListEAR> RandomPicksOf(int cardId) => CardWithId(cardId) is RuleChronicleCardWithCardList card
        ? card.GetBonus(
            Game.GetDefaultParametersData(card.GetRequiredParametersForBonusKeys(), [], Game.CurrentPlayerInTurn.CampaignPlayerInfoID))
            .OfType<GetRandomCardFromListEAR>()
        : [];
}
