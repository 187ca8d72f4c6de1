/*
 * Turns the steps of a cost or bonus into countable icons for the plate's rows. A step goes
 * through spritesOf to get its sprites, then through of and SetEar, which put its quantity in the
 * definitive or the potential count. Merge then folds icons with the same main sprite name into
 * one entry. The counts end in BuildingSlotUIResource: 2 certain and 1 potential of the same icon
 * read as 2(3).
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.BoardScene;

public sealed partial class BuildingSlotViewUI
{
    /// <summary>One icon of a cost or a bonus. Entries with the same main icon are equal, and merge.</summary>
    public sealed class BonusSpriteWithCount
    {
        public NumberSpriteColor DefaultColor { get; set; } = NumberSpriteColor.BLACK;

        /// <summary>The main icon, and perhaps an additional one.</summary>
        public IReadOnlyList<Sprite?> Sprites { get; set; } = [];

        public int DefinitiveCount { get; set; }
        public int PotentialCount { get; set; }
        public bool BonusAvailable { get; set; } = true;
        public ExpectedActionResult? EAR { get; private set; }

        private string? MainName => Sprites.ElementAtOrDefault(0)?.Name;

        public static BonusSpriteWithCount GetBonusIconFromEAR(ExpectedActionResult ear, bool potential = false) =>
            of(spritesOf(ear), ear, potential);

        public static List<BonusSpriteWithCount> GetBonusIconsFromEAR(
            ExpectedActionResult ear, bool potential = false, bool isBonusAvailable = true)
        {
            // A step of playing a card yields a separate icon for each of its sprites, each
            // counted as certain whatever potential says; another step yields one icon that holds
            // all its sprites.
            List<BonusSpriteWithCount> icons = ear is SelectCardToUseEAR
                ? [.. spritesOf(ear).Select(sprite => of([sprite], ear, false))] : [GetBonusIconFromEAR(ear, potential)];
            icons.ForEach(icon => icon.BonusAvailable = isBonusAvailable);
            return icons;
        }

        /// <summary>One entry for each main icon, in order of first appearance, with the counts summed.</summary>
        public static List<BonusSpriteWithCount> Merge(IEnumerable<BonusSpriteWithCount> icons)
        {
            List<BonusSpriteWithCount> merged = [];
            foreach (var icon in icons)
            {
                // The first entry found is changed in place and keeps its own step, colour and
                // availability; only counts are taken from later ones. Quantities 2 and 3 of one
                // icon leave a single entry of 5.
                if (merged.Find(icon.Equals) is { } same)
                {
                    same.Add(icon);
                }
                else
                {
                    merged.Add(icon);
                }
            }

            return merged;
        }

        /// <summary>The merged entries of steps that are certain and available.</summary>
        public static List<BonusSpriteWithCount> Merge(IEnumerable<ExpectedActionResult> ears) =>
            Merge(ears.SelectMany(ear => GetBonusIconsFromEAR(ear)));

        public void SetEar(ExpectedActionResult ear, bool potential)
        {
            EAR = ear;
            // An income trigger has no quantity, so the counts stay as they are. Its availability
            // comes from a cached answer, which BoardCanvas.Refresh renews before it refreshes the
            // plates.
            if (ear is SimpleEAR { Type: SimpleEAROrActionType.TriggerGlobalIncome or SimpleEAROrActionType.TriggerPrivatIncome })
            {
                BonusAvailable = GameplayHelper.Instance.AnyIncomeExistCached;
                return;
            }

            // Only resource steps carry a quantity; any other step counts as one. The count that
            // is not being set keeps its value.
            var count = (ear as ResourcesEAR)?.Bonus.Quantity ?? 1;
            (DefinitiveCount, PotentialCount) = potential ? (DefinitiveCount, count) : (count, PotentialCount);
        }

        public void Add(BonusSpriteWithCount other)
        {
            if (Equals(other))
            {
                DefinitiveCount += other.DefinitiveCount;
                PotentialCount += other.PotentialCount;
            }
        }

        /// <summary>
        /// An entry without a main sprite name equals nothing, not even itself, so Merge keeps such
        /// entries apart.
        /// </summary>
        public override bool Equals(object? obj) => obj is BonusSpriteWithCount { MainName: { } name } && name == MainName;

        public override int GetHashCode() => MainName?.GetHashCode() ?? 0;

        private static List<Sprite?> spritesOf(ExpectedActionResult ear) =>
            [.. SpritesManager.Instance.GetSpritesForExpectedAction(ear, CampaignModel.CampaignModelInstance)];

        private static BonusSpriteWithCount of(IReadOnlyList<Sprite?> sprites, ExpectedActionResult ear, bool potential)
        {
            var icon = new BonusSpriteWithCount { Sprites = sprites };
            icon.SetEar(ear, potential);
            return icon;
        }
    }
}
