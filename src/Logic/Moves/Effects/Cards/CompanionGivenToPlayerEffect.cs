/*
 * Records both the companion a player had and the one dealt, so that the deal can be undone and
 * the dealt card identified.
 */
namespace Orvane.Logic;

/// <summary>A player was dealt a companion.</summary>
public sealed class CompanionGivenToPlayerEffect : BaseEffect
{
    /// <summary>
    /// Three ints follow the source, with the previous companion before the new one: (source, 1,
    /// 20, 35) means that player 1 had card 20 and was dealt 35, and undoing gives back 20.
    /// </summary>
    public CompanionGivenToPlayerEffect(SourceOfResult? source, int playerID, int previousCompanionCardId, int companionCardId)
        : base(source) => (PlayerID, PreviousCompanionCardId, CompanionCardId) = (playerID, previousCompanionCardId, companionCardId);

    public CompanionGivenToPlayerEffect(FieldDictionary dict) : base(dict)
    {
        PlayerID = dict.initObject<int>("playerId");
        PreviousCompanionCardId = dict.initObject<int>("previousCompanionCardId");
        CompanionCardId = dict.initObject<int>("companionCardId");
    }

    public CompanionGivenToPlayerEffect(CompanionGivenToPlayerEffect other) : base(other)
    {
        PlayerID = other.PlayerID;
        PreviousCompanionCardId = other.PreviousCompanionCardId;
        CompanionCardId = other.CompanionCardId;
    }

    public int PlayerID { get; set; }
    public int PreviousCompanionCardId { get; set; }
    public int CompanionCardId { get; set; }

    public override CompanionGivenToPlayerEffect GetCopy() => new(this);

    /// <summary>
    /// The three names have to match those in the dictionary constructor.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("playerId", PlayerID)
        .AddObject("previousCompanionCardId", PreviousCompanionCardId)
        .AddObject("companionCardId", CompanionCardId);
}
