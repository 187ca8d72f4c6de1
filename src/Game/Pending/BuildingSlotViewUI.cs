/*
 * Makes a plain component through CreateForCard, and its nested class holds sprites together with
 * two counts, a colour and an availability flag.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.BoardScene;

public sealed class BuildingSlotViewUI : Component
{
    public static BuildingSlotViewUI CreateForCard() => new();

    public void SetupJustBasicCostAndBonus(int buildingId) { }

    public sealed class BonusSpriteWithCount
    {
        /// <summary>
        /// Has no setter, so the list starts empty and is filled in place.
        /// </summary>
        public List<Sprite> Sprites { get; } = [];
        public int DefinitiveCount { get; set; }
        public int PotentialCount { get; set; }
        public NumberSpriteColor DefaultColor { get; set; }
        public bool BonusAvailable { get; set; }

        public static BonusSpriteWithCount GetBonusIconFromEAR(ExpectedActionResult ear, bool potential) => new();

        public void Add(BonusSpriteWithCount other) { }
    }
}
