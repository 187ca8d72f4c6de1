/*
 * Offers specific cards by id, where the caller decides whether the pick can be declined.
 */
namespace Orvane.Logic;

/// <summary>Pick one of the cards offered.</summary>
public sealed class SelectCardFromListEAR : ExpectedActionResult
{
    /// <summary>
    /// ToArray fixes the offer now, so later changes to the caller's collection do not reach it.
    /// </summary>
    public SelectCardFromListEAR(SourceOfResult? source, int ownerPlayerID, bool canBeSkipped, IEnumerable<int> cardList)
        : base(source, canBeSkipped, ownerPlayerID) => CardList = cardList.ToArray();

    public SelectCardFromListEAR(FieldDictionary dict) : base(dict) => CardList = dict.initList<int>("cardList");

    /// <summary>
    /// Both steps refer to one list; assign a new one to change just one of them.
    /// </summary>
    public SelectCardFromListEAR(SelectCardFromListEAR other) : base(other) => CardList = other.CardList;

    public IReadOnlyList<int> CardList { get; set; }

    public override SelectCardFromListEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddList("cardList", CardList);
}
