/*
 * Keeps one page of capsules per player in step with the tabs, and shows the page whose charter
 * matches the chosen tab. Setup fills the tabs, then the pages, then shows the current charter; a
 * click on a tab comes in through OnTabChaged and SwitchToCharter and ends in the same showPlayer.
 * The pages share a single description view, which their capsules write to as they open and close.
 */
namespace Orvane.HUD;

/// <summary>A page of capsules for each player, beside what their scoring card pays. The window widens with the open capsule.</summary>
public sealed class CampaignPlayerInfoView : BaseMinimizedView
{
    private const float minWidth = 575, NarrowestBody = 900;

    private readonly List<PlayersInfoView> playersInfoViews = [];
    private readonly Node elementsContainer = Kit.Stack().MinSize(minWidth, PlayerInfoCapsule.CapsuleHeight).Grow();
    private readonly CampaignPlayerInfoDescription campaignPlayerInfoDescription =
        CardDescriptionView.Create<CampaignPlayerInfoDescription>();
    private readonly CampaignPlayerInfoPointsSummaryView summary = CampaignPlayerInfoPointsSummaryView.Create();
    private readonly Label totalPointsCountText = Kit.Number();

    public CampaignPlayerInfoView()
    {
        var total = Kit.Row(Kit.Label("LKey_Campaign Total", TextStyle.Strong).Grow(), Kit.Icon("ic_VPCampaign"), totalPointsCountText);
        var scoring = Kit.Inset(Kit.Caption("LKey_Points For Each"), summary, Kit.SpacerTall(), Kit.Divider(), total).Width(248).Grow(0);
        buildWindow("LKey_Campaign Player Info Para", "LKey_Campaign Player Info Para", null,
            Tabs.MaxWidth(NarrowestBody),
            Kit.Row(elementsContainer, scoring).Gap(Theme.GapWide).StretchItems(),
            campaignPlayerInfoDescription.MaxWidth(NarrowestBody));
        Tabs.OnTabChaged += SwitchToCharter;
    }

    public PlayersTabsView Tabs { get; } = new();

    public void Setup(IReadOnlyList<GamePlayerInfo> players)
    {
        Tabs.Setup(players);
        playersInfoViews.Sync(players, elementsContainer, () => new(campaignPlayerInfoDescription), (page, player) => page.Setup(player));
        // CurrentTab outlives the refill, so a refresh stays on the player being read.
        showPlayer(Tabs.CurrentTab);
    }

    public void SwitchToCharter(CharterType charterType)
    {
        showPlayer(charterType);
        // Reset here and not in showPlayer, because Setup also calls that and a plain refresh has
        // no reason to drop the help text.
        campaignPlayerInfoDescription.SetDefaultDescription();
    }

    public void SelectDefaultSelectable() => playersInfoViews.Find(page => page.Node.Active)?.SelectDeafultSelectable();

    private void showPlayer(CharterType charterType)
    {
        playersInfoViews.ForEach(page => page.SetActive(page.CharterType == charterType));
        // A charter without a live player hides the pages that differ from it but leaves the
        // summary and total as they were.
        if (Live.PlayerOf(charterType) is { } player)
        {
            summary.Setup(player);
            // ScoreOf gives null without a scoring card, and the total then reads "???".
            totalPointsCountText.Text = PlayersInfoView.ScoreOf(player) is { } score ? $"{score.GetTotalPoints()}" : "???";
        }
    }
}
