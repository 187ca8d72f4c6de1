namespace Orvane.Shell;

/// <summary>The way to the promoted games, badged when one is new or on sale, and there only while there is a game to show.</summary>
public sealed class MainMenuSeeOurOtherGames : Component
{
    private readonly Badge offerBadge = Kit.Badge();
    private readonly Button button;

    // The component stays on while the button is away, to hear of the next list.
    public MainMenuSeeOurOtherGames(Action open)
    {
        button = MainMenuUpperButtonsContent.button("LKey_Our Other Games", "ic_game_sum").OnClick(open).With(offerBadge);
        Kit.Row(button).Add(this);
    }

    protected override void OnEnabled()
    {
        var manager = CrosspromotionManager.Instance;
        WhileEnabled(() => manager.OnCrosspromotionInfoDownloaded += apply, () => manager.OnCrosspromotionInfoDownloaded -= apply);
        apply(manager.GetCurrentPromotionInfo(out _));
    }

    private void apply(PromotionInfoList list)
    {
        // Without a server or a store it would lead nowhere, and with an empty list to an empty window.
        button.SetActive((Settings.Server.IsSet || Settings.Store.IsSet) && list.PromotionsList.Count > 0);
        var key = PromotionInfo.GetLocalizationKeyForCrossPromoType(
            list.PromotionsList.Select(row => row.CrossPromoType).DefaultIfEmpty().Max());
        offerBadge.SetActive(key != "").Label.SetKey(key);
    }
}
