/*
 * Answers to UseTime.AtEndGame and changes the use count directly through countEndGameUse.
 * Subclasses supply areBonusConditionsMet, which decides the counting and, unless overridden, the
 * preview as well.
 */
namespace Orvane.Logic;

/// <summary>Scores its bonus if its condition holds when the game ends.</summary>
public abstract class EndGamePersonaCard : PersonaCardWithEARBonuseDefined, IEndGamePersona
{
    protected EndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) { }

    protected EndGamePersonaCard(FieldDictionary dict) : base(dict) { }

    protected EndGamePersonaCard(EndGamePersonaCard other) : base(other) { }

    public override bool HasBonusForUseTime(UseTime useTime) => useTime == UseTime.AtEndGame;

    public void UpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player) =>
        countEndGameUse(campaignModel, player, 1);

    /// <summary>
    /// The condition is checked again before 1 is subtracted, so undo while the game state still
    /// gives the answer it gave at counting time, or NumberOfUses ends up one off.
    /// </summary>
    public void UndoUpdateNumberOfUsesForEndGamePersonaCard(CampaignModel campaignModel, GamePlayerInfo player) =>
        countEndGameUse(campaignModel, player, -1);

    protected override bool arePotentialBonusConditionsMet(ParameterTable table) => areBonusConditionsMet(table);
}
