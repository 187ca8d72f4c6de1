/*
 * Rewards variety at the end of the game, where one unit of a kind is worth as much as ten.
 * generateBonus picks the family from ScoringCategory, counts the kinds held in a non-zero amount
 * and wraps the number in one ResourcesEAR that takes VP. That step carries the persona's next use
 * number, while the Update and Undo methods change NumberOfUses directly through countEndGameUse.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Scores a point for each distinct kind its owner holds within one family.</summary>
public sealed class EndGameQuantityBonusPersonaCard : PersonaCard, IEndGamePersona
{
    static readonly Type[] cardKinds = [.. SelectAnyCardEAR.GetAllAdvancementCardTypes()];

    public EndGameQuantityBonusPersonaCard(
        int id, string name, string descriptionKey, ScoringCategory scoringCategory, CharterType defaultOwner)
        : base(id, name, descriptionKey, defaultOwner) => ScoringCategory = scoringCategory;

    public EndGameQuantityBonusPersonaCard(FieldDictionary dict) : base(dict) =>
        ScoringCategory = dict.initObject<ScoringCategory>("scoringCategoryKey");

    public EndGameQuantityBonusPersonaCard(EndGameQuantityBonusPersonaCard other) : base(other) => ScoringCategory = other.ScoringCategory;

    public ScoringCategory ScoringCategory { get; set; }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.AtEndGame;

    public void UpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player) =>
        countEndGameUse(campaignModel, player, 1);

    /// <summary>
    /// Relies on the condition giving the same answer as when the use was counted, because
    /// countEndGameUse subtracts nothing if it no longer holds.
    /// </summary>
    public void UndoUpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player) =>
        countEndGameUse(campaignModel, player, -1);

    protected override IReadOnlyList<ExpectedActionResult> generateBonus(ParameterTable table)
    {
        // Logging does not stop the method: an undefined category falls to the last arm of the
        // switch, and a step worth 0 VP is still returned.
        if (ScoringCategory == ScoringCategory.NotDefinied) DebugLogger.LogError($"Nie zdefiniowano ScoringType w klasie {GetType()}");
        var (owner, ownerId) = (table.OwnerPlayerInfo, table.OwnerID);
        // The arms count kinds and not units: an owner with 3 of one good, 1 of another and none
        // of the rest gets 2 VP under Resources.
        var points = new ResourcesWithQuantity(ResourceType.VP, ScoringCategory switch
        {
            ScoringCategory.Minions => EnumsLogic.GetMinionList().Count(minion => owner.Workers.TotalAmountOfWrokersOfType(minion) > 0),
            ScoringCategory.AdvancementCards => cardKinds.Count(kind => owner.GetCardCount(kind, table.CampaignChest) > 0),
            ScoringCategory.Resources => EnumsLogic.GetGoodList().Count(good => owner.Goods.Get(good) > 0),
            _ => 0,
        });
        // The mark holds NumberOfUses + 1, so with 2 uses on record this step carries 3.
        return [setEARPersonaToNotify(new ResourcesEAR(sourceFor(ownerId), false, points, ResourcesActionType.Take, ownerId,
            DiscardType.Temporary))];
    }

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        // The chest is read by the AdvancementCards arm alone, but it is requested whatever the
        // category.
        keys.AddRange(Key.OwnerPlayerInfo, Key.CampaignChest);
    }

    public override EndGameQuantityBonusPersonaCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("scoringCategoryKey", ScoringCategory);
}
