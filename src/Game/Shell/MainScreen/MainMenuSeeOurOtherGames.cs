namespace Orvane.Shell;

/// <summary>The way to the promoted games, badged when one is new or on sale.</summary>
public sealed class MainMenuSeeOurOtherGames : Component
{
    private readonly Badge offerBadge = Kit.Badge();

    // Without a server or a store it would lead nowhere.
    public MainMenuSeeOurOtherGames(Action open) =>
        Kit.SecondaryButton("LKey_Our Other Games").OnClick(open).With(offerBadge).SetActive(Settings.Server.IsSet || Settings.Store.IsSet)
            .Node.Add(this);

    protected override void OnEnabled()
    {
        var manager = CrosspromotionManager.Instance;
        WhileEnabled(() => manager.OnCrosspromotionInfoDownloaded += apply, () => manager.OnCrosspromotionInfoDownloaded -= apply);
        apply(manager.GetCurrentPromotionInfo(out _));
    }

    private void apply(PromotionInfoList list)
    {
        var key = PromotionInfo.GetLocalizationKeyForCrossPromoType(
            list.PromotionsList.Select(row => row.CrossPromoType).DefaultIfEmpty().Max());
        offerBadge.SetActive(key != "").Label.SetKey(key);
    }
}
