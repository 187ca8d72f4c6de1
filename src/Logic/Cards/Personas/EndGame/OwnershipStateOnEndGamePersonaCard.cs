/*
 * Holds the comparison its subclasses share. A subclass passes meetsOwnership one or more counting
 * functions; the owner's results are added up and set against the players whose type is in
 * ConsideredPlayerTypes, by the test that ScoringOwnershipType selects.
 */
namespace Orvane.Logic;

/// <summary>Scores when its owner holds the most, the least or none of something.</summary>
public abstract class OwnershipStateOnEndGamePersonaCard : ConsiderOpponentsEndGamePersonaCard
{
    protected OwnershipStateOnEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        ScoringOwnershipType scoringOwnershipType, CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, consideredPlayerTypes, defaultOwner) => ScoringOwnershipType = scoringOwnershipType;

    protected OwnershipStateOnEndGamePersonaCard(FieldDictionary dict) : base(dict) =>
        ScoringOwnershipType = dict.initObject<ScoringOwnershipType>("scoringOwnershipTypeKey");

    protected OwnershipStateOnEndGamePersonaCard(OwnershipStateOnEndGamePersonaCard other) : base(other) =>
        ScoringOwnershipType = other.ScoringOwnershipType;

    public ScoringOwnershipType ScoringOwnershipType { get; set; }

    /// <summary>Compares the owner's total with the sum of each count's highest, or lowest, value among the considered players.</summary>
    protected bool meetsOwnership(ParameterTable table, string undefinedMessage, params IReadOnlyList<Func<GamePlayerInfo, int>> counts)
    {
        // Logging does not end the method; NotDefined then reaches the last arm and gives false.
        if (ScoringOwnershipType == ScoringOwnershipType.NotDefined) DebugLogger.LogError(undefinedMessage);
        var owner = table.AllPlayersList.FirstOrDefault(player => player.CampaignPlayerInfoID == table.OwnerID);
        var rivals = table.AllPlayersList.Where(player => ConsideredPlayerTypes.HasFlag(player.PlayerType)).ToList();
        // An owner who is not in AllPlayersList counts as 0.
        var own = owner is null ? 0 : counts.Sum(count => count(owner));
        // A tie is enough for Most and Least. Each count's extreme may come from a different
        // rival: with rivals at (5, 1) and (2, 4), Most needs at least 5 + 4 = 9 and Least at most
        // 2 + 1 = 3. The empty test must come first, because Max and Min throw on an empty list of
        // ints; without rivals both hold. None ignores the rivals.
        return ScoringOwnershipType switch
        {
            ScoringOwnershipType.Most => rivals.Count == 0 || own >= counts.Sum(rivals.Max),
            ScoringOwnershipType.Least => rivals.Count == 0 || own <= counts.Sum(rivals.Min),
            ScoringOwnershipType.None => own == 0,
            _ => false,
        };
    }

    public override FieldDictionary toDict() => base.toDict().AddObject("scoringOwnershipTypeKey", ScoringOwnershipType);
}
