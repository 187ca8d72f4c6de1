/*
 * Draws one space of a quota row as its cost and the icon of its owner. Setup and a change of
 * IsSelected both end in refreshSelection, which chooses the picture from these two values. While
 * selected, the space shows the charter of the player in turn, enlarged and blinking, and
 * deselecting it brings the owner back.
 */
namespace Orvane.HUD;

/// <summary>One space of a quota row: how many it takes, and who has filled it.</summary>
public sealed class QuotaRowCostCounterView : Component
{
    private const float minAlpha = 0.5f;
    private const float animationCycleDuration = 2;
    private const float numberSmallHeight = 27;
    private const float numberBigHeight = 42;
    private static readonly Color emptyColor = Color.Rgb(0x8CAFDB);

    private readonly Image charterIcon = Kit.Icon();
    private readonly Node number;

    public QuotaRowCostCounterView(int cost)
    {
        number = Kit.Row(SpriteNumber.Create(numberSmallHeight).Do(digits => digits.SetNumber(cost)), Kit.Text("×", TextStyle.Strong))
            .Gap(0);
        Kit.Row(number, charterIcon).Gap(12).Add(this);
    }

    public CharterType Owner { get; private set; }
    public bool IsAvailable { get; private set; } = true;

    public bool IsSelected
    {
        get;
        set
        {
            // QuotaRowView assigns this to all its counters on each pick, so an unchanged value
            // must not redraw the icon or restart its blinking.
            if (field != value)
            {
                field = value;
                refreshSelection();
            }
        }
    }

    public void Setup(CharterType charterType)
    {
        Owner = charterType;
        refreshSelection();
    }

    public void SetAvailable(bool available) => this.Animated().GroupAlpha = (IsAvailable = available) ? 1 : 0.3f;

    private void refreshSelection()
    {
        var charter = IsSelected ? Live.CharterOf(Live.PlayerInTurnId) : Owner;
        // Ends the blinking of an earlier selection, which would not stop by itself.
        charterIcon.Animated().CancelAnimations();
        charterIcon.Color = charter == CharterType.Invalid ? emptyColor : Color.White;
        charterIcon.Sprite =
            charter == CharterType.Invalid ? Kit.Sprite("img_circle_empty") : SpritesManager.Instance.GetCharterIconSprite(charter, true);
        // Enlarges the number by 42 / 27, about 1.56, while selected.
        number.Scaled(IsSelected ? numberBigHeight / numberSmallHeight : 1);
        if (IsSelected)
        {
            Blink(down: true);
        }
    }

    /// <summary>
    /// Each half takes 1 s and starts the opposite one when it ends, so the opacity swings between
    /// 0.5 and 1 until refreshSelection cancels it.
    /// </summary>
    private void Blink(bool down) =>
        charterIcon.Animated()
            .Animate(animationCycleDuration / 2, () => charterIcon.Animated().Alpha = down ? minAlpha : 1, () => Blink(!down));
}
