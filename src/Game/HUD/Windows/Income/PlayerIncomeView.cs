/*
 * Builds a row with a player's charter icon, name and income slots that scroll sideways. Setup
 * takes the player's details, asks GameplayHelper for the income and syncs the slots to its
 * results. It can run again on the same row, for the same player or another.
 */
namespace Orvane.HUD;

/// <summary>What one player will collect at the next income.</summary>
public sealed class PlayerIncomeView : Component
{
    private readonly List<IncomeSlotView> incomeSlots = [];
    private readonly Image charterIcon = Kit.Icon(size: Theme.FieldHeight);
    private readonly Label playerName = Kit.Heading().OneLine().Verbatim().Width(180);
    private readonly Label emptyIncomeText = Kit.Label("LKey_NoIncomeYet").Muted();
    private readonly ScrollView slots = Kit.Scroll(Kit.Row().AlignItems(Align.Left).MinSize(0, Theme.ButtonHeight), vertical: false).Grow();

    /// <summary>
    /// Divider is declared further down but is already set, since property initialisers run before
    /// the constructor's body.
    /// </summary>
    public PlayerIncomeView() =>
        Kit.Column(Divider, Kit.Row(charterIcon, playerName, emptyIncomeText, slots).Gap(Theme.GapWide).AlignItems(Align.Left)).Add(this);

    public CharterType CharterType { get; private set; }

    /// <summary>The line that parts this row from the one above.</summary>
    public Box Divider { get; } = Kit.Divider();

    public void Setup(GamePlayerInfo gamePlayerInfo)
    {
        (CharterType, playerName.Text) = (gamePlayerInfo.CampaignPlayer.CharterType, gamePlayerInfo.CampaignPlayer.Name);
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(CharterType, true);
        var income = GameplayHelper.Instance.GetFullBonusInfoForIncome(gamePlayerInfo.CampaignPlayerInfoID);
        // Definite results come first, then potential ones: 2 and 1 give three slots.
        incomeSlots.Sync([.. income.DefiniteActions, .. income.PotentialActions], slots.Content, () => new IncomeSlotView(),
            (IncomeSlotView slot, ExpectedActionResult bonus) => slot.Setup(bonus));
        // Read after the sync, when the count is that of this player.
        emptyIncomeText.SetActive(incomeSlots.Count == 0);
    }
}
