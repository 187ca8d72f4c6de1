namespace Orvane.HUD;

/// <summary>A line of the guidepost window: a sign and a sentence.</summary>
public class GuidepostNote : Component
{
    public GuidepostNote(string? iconName, string? key = null)
    {
        (icon, description) = (Kit.Icon(iconName, Theme.Target), Kit.Label(key).Grow());
        Kit.Inset(row = Kit.Row(icon, description).Gap(Theme.GapWide)).Pad((Theme.GapWide, Theme.Gap)).Node.Add(this);
    }

    protected Image icon { get; }
    protected Label description { get; }
    protected Node row { get; }

    protected void name(string key, GamePlayerInfo player) =>
        description.Text = LocalizationHelper.GetLocalizedStringWithFormatParams(key, player.CampaignPlayer.Name);
}

/// <summary>One rule change in force.</summary>
public sealed class GuidepostTemporaryRulesModule() : GuidepostNote("ic_rulebook")
{
    public void SetKey(string key) => description.SetKey(key);
}

/// <summary>Says that the die broke a tie.</summary>
public sealed class TiebreakDiceRollModule() : GuidepostNote("gildmoor die")
{
    public void Setup(GamePlayerInfo playerInfo) => name("LKey_Guidepost Tiebreaker Decision With Name", playerInfo);
}

/// <summary>Says who has a spectral worker, and leads to the way of regaining its body.</summary>
public sealed class GuidepostSpectralWorkerModule : GuidepostNote
{
    public GuidepostSpectralWorkerModule() : base(null) => row.With(Button);

    public Button Button { get; } = Kit.IconButton("ic_RegainBody", ButtonStyle.Secondary);

    public void Setup(GamePlayerInfo gamePlayerInfo)
    {
        icon.Sprite = SpritesManager.Instance.GetSpriteForWorkerType(WorkerType.GhostBaseWorker, gamePlayerInfo.Charter);
        name("LKey_YouAreASpecter", gamePlayerInfo);
    }
}

/// <summary>Names the player who makes the guidepost's decision.</summary>
public sealed class WhoDecideGuidepostModule : GuidepostNote
{
    public WhoDecideGuidepostModule() : base(null) => ContentElement = new GuidepostDecisionWindowContentElement().With(this);

    public GuidepostDecisionWindowContentElement ContentElement { get; }

    public void Setup(GamePlayerInfo? playerInfo, int cardId)
    {
        if (playerInfo != null)
        {
            icon.Sprite = CharterIcons.Of(playerInfo.Charter);
            name(cardId is 402 or 403 ? "LKey_Guidepost_402_403_Decision" : "LKey_Guidepost Decision Description", playerInfo);
        }
    }
}
