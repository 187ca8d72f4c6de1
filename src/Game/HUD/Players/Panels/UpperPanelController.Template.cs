/*
 * Builds the top bar as a single row of buttons, with spacers setting pause and the last two apart
 * from the middle ones. The button helper gives each its name, action and tooltip, and toggle, in
 * the other half of the class, opens or closes the window named by its type argument. Badges and
 * glows are made hidden or transparent, and Refresh turns them on. The fields set here are also
 * what OnLateUpdate uses to disable buttons and to fit the row to the bar.
 */
namespace Orvane.HUD;

public sealed partial class UpperPanelController
{
    private readonly AdvancementMatUpperPanelView advancementMatView = AdvancementMatUpperPanelView.Create();
    private readonly ProgressTrackUpperPanelView progressTrackView = ProgressTrackUpperPanelView.Create();
    private readonly ReputationTrackUpperPanelView reputationTrackView = ReputationTrackUpperPanelView.Create();
    private readonly BlinkingUIGraphics objectivesButtonGlow = glow(), advancementMatGlow = glow();
    private readonly Badge objectiveMatBadge = badge(), advancementMatBadge = badge(), personaPanelBadge = badge();
    private readonly Label gameNumber = Kit.Text("", TextStyle.Strong).OnDark().Do(label => label.Wrap = false);
    private readonly Button incomeButton;
    private readonly Node panelRectTransform;
    /// <summary>
    /// The buttons that OnLateUpdate disables while a crate is shown.
    /// </summary>
    private readonly List<Button> windowButtons;

    private UpperPanelController() : base(new BaseMinimizedView().Fill())
    {
        panelRectTransform = Kit.Row(
            button("Pause", onPauseButtonClicked, Kit.Icon("btn_pause", 32).Tinted(Theme.Parchment)),
            Kit.Spacer(),
            button("Personas", toggle<PersonaCardsViewController>, Kit.Icon("ic_persona_window")).With(personaPanelBadge),
            button("Cards", toggle<PlayersCardsController>, Kit.Icon("ic_cards")).With(advancementMatBadge),
            button("Objectives", toggle<ObjectiveMatController>, Kit.Icon("ic_Objective")).With(objectivesButtonGlow, objectiveMatBadge),
            button("Quota", toggle<QuotaWindowController>, Kit.Icon("ic_quota_window")),
            button("Mat", toggle<AdvancementMatController>, advancementMatView).With(advancementMatGlow),
            button("Progress", toggle<ProgressTrackController>, progressTrackView),
            incomeButton = button("Income", toggle<IncomeWindowController>, Kit.Icon("ic_Income")),
            button("Reputation", toggle<ReputationTrackController>, reputationTrackView),
            Kit.Spacer(),
            button("Guidepost", onGuidepostButtonClicked, Kit.Icon("ic_guidepost")),
            button("Campaign", toggle<CampaignPlayerInfoWindowController>, Kit.Icon("ic_campaign"), gameNumber))
            .Pad((12, 0)).Height(Theme.BarHeight).Anchor(Align.Center, 0, 1);
        reputationTrackView.Row = panelRectTransform;
        // Pause is left out by its node name, so it stays usable above a crate. The name here must
        // match the one given in the row, and the row must be complete before its buttons are
        // collected.
        windowButtons = [.. panelRectTransform.GetAllInChildren<Button>().Where(button => button.Node.Name != "Pause")];
        Bar = view.Node.AddChild(Kit.Bar(Align.Top, panelRectTransform));
    }

    /// <summary>The rectangle that the panel takes from the screen.</summary>
    public Box Bar { get; }

    public static UpperPanelController Create() => new();

    private static Badge badge() => Kit.Badge("!").Hidden();

    /// <summary>
    /// Returns the blinker rather than the ring, as the blinker is what gets started and stopped.
    /// The ring begins with an alpha of 0.
    /// </summary>
    private static BlinkingUIGraphics glow() =>
        Kit.FocusRing(Theme.CornerSmall).Do(ring => (ring.Outline, ring.Edge, ring.Alpha) = (Theme.Gold, null, 0)).Node.Add(new BlinkingUIGraphics());

    /// <summary>
    /// The name serves twice: as the node's name and as the end of the tooltip key, so "Mat" gives
    /// "LKey_Top Bar Mat". Renaming a button therefore needs a matching text.
    /// </summary>
    private static Button button(string name, Action action, params IEnumerable<SceneObject?> content) =>
        Kit.Button<Button>(ButtonStyle.Bar, content).Named(name).Height(Theme.FieldHeight).OnClick(action)
            .Do(self => self.Content().Pad((Theme.Gap, 0))).Having(new TooltipTrigger($"LKey_Top Bar {name}", TooltipTrigger.Pivot.Bottom));
}
