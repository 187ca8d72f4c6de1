/*
 * Describes a pending influence placement whose target charter is already selected, and carries
 * that choice through copying and the dictionary form.
 */
namespace Orvane.Logic;

/// <summary>Put an influence token on another player's charter.</summary>
public sealed class PutInfluenceTokenOnPlayersCharterEAR : ExpectedActionResult
{
    /// <summary>
    /// The target is named by its charter type and not by a player id; ownerPlayerID goes to the
    /// base class and is a separate matter from the charter.
    /// </summary>
    public PutInfluenceTokenOnPlayersCharterEAR(CharterType selectedCharter, SourceOfResult? source, bool canBeSkipped, int ownerPlayerID)
        : base(source, canBeSkipped, ownerPlayerID) => SelectedCharter = selectedCharter;

    public PutInfluenceTokenOnPlayersCharterEAR(FieldDictionary dict) : base(dict) =>
        SelectedCharter = dict.initObject<CharterType>("selectedCharterKey");

    public PutInfluenceTokenOnPlayersCharterEAR(PutInfluenceTokenOnPlayersCharterEAR other) : base(other) =>
        SelectedCharter = other.SelectedCharter;

    public CharterType SelectedCharter { get; set; }

    public override PutInfluenceTokenOnPlayersCharterEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("selectedCharterKey", SelectedCharter);
}
