/*
 * Describes a pending mandatory step that turns one player into a ghost, naming that player by id.
 */
namespace Orvane.Logic;

/// <summary>Turn a player's big worker into a ghost.</summary>
public sealed class MakePlayerAGhostEAR : ExpectedActionResult
{
    /// <summary>
    /// Two player ids meet here: ownerPlayerID goes to the base class and playerIdToMakeAGhost is
    /// the one affected. Both are ints, so a swap would compile.
    /// </summary>
    public MakePlayerAGhostEAR(SourceOfResult? source, int ownerPlayerID, int playerIdToMakeAGhost) : base(source, false, ownerPlayerID) =>
        PlayerIdToMakeAGhost = playerIdToMakeAGhost;

    public MakePlayerAGhostEAR(FieldDictionary dict) : base(dict) => PlayerIdToMakeAGhost = dict.initObject<int>("playerIdToMakeAGhostKey");

    public MakePlayerAGhostEAR(MakePlayerAGhostEAR other) : base(other) => PlayerIdToMakeAGhost = other.PlayerIdToMakeAGhost;

    public int PlayerIdToMakeAGhost { get; set; }

    public override MakePlayerAGhostEAR GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("playerIdToMakeAGhostKey", PlayerIdToMakeAGhost);
}
