namespace Orvane.Logic;

/// <summary>One seat across all the games of a campaign. The inherited holdings are what is kept between games.</summary>
public sealed class CampaignPlayerInfo : BasePlayerInfo
{
    /// <summary>The building id under which an empty island position is stored, since a stored list cannot hold a gap.</summary>
    public const int nullIsland = -2;

    public CampaignPlayerInfo(int id, NewPlayerData seat) : this(id, seat.PlayerName, seat.CharterType, seat.PlayerType)
    {
    }

    public CampaignPlayerInfo(int id, string name, CharterType charterType, PlayerType playerType)
    {
        (ID, Name, CharterType, PlayerType) = (id, name.ToSafeName(), charterType, playerType);
        PlayerCapacityInfo = new();
        PlayerGloryInfo = new();
        AddCloudIslands(Enumerable.Repeat(LogicConsts.InvalidId, LogicConsts.DefaultSkyIslandsNumber).Select(NewIsland));
    }

    public CampaignPlayerInfo(FieldDictionary dict) : base(dict)
    {
        ID = dict.initObject<int>("iDKey");
        Name = dict.initText("nameKey");
        CharterType = dict.initObject<CharterType>("charterTypeKey");
        PlayerCapacityInfo = dict.initObject<PlayerCapacityInfo>("playerCapacityInfoKey") ?? new();
        PlayerGloryInfo = dict.initObject<PlayerGloryInfo>("playerGloryInfoKey") ?? new();
        Scoring = dict.initList<ScoringInfo>("scoringKey");
        CompanionCardId = dict.initOptional("companionCardIdKey", LogicConsts.InvalidId);
        ScoringCardId = dict.initOptional("scoringCardIdKey", LogicConsts.InvalidId);
        PlayerType = dict.initOptional("playerTypeKey", PlayerType.Human);
        Islands = [.. dict.initOptionalList<BuildingSlot>("islandsKey").Select(slot => slot.BuildingId == nullIsland ? null : slot)];
    }

    public CampaignPlayerInfo(CampaignPlayerInfo other) : base(other)
    {
        (ID, Name, CharterType, PlayerType) = (other.ID, other.Name, other.CharterType, other.PlayerType);
        (CompanionCardId, ScoringCardId) = (other.CompanionCardId, other.ScoringCardId);
        PlayerCapacityInfo = other.PlayerCapacityInfo.GetCopy();
        PlayerGloryInfo = other.PlayerGloryInfo.GetCopy();
        Islands = other.Islands.DeepCopy();
        Scoring = other.Scoring.DeepCopy();
    }

    public int CompanionCardId { get; set; } = LogicConsts.InvalidId;
    public int ScoringCardId { get; set; } = LogicConsts.InvalidId;

    /// <summary>The index of the player's charter, which is the player id everywhere.</summary>
    public int ID { get; set; }

    public string Name { get; set; }
    public CharterType CharterType { get; set; }
    public PlayerCapacityInfo PlayerCapacityInfo { get; set; }
    public PlayerGloryInfo PlayerGloryInfo { get; set; }

    /// <summary>The sky islands in reserve. One that lies on the board leaves null in its position.</summary>
    public IReadOnlyList<BuildingSlot?> Islands { get; set; } = [];

    public PlayerType PlayerType { get; set; }

    /// <summary>The result of each game played, from game 1.</summary>
    public IReadOnlyList<ScoringInfo?> Scoring { get; set; } = [];

    public override CampaignPlayerInfo GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("iDKey", ID)
        .AddObject("nameKey", Name)
        .AddObject("charterTypeKey", CharterType)
        .AddObject("playerCapacityInfoKey", PlayerCapacityInfo)
        .AddObject("playerGloryInfoKey", PlayerGloryInfo)
        .AddList("scoringKey", Scoring)
        .AddObject("companionCardIdKey", CompanionCardId)
        .AddObject("scoringCardIdKey", ScoringCardId)
        .AddObject("playerTypeKey", PlayerType)
        .AddList<BuildingSlot>("islandsKey", [.. Islands.Select(island => island ?? NewIsland(nullIsland))]);

    public bool InsertCloudIsland(int position, BuildingSlot? island)
    {
        if (!Islands.HasIndex(position)) return false;

        Islands = Islands.Replace(position, island);
        return true;
    }

    public void AddCloudIslands(IEnumerable<BuildingSlot> islands) => Islands = [.. Islands, .. islands];

    public BuildingSlot? GetAndRemoveCloudIsland(int position)
    {
        var island = Islands.ElementAtOrDefault(position);
        InsertCloudIsland(position, null);
        return island;
    }

    /// <summary>Stores a copy of a game's result; the position of game 1 is 0.</summary>
    public void SetScoringForGameNumber(int position, ScoringInfo? result)
    {
        if (position < 0) return;

        var scoring = Scoring.ToArray();
        if (position >= scoring.Length) Array.Resize(ref scoring, position + 1);
        scoring[position] = result?.GetCopy();
        Scoring = scoring;
    }

    public int GetWinsCount() => Scoring.Count(result => result?.Place == 1);

    /// <summary>The value of the buildings in the player's charter and on islands; covered ones only on request.</summary>
    public int GetTotalPointsForBuildings(CampaignModel? campaign, bool includeCovered = false)
    {
        if (campaign is null) return 0;

        var plots = campaign.Board.PlayersCharters.FirstOrDefault(charter => charter.CharterType == CharterType)?.Slots ?? [];
        return plots.Sum(plot => valueOf(plot.CloudIsland) + (includeCovered || plot.CloudIsland is null ? valueOf(plot) : 0))
            + Islands.Sum(valueOf);

        int valueOf(BuildingSlot? slot) => slot is null ? 0 : campaign.CampaignChest.GetBuildingWithId(slot.BuildingId)?.Points ?? 0;
    }

    internal static BuildingSlot NewIsland(int buildingId) => new(buildingId, ResourceType.NoType, null, null);
}
