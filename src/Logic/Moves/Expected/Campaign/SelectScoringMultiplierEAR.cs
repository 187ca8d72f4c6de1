/*
 * Holds the ids of the scoring cards on offer, as a snapshot when built from code and as a shared
 * list between copies.
 */
namespace Orvane.Logic;

/// <summary>Choose a campaign scoring card among those still left.</summary>
public sealed class SelectScoringMultiplierEAR : ExpectedActionResult
{
    public SelectScoringMultiplierEAR(IEnumerable<int> scoringMultiplierCardIds, int ownerPlayerID, SourceOfResult? source)
        : base(source, false, ownerPlayerID) => ScoringMultiplierCardIds = scoringMultiplierCardIds.ToArray();

    public SelectScoringMultiplierEAR(FieldDictionary dict) : base(dict) =>
        ScoringMultiplierCardIds = dict.initOptionalList<int>("scoringMultiplierCardIds");

    /// <summary>
    /// The copy points at the same list, so change an offer by assigning a new list, not by editing
    /// this one.
    /// </summary>
    public SelectScoringMultiplierEAR(SelectScoringMultiplierEAR other) : base(other) =>
        ScoringMultiplierCardIds = other.ScoringMultiplierCardIds;

    public IReadOnlyList<int> ScoringMultiplierCardIds { get; set; }

    /// <summary>
    /// Counts the current list, so it follows a replacement through the setter.
    /// </summary>
    public bool CardsListIsEmpty => ScoringMultiplierCardIds.Count == 0;

    public override SelectScoringMultiplierEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("scoringMultiplierCardIds", ScoringMultiplierCardIds);
}
