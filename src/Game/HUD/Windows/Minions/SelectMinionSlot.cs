/*
 * Draws one kind of minion as a clickable tile and reports a click by passing on the slot itself.
 * Setup fills in the pictures, count and tooltip. A click alone does not mark the tile: the
 * listener to OnMinionSlotSelected does that through SetSelected.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>A kind of minion with its count and what it brings.</summary>
public sealed class SelectMinionSlot : Component
{
    private readonly Image minionIcon = Kit.Icon(size: WorkerSlotView.FigureSize);
    private readonly Image bonusIcon = Kit.Icon(size: Theme.IconSmall);
    private readonly Image countImage = Kit.Icon(size: Theme.IconSmall);
    private readonly Button button;

    public SelectMinionSlot() =>
        button = Kit.Tile(Kit.Column(Kit.Row(minionIcon), Kit.Row(countImage, Kit.Spacer(), bonusIcon)).Pad((Theme.Gap, 0)))
            .Width(136)
            .Having(this, new TooltipTrigger()).OnClick(() => OnMinionSlotSelected?.Invoke(this));

    public event Action<SelectMinionSlot>? OnMinionSlotSelected;

    public WorkerType WorkerType { get; private set; }
    public int Count { get; private set; }
    /// <summary>
    /// Read back from the button's skin, so there is no second flag to keep in step with the look.
    /// </summary>
    public bool Selected => button.Skin().Chosen;

    /// <summary>
    /// Leaves the selection mark alone, so whoever sets a slot up for another kind must clear the
    /// mark as well.
    /// </summary>
    public void Setup(WorkerType type, int count)
    {
        var sprites = SpritesManager.Instance;
        (WorkerType, Count) = (type, count);
        minionIcon.Sprite = sprites.GetSpriteForWorkerType(type, CharterType.Invalid, false);
        bonusIcon.Sprite = sprites.GetBonusFromWorkerSprite(type);
        countImage.Sprite = sprites.GetNumberSprite(count, NumberSpriteColor.BLACK);
        // Require finds the trigger because the constructor attached one.
        Node.Require<TooltipTrigger>().SetLocalizationKey(LocalizationHelper.GetBaseLocalizationKeyForMinionWorkerType(type));
    }

    public void SetSelected(bool selected) => button.Skin().Chosen = selected;
}
