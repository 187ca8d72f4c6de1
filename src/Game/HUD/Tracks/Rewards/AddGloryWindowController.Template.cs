/*
 * Builds the glory window: ten rows in two columns, the selected row's title and text, the totals,
 * and the reset and add buttons. The base constructor takes the rows and wires their selection
 * before the body lays them out. The texts stay blank or generic here, because RefreshTexts fills
 * them on the first refresh.
 */
namespace Orvane.HUD;

public sealed partial class AddGloryWindowController
{
    private readonly ButtonWithCustomInteractability resetButton = Kit.SecondaryButton("LKey_Glory Reset");
    private readonly ButtonWithCustomInteractability addButton = Kit.PrimaryButton("LKey_Glory Add");
    private readonly Label descriptionTitle = Kit.Heading().OneLine();
    private readonly Label descriptionText = Kit.Text();
    private readonly Label remainingDescriptionText = Kit.Text("", TextStyle.Strong).Tinted(Theme.GoodText).OneLine();
    private readonly Label totalGloryText = Kit.Number();

    /// <summary>
    /// The last argument of a row is its rule key, which gives the row a help button. The extra row
    /// passes none, so its Help is null. As in the capacity window, the order here is for display,
    /// and GetGloryList sorts by type.
    /// </summary>
    private AddGloryWindowController() : base(
        [
            new(GloryType.Money, "ic_Gold", "LKey_Gold_Plural", "LKey_GloryCoins Description", "LKey_Gold"),
            new(GloryType.Goods, "ic_AnyResource", "LKey_Goods", "LKey_GloryResources Description", "LKey_Goods"),
            new(GloryType.VP, "ic_VP", "LKey_VP_Plural", "LKey_GloryVPs Description", "LKey_Game Goals Sub"),
            new(GloryType.Peril, "ic_AnyPeril", "LKey_Peril_Plural", "LKey_GloryPeril Description", "LKey_Peril_Plural"),
            new(GloryType.Reputation, "ic_Reputation", "LKey_Reputation", "LKey_GloryReputation Description", "LKey_Reputation"),
            new(GloryType.Minion, "ic_AnyMinion", "LKey_Minions", "LKey_GloryMinion Description", "LKey_Minions"),
            new(GloryType.Capacity, "ic_capacity", "LKey_Capacity", "LKey_GloryCapacity Description", "LKey_Capacity"),
            new(GloryType.AdvancementCard, "ic_card_AdvancementCard", "LKey_Advancement Cards", "LKey_GloryAdvancementCard Description",
                "LKey_Advancement Cards"),
            new(GloryType.Persona, "ic_card_PersonaCard", "LKey_PersonaCard_Plural", "LKey_GloryPersonaCard Description",
                "LKey_PersonaCard_Plural"),
            new ExtraGloryCategoryButton(),
        ],
        "LKey_MaxGloryInThisCategoryReached",
        "LKey_AllGloryDistributed")
    {
        const float RowsWidth = 572;
        var words = Kit.Column(descriptionTitle, descriptionText).Gap(Theme.GapSmall).Grow();
        var counts =
            Kit.Column(Kit.Row(Kit.Label("LKey_Glory Total").OneLine(), Kit.Icon("ic_glory"), totalGloryText), remainingDescriptionText)
                .Gap(0).Width(200).AlignItems(Align.Center);
        // Lays out Line rather than the row's button, so that the help button stays beside it. Ten
        // rows in chunks of five make two columns; an eleventh would start a third.
        var columns = Categories.Chunk(5).Select(rows => Kit.Column(rows.Select(row => row.Line)).Width(RowsWidth));
        view.buildWindow("LKey_Glory", viewSpecificRuleLocalizationKey = "LKey_Glory", 1212,
            Kit.Row(columns).Gap(Theme.GapWide).AlignItems(Align.Top),
            Kit.Inset(Kit.Row(words, counts, resetButton.OnClick(OnResetClicked), addButton.OnClick(OnAddClicked))
                .Gap(Theme.GapWide).Height(88)));
        // Each pass has its own row variable, so each handler opens the rule of its own row. Rows
        // without a help button are skipped.
        foreach (var row in Categories)
        {
            row.Help?.OnClick(() => CallOnOpenHelpWindowRequestedEvent(row.RuleKey));
        }
    }

    public static AddGloryWindowController Create() => new();
}
