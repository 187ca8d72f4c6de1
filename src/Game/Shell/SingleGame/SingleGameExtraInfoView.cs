/*
 * Turns a game's settings into two captioned rows of icons, one for what is left out and one for
 * special rules. Setup collects the sprites, setupIconsGroup fits each row's icons to them, and
 * the whole strip shows only if at least one row has an icon. The result stays in
 * IsAnyModificationDisplayed, which lets owners hide the strip and bring it back without another
 * Setup.
 */
namespace Orvane.Shell;

/// <summary>A strip of icons for what a single game leaves out and for its special rules.</summary>
public sealed class SingleGameExtraInfoView : Component
{
    private readonly List<Image> offModulesIcons = [], temporaryRulesIcons = [];
    private readonly Node modulesGroup = Kit.Row(Kit.Caption("LKey_Left Out")),
        temporaryRulesGroup = Kit.Row(Kit.Caption("LKey_Special Rules"));
    private readonly Box divImage = Kit.Divider().Dock(Align.Top), backgroundImage = Kit.Swatch(Theme.Paper).Fill().Hidden();

    /// <summary>
    /// The column starts hidden and appears only once Setup or ShowIfAnyModificationIsPresent finds
    /// something to show.
    /// </summary>
    private SingleGameExtraInfoView() => Kit.Column(backgroundImage, divImage, modulesGroup, temporaryRulesGroup)
        .Pad(Theme.Gap).Gap(Theme.GapSmall).AlignItems(Align.Left).Hidden().Add(this);

    public bool IsAnyModificationDisplayed { get; private set; }
    public bool IsDivActive { get => divImage.Node.Active; set => divImage.SetActive(value); }
    public bool IsBackgroundActive { get => backgroundImage.Node.Active; set => backgroundImage.SetActive(value); }

    public static SingleGameExtraInfoView Create() => new();

    public void Setup(long packedSettings, bool forceHide) => Setup(new NewSingleGameData(packedSettings), forceHide);

    public void Setup(NewSingleGameData? settings, bool forceHide)
    {
        // Null settings leave the icons, the flag and the visibility as they were.
        if (settings == null) return;

        var rules = settings.GetModifiedTemporaryRulesTypes().Select(SpritesManager.Instance.GetModificationTemporaryRuleIconSprite);
        // The single | makes both calls run. With || a filled first row would skip the second,
        // which would keep the icons of earlier settings.
        IsAnyModificationDisplayed = setupIconsGroup(modulesGroup, offModulesIcons, modulesLeftOut(settings))
            | setupIconsGroup(temporaryRulesGroup, temporaryRulesIcons, rules);
        Node.Active = IsAnyModificationDisplayed && !forceHide;
    }

    /// <summary>
    /// Leaves IsAnyModificationDisplayed alone, so the strip can be shown again later.
    /// </summary>
    public void ForceHide() => Node.Active = false;

    public void ShowIfAnyModificationIsPresent() => Node.Active = IsAnyModificationDisplayed;

    /// <summary>
    /// A null entry stands for a module that is in play; setupIconsGroup drops it.
    /// </summary>
    private static IEnumerable<Sprite?> modulesLeftOut(NewSingleGameData settings)
    {
        var (sprites, forbidden) = (SpritesManager.Instance, settings.GetForbbidenResourceTypes());
        // The building and crate advancement cards get no icon here even when they are forbidden.
        return
        [
            .. settings.GetForbbidenCardTypes().Except([typeof(BuildingAdvancementCard), typeof(CrateAdvancementCard)])
                .Select(type => sprites.GetCardIconSpriteSmall(type.ToCardType())),
            settings.AreSkyIslandsUnblocked() ? null : sprites.GetSkyIslandIconSprite(),
            settings.AreIncomeBuildingsUnblocked() ? null : sprites.GetIncomeBuildingIconSprite(),
            .. sprites.GetMinionSprites(forbidden, flat: true),
            forbidden.HasFlag(EnumsLogic.Perils) ? sprites.GetSpriteForAnyResourceType(EnumsLogic.Perils) : null,
        ];
    }

    private static bool setupIconsGroup(Node group, List<Image> icons, IEnumerable<Sprite?> sprites)
    {
        // OfType removes the nulls first, so the count below covers only icons with a picture.
        icons.Sync(sprites.OfType<Sprite>(), group, () => Kit.Icon(), (icon, sprite) => icon.Sprite = sprite);
        // Assigns and returns the same value: an empty row is hidden together with its caption,
        // and the caller learns whether anything was shown.
        return group.Active = icons.Count > 0;
    }
}
