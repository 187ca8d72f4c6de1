/*
 * Takes the charters on the board whose type is the owner's, gathers the WorkersBase of their
 * slots and requires each worker found to belong to the owner. The inherited toDict is enough
 * here, because the class adds no state of its own and PersonaCard saves and restores
 * LoyalityType.
 */
using Key = Orvane.Logic.DeterminationParameterType;

namespace Orvane.Logic;

/// <summary>Scores when no other player's base worker stands in its owner's charter, sky islands aside.</summary>
public sealed class NoOpponentAtCharterEndGamePersonaCard : ConsiderOpponentsEndGamePersonaCard
{
    public NoOpponentAtCharterEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        CharterType defaultOwner, PersonaCardLoyalityType loyalityType)
        : base(id, name, descriptionKey, bonuses, consideredPlayerTypes, defaultOwner) => LoyalityType = loyalityType;

    public NoOpponentAtCharterEndGamePersonaCard(FieldDictionary dict) : base(dict) { }

    public NoOpponentAtCharterEndGamePersonaCard(NoOpponentAtCharterEndGamePersonaCard other) : base(other) { }

    /// <summary>
    /// All is true for an empty sequence, so a charter without workers meets the condition. Two
    /// workers of the owner still pass, but one worker of another player beside them makes it fail.
    /// </summary>
    protected override bool areBonusConditionsMet(ParameterTable table) =>
        table.Board.PlayersCharters.Where(charter => charter.CharterType == table.OwnerPlayerInfo.CampaignPlayer.CharterType)
            .SelectMany(charter => charter.Slots).SelectMany(slot => slot.WorkersBase).All(worker => worker.OwnerPlayerID == table.OwnerID);

    protected override void addRequiredParametersToList(List<Key> keys)
    {
        base.addRequiredParametersToList(keys);
        keys.AddRange(Key.Board, Key.OwnerPlayerInfo);
    }

    public override NoOpponentAtCharterEndGamePersonaCard GetCopy() => new(this);
}
