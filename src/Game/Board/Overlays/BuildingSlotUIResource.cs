/*
 * Draws one entry of a row: a main icon, a smaller second icon if there is one, and a count.
 * BuildingSlotUIRowView creates these views and calls Setup again when it reuses one, so Setup
 * sets every part anew.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.BoardScene;

/// <summary>An icon with its count, and in brackets what the count may rise to.</summary>
public sealed class BuildingSlotUIResource(Image icon, Image additionalIcon, SpriteNumber count) : Component
{
    private const float disabledAlpha = 0.45f;

    public static BuildingSlotUIResource Create(float size = Theme.IconSmall)
    {
        var (icon, additional) = (Kit.Icon(size: size), Kit.Icon(size: size * 0.7f).Hidden());
        var count = SpriteNumber.Create(size * 0.72f);
        return Kit.Row(icon, additional, count).Gap(0).Named("Resource").Add(new BuildingSlotUIResource(icon, additional, count));
    }

    public void Setup(BuildingSlotViewUI.BonusSpriteWithCount entry) =>
        Setup(entry.Sprites, entry.DefinitiveCount, entry.PotentialCount, entry.DefaultColor, entry.BonusAvailable);

    public void Setup(
        IReadOnlyList<Sprite?>? iconSprites, int baseCout, int bonusCount, NumberSpriteColor defaultColor = default, bool bonusAvailable =
            true)
    {
        icon.Sprite = iconSprites?.ElementAtOrDefault(0);
        icon.Alpha = bonusAvailable ? 1 : disabledAlpha;
        additionalIcon.Sprite = iconSprites?.ElementAtOrDefault(1);
        additionalIcon.SetActive(additionalIcon.Sprite != null);
        // A lone 1 goes unwritten unless it is green or may rise. Thus 1 gives no text, a green 1
        // gives 1, 1 with 2 more gives 1(3), and 0 with 2 more gives (2).
        var isCounted = baseCout > 1 || (baseCout == 1 && (defaultColor == NumberSpriteColor.GREEN || bonusCount > 0));
        count.defaultColor = defaultColor;
        count.SetText((isCounted ? $"{baseCout}" : "") + (bonusCount > 0 ? $"({baseCout + bonusCount})" : ""));
    }
}
