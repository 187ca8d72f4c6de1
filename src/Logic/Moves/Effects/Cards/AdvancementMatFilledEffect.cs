/*
 * Records the ids of the cards laid on the mat, in order, so that the filling can be undone.
 */
namespace Orvane.Logic;

/// <summary>Cards were laid on the advancement mat, in this order.</summary>
public sealed class AdvancementMatFilledEffect : BaseEffect
{
    /// <summary>
    /// ToArray fixes the contents now, so later changes to the caller's sequence do not alter the
    /// record.
    /// </summary>
    public AdvancementMatFilledEffect(SourceOfResult? source, IEnumerable<int> filledCards) : base(source) =>
        FilledCards = filledCards.ToArray();

    public AdvancementMatFilledEffect(FieldDictionary dict) : base(dict) => FilledCards = dict.initList<int>("filledCards");

    /// <summary>
    /// Shares the list, whose type offers no way to change it.
    /// </summary>
    public AdvancementMatFilledEffect(AdvancementMatFilledEffect other) : base(other) => FilledCards = other.FilledCards;

    public IReadOnlyList<int> FilledCards { get; set; }

    public override AdvancementMatFilledEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("filledCards", FilledCards);
}
