/*
 * Builds one clickable board header and fills it from the campaign model. Create makes the node
 * tree once, with the die and the token pill hidden. Setup then overwrites the text, icons and
 * visibility, so it can run again when the campaign changes. A click opens nothing by itself: the
 * view raises OnCharterHeaderClicked with itself as argument, and CharterHeadersManager acts on
 * it.
 */
namespace Orvane.BoardScene;

/// <summary>A charter's name, with the merchant's die and the influence tokens that lie on it.</summary>
public sealed class CharterHeaderView : Component
{
    private readonly Label charterNameText = Kit.Text("", TextStyle.Heading).Verbatim().Confined().OneLine().MaxWidth(170);
    private readonly Image charterIcon = Kit.Icon();
    private readonly Image diceContent = Kit.Icon("gildmoor die").Hidden();
    private readonly Node charterTokensContainer = Kit.Row().Gap(0);
    private readonly Node guidepostContent;
    private readonly List<Image> charterTokens = [];

    private CharterHeaderView(CharterType charterType)
    {
        CharterType = charterType;
        guidepostContent = Kit.Pill(Kit.Icon("ic_InfluenceToken", Theme.IconSmall), charterTokensContainer).Anchor(Align.Bottom, 0, -38)
            .Hidden().Node;
        var button = Kit.Button<Button>(ButtonStyle.Secondary, charterIcon, charterNameText, diceContent).OnClick(onButtonClicked);
        button.Having(this).With(guidepostContent).Named($"{charterType} Header").Selectable().LinksByPosition = false;
    }

    public event Action<CharterHeaderView>? OnCharterHeaderClicked;

    public CharterType CharterType { get; }

    public static CharterHeaderView Create(CharterType charterType) => new(charterType);

    public void Setup(PlayersCharter charter)
    {
        // With no campaign there is nothing to read, so the header keeps what it showed before.
        if (CampaignModel.CampaignModelInstance is not { } campaign)
        {
            return;
        }

        charterNameText.Text = PlayerBuildingsWindowController.GetCharterName(charter.CharterType, campaign);
        charterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(charter.CharterType, true);
        diceContent.SetActive(shouldDiceBeVisible(charter.CharterType, campaign.CampaignChest));
        guidepostContent.Active = campaign.RulesManager.GetCampaignAndTemporaryRules().CostOfSendWorkerToOtherCharter
            == RuleVariantCostOfSendRegularWorkerToOtherCharterType.InfluenceToken;
        // One icon stands for each player with at least one token here, so three tokens of one
        // player still give one icon, drawn with that player's own charter. Under another cost
        // rule the pill is hidden and its icons are left as they were.
        if (guidepostContent.Active)
        {
            charterTokens.Sync(
                campaign.CampaignPlayers.Where(player => charter.GetInfluenceTokensOfPlayer(player.ID) > 0), charterTokensContainer,
                () => Kit.Icon(size: Theme.IconSmall), (token, player) =>
                    token.Sprite = SpritesManager.Instance.GetCharterIconSprite(player.CharterType, true));
        }
    }

    public void onButtonClicked() => OnCharterHeaderClicked?.Invoke(this);

    /// <summary>
    /// If the game, the active player or the merchant card is missing, the left side is null, which
    /// equals no charter number, and the die stays hidden.
    /// </summary>
    private static bool shouldDiceBeVisible(CharterType charter, CampaignChest chest) =>
        Live.Game?.ActivePlayer?.GetPersonaCards(chest).OfType<MerchantPersonaCard>().FirstOrDefault()?.GetDiceRollResult(chest)
            == (int)charter;
}
