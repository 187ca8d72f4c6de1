/*
 * Shows one reward group of the quota track and remembers which of its spaces is picked. Setup
 * fills the row from a QuotaRowViewData, while Selected and SetAsInteractable each change a flag
 * that showPick turns into the button's look. Selecting the row also picks its first available
 * space, and SelectNextCost moves on from there. A click only raises OnRowClicked; QuotaWindowView
 * decides whether the row becomes selected.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>A row of the quota window: what is sold, its spaces, and their reward.</summary>
public sealed class QuotaRowView : Component
{
    private const float disabledAlpha = 0.5f;

    /// <summary>
    /// A counter's position plus one is its cost; Setup and GetSelectedCost rely on this order.
    /// </summary>
    private readonly QuotaRowCostCounterView[] costs = [new(1), new(2), new(3)];
    private readonly Image costIcon = Kit.Icon();
    private readonly Label resourceName = Kit.Label(null, TextStyle.Strong).OneLine().Grow();
    private readonly Image reputationContent = Kit.Icon("ic_Reputation");
    private readonly SpriteNumber pointsSpriteNumber = SpriteNumber.Create();
    private readonly Box divider = Kit.Divider().Dock(Align.Bottom);
    private readonly Button button;
    private bool interactable, picked;

    public QuotaRowView()
    {
        var spaces = Kit.Row(costs.Select(counter => Kit.Stack(counter).Width(104)));
        var reward = Kit.Row(Kit.Icon("ic_VP"), pointsSpriteNumber, reputationContent).AlignItems(Align.Left).Width(160);
        button = Kit.Tile(costIcon, resourceName, spaces, Kit.Arrow(), reward).With(divider).Having(this)
            .OnClick(() => OnRowClicked?.Invoke(this));
        button.Content().Pad((Theme.GapWide, Theme.GapSmall)).Gap(Theme.GapWide);
    }

    public event Action<QuotaRowView>? OnRowClicked;

    public QuotaRowViewData? RowData { get; private set; }
    /// <summary>
    /// Without data this is true, since null differs from false, while the two bonus flags below
    /// are false.
    /// </summary>
    public bool IsCostFullfiled => RowData?.IsCostFullfiled != false;
    public bool HasReputationBonus => RowData?.CanGetReputation == true;
    public bool HasPlus1VP => RowData?.HasPlus1VP == true;

    public bool Selected
    {
        get => picked;
        set
        {
            picked = value;
            showPick();
            // Next(-1) searches from the first space. With none available it returns -1, which
            // clears the counters just as deselecting does.
            Select(value ? Next(after: -1) : -1);
        }
    }

    protected override void OnEnabled()
    {
        if (ControllerInputManager.IsInputManagerInstanceActive)
        {
            var input = ControllerInputManager.Instance;
            // The look depends on the kind of input, so a picked row has to be redrawn when the
            // player changes between gamepad and pointer.
            WhileEnabled(() => input.OnControllTypeChanged += follow, () => input.OnControllTypeChanged -= follow);
        }

        void follow(ControllType type) => showPick();
    }

    // The keys pick a row while their ring stays on the buttons below, so the row picked is lit without a ring of its own.
    private void showPick()
    {
        var keys = ControllerInputManager.IsInputManagerInstanceActive
            && ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER;
        var skin = button.Skin();
        skin.Chosen = picked && !keys;
        // Being closed to input outranks being picked; the Field style marks a pick only under the
        // gamepad, where Chosen stays off.
        skin.Style = !interactable ? ButtonStyle.Plain : picked && keys ? ButtonStyle.Field : ButtonStyle.Tile;
    }

    private int Current => Array.FindIndex(costs, counter => counter.IsSelected);

    public void Setup(QuotaRowViewData rowData, bool canPlayerGetReputationNow)
    {
        RowData = rowData;
        foreach (var (index, counter) in costs.Index())
        {
            // The counter at index 0 looks for cost 1, and so on; a cost missing from this group
            // hides its counter.
            var space = rowData.Costs.FirstOrDefault(cost => cost.Cost == index + 1);
            counter.SetActive(space != null).Setup(space?.WhoScored ?? CharterType.Invalid);
            // If only some spaces can be paid, the others fade. If none can, the counters stay at
            // full opacity, because the whole row is dimmed further down and they would otherwise
            // fade twice.
            counter.SetAvailable(space?.IsFullfiled == true || !rowData.IsCostFullfiled);
        }

        var kind = rowData.ResourceType;
        costIcon.Sprite = kind == ResourceType.NoType ? Kit.Sprite("ic_card_AdvancementCard")
            : kind.IsSingleKind() ? SpritesManager.Instance.GetSpriteForResourceType(kind, true, false, false)
            : SpritesManager.Instance.GetSpriteForAnyResourceType(kind);
        resourceName.Text = LanguageManager.GetLocalized(rowData.NameKey);
        reputationContent.SetActive(rowData.CanGetReputation).Alpha = canPlayerGetReputationNow ? 1 : 0.25f;
        pointsSpriteNumber.defaultColor = rowData.IsBasicPointsAdditional ? NumberSpriteColor.GREEN : NumberSpriteColor.BLACK;
        var (points, more) = (rowData.BasicPointsCount, rowData.PotentialPointsCount);
        // With 3 points and 2 more possible this reads "3(5)"; with none more, just "3".
        pointsSpriteNumber.SetText(more > 0 ? $"{points}({points + more})" : $"{points}");
        this.Animated().GroupAlpha = rowData.IsCostFullfiled ? 1 : disabledAlpha;
    }

    public void SetAsInteractable(bool interactable)
    {
        this.interactable = interactable;
        showPick();
        divider.SetActive(!interactable);
    }

    /// <summary>
    /// Next falls back to the current position, so this is false if the picked space is the only
    /// available one.
    /// </summary>
    public bool CanSelectNext() => Next(Current) != Current;

    public void SelectNextCost() => Select(Next(Current));

    public int GetSelectedCost() => Current < 0 ? -1 : Current + 1;

    /// <summary>
    /// Looks through the spaces in a circle: after 1 it tries 2, 0 and then 1 itself, and after -1
    /// it tries 0, 1, 2. Hidden and unavailable spaces are passed over, and with no match the
    /// starting position is returned.
    /// </summary>
    private int Next(int after) => Enumerable.Range(after + 1, costs.Length).Select(index => index % costs.Length)
        .FirstOrDefault(index => costs[index] is { Node.Active: true, IsAvailable: true }, after);

    private void Select(int position) =>
        Array.ForEach(costs, counter => counter.IsSelected = counter == costs.ElementAtOrDefault(position));
}
