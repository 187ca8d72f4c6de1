/*
 * Holds the complete seat order from before and after a change, as two lists of ints.
 */
namespace Orvane.Logic;

/// <summary>The seats changed their order.</summary>
public sealed class NewPlayersOrderEffect : BaseEffect
{
    /// <summary>
    /// The old order comes first in the arguments. ToArray runs each sequence at once, so a lazy
    /// query or a list that is reordered later cannot alter the record; a null sequence throws.
    /// </summary>
    public NewPlayersOrderEffect(IEnumerable<int> oldOrder, IEnumerable<int> newOrder, SourceOfResult? source) : base(source) =>
        (NewOrder, OldOrder) = (newOrder.ToArray(), oldOrder.ToArray());

    public NewPlayersOrderEffect(FieldDictionary dict) : base(dict)
    {
        NewOrder = dict.initList<int>("newOrder");
        OldOrder = dict.initList<int>("oldOrder");
    }

    public NewPlayersOrderEffect(NewPlayersOrderEffect other) : base(other) => (NewOrder, OldOrder) = (other.NewOrder, other.OldOrder);

    public IReadOnlyList<int> NewOrder { get; set; }
    public IReadOnlyList<int> OldOrder { get; set; }

    public override NewPlayersOrderEffect GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("newOrder", NewOrder).AddList("oldOrder", OldOrder);
}
