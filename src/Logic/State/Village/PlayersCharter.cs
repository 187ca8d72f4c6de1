namespace Orvane.Logic;

/// <summary>One of the six regions of the village that a player can own.</summary>
public sealed class PlayersCharter : BoardArea, IInfluenceTokenHolder
{
    public PlayersCharter(IReadOnlyList<BuildingSlot> slots, string name, CharterType charterType)
        : this(slots, name, LogicConsts.InvalidId, charterType) { }

    public PlayersCharter(IReadOnlyList<BuildingSlot> slots, string name, int ownerId, CharterType charterType)
        : base(slots, BoardAreaType.Players) => (Name, OwnerId, CharterType) = (name, ownerId, charterType);

    public PlayersCharter(FieldDictionary dict) : base(dict)
    {
        Name = dict.initText("nameKey");
        OwnerId = dict.initObject<int>("ownerIdKey");
        CharterType = dict.initObject<CharterType>("charterTypeKey");
        PlayersInfluence = dict.initList<int>("playersInfluence");
    }

    public PlayersCharter(PlayersCharter other) : base(other) =>
        (Name, OwnerId, CharterType, PlayersInfluence) = (other.Name, other.OwnerId, other.CharterType, other.PlayersInfluence);

    /// <summary>By player id: 1 where that player has a token on this charter.</summary>
    public IReadOnlyList<int> PlayersInfluence { get; set; } = [];

    public string Name { get; set => field = value.ToSafeName(); }
    public int OwnerId { get; set; }
    public CharterType CharterType { get; }
    public CharterStateType State => OwnerId == LogicConsts.InvalidId ? CharterStateType.InActive : CharterStateType.Active;

    public int GetInfluenceTokensOfPlayer(int playerId) => PlayersInfluence.ElementAtOrDefault(playerId);

    public void PlaceToken(int playerId) => PlayersInfluence = PlayersInfluence.WithAt(playerId, 1);

    // A token taken back leaves the list as it was, so that a game wound back and played again reads as the peers' does.
    public void RemoveToken(int playerId)
    {
        if (PlayersInfluence.HasIndex(playerId)) PlayersInfluence = PlayersInfluence.WithAt(playerId, 0);
    }

    public int GetInactiveSlotCount() => Slots.Count - GetVisibleBuildingsAmountInArea();

    public override PlayersCharter GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("nameKey", Name)
        .AddObject("ownerIdKey", OwnerId)
        .AddObject("charterTypeKey", CharterType)
        .AddList("playersInfluence", PlayersInfluence);
}
