/*
 * Holds what a player has within one game: influence tokens, victory points, perils and the
 * surrender flag, on top of the state in the base class. The link to the campaign player is either
 * given at construction or missing after loading, when only its id is known through tmpProperty.
 * Until the CampaignPlayer setter supplies the link, members that go through CampaignPlayer throw,
 * while CampaignPlayerInfoID returns InvalidId. Saving works in both states.
 */
namespace Orvane.Logic;

/// <summary>A player within one game.</summary>
public sealed partial class GamePlayerInfo : BasePlayerInfo, IInfluenceTokenHolder
{
    CampaignPlayerInfo? campaignPlayer;
    int influenceTokens = LogicConsts.StartNumberOfInfluenceTokens;

    public GamePlayerInfo(CampaignPlayerInfo campaignPlayer) => (this.campaignPlayer, Perils) = (campaignPlayer, new(EnumsLogic.Perils));

    public GamePlayerInfo(FieldDictionary dict) : base(dict)
    {
        tmpProperty = dict.initObject<int>("campaignPlayerInfoIDKey");
        VP = dict.initObject<int>("vPKey");
        Surrendered = dict.initObject<bool>("surrenderedKey");
        InfluenceTokensMax = dict.initObject<int>("influenceTokensKeyMax");
        // Goes to the field, not the property, so the loaded count is kept even if it lies outside
        // the range the setter would accept.
        influenceTokens = dict.initObject<int>("influenceTokensKey");
        Perils = dict.initRequired<ResourcesCollection>("perilsKey");
    }

    public GamePlayerInfo(GamePlayerInfo other) : base(other)
    {
        (tmpProperty, campaignPlayer, VP, Surrendered) = (other.tmpProperty, other.campaignPlayer, other.VP, other.Surrendered);
        (InfluenceTokensMax, influenceTokens, Perils) = (other.InfluenceTokensMax, other.influenceTokens, other.Perils.GetCopy());
    }

    /// <summary>The campaign player id read from a text, by which the campaign links <see cref="CampaignPlayer"/>.</summary>
    public int tmpProperty { get; } = LogicConsts.InvalidId;

    /// <summary>The tokens still in the player's supply. A value below 0 or above the maximum is ignored.</summary>
    public int InfluenceTokens
    {
        get => influenceTokens;
        // An out-of-range value is dropped, not clamped: at 5 of 6 tokens, setting 7 leaves 5. The
        // caller gets no notice, so check the range beforehand.
        set => influenceTokens = value < 0 || value > InfluenceTokensMax ? influenceTokens : value;
    }

    /// <summary>
    /// A negative value is ignored. A new maximum does not move the tokens already counted.
    /// </summary>
    public int InfluenceTokensMax { get; set => field = value < 0 ? field : value; } = LogicConsts.StartNumberOfInfluenceTokens;
    public int VP { get; set => field = value < 0 ? field : value; }

    /// <summary>The same player across the campaign. Copies share it until their campaign links them anew.</summary>
    public CampaignPlayerInfo CampaignPlayer
    {
        get => campaignPlayer ?? throw new InvalidOperationException("The player is not linked to a campaign.");
        set => campaignPlayer = value;
    }

    public bool Surrendered { get; set; }
    public ResourcesCollection Perils { get; set; }
    public PlayerType PlayerType => CampaignPlayer.PlayerType;
    /// <summary>
    /// Does not fall back to tmpProperty, so a loaded player has no valid id here until it is
    /// linked.
    /// </summary>
    public int CampaignPlayerInfoID => campaignPlayer?.ID ?? LogicConsts.InvalidId;

    public bool HasSpectralBasicWorker() => Workers.TotalAmountOfWrokersOfType(WorkerType.GhostBaseWorker) > 0;

    /// <summary>
    /// An unlinked player's own id is InvalidId, so without the first test a query for InvalidId
    /// would match that player and return its tokens.
    /// </summary>
    public int GetInfluenceTokensOfPlayer(int playerId) =>
        playerId != LogicConsts.InvalidId && playerId == CampaignPlayerInfoID ? InfluenceTokens : 0;

    /// <summary>
    /// The first card with a real loyalty decides, and AllPersonas puts this player's own cards
    /// before those of the campaign player. With no such card the result is NoType.
    /// </summary>
    public PersonaCardLoyalityType GetPersonaLoyalityType(CampaignChest? chest) => AllPersonas(chest)
        .Select(card => card.LoyalityType)
        .FirstOrDefault(type =>
            type is not (PersonaCardLoyalityType.NotDefined or PersonaCardLoyalityType.NoType), PersonaCardLoyalityType.NoType);

    public int GetUsedPersonasCount(CampaignModel? campaign) => AllPersonas(campaign?.CampaignChest).Count(card => card.IsUtilized);

    public override GamePlayerInfo GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("campaignPlayerInfoIDKey", campaignPlayer?.ID ?? tmpProperty)
        .AddObject("vPKey", VP)
        .AddObject("surrenderedKey", Surrendered)
        .AddObject("influenceTokensKeyMax", InfluenceTokensMax)
        .AddObject("influenceTokensKey", InfluenceTokens)
        .AddObject("perilsKey", Perils);

    /// <summary>
    /// Needs a linked campaign player even if the chest is null, because CampaignPlayer is read at
    /// the call. A card found in both sources appears twice.
    /// </summary>
    IEnumerable<PersonaCard> AllPersonas(CampaignChest? chest) => GetPersonaCards(chest).Concat(CampaignPlayer.GetPersonaCards(chest));
}
