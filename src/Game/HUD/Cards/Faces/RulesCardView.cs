/*
 * Chooses one icon for a rule card through a chain of tests in iconOf, from a card list, to
 * unblocked minions, to a table of rule numbers. Each test may yield null, and Setup then falls
 * back to the general icon for rule cards.
 */
namespace Orvane.HUD;

/// <summary>A rule, pictured by the thing it is about.</summary>
public sealed class RulesCardView : CardView
{
    private readonly Image mainIcon;

    public RulesCardView()
    {
        mainIcon = addPicture().Fill(Theme.Margin);
        footer.With(Kit.Icon("ic_rulebook"));
    }

    /// <summary>
    /// Searches the minion list for the one that maps to the given rule, so it expects a single
    /// flag; without a match it returns the default WorkerType.
    /// </summary>
    public static WorkerType UnblockedMinionRuleToWorkerType(RuleVariantUnblockedMinionsType rule) =>
        EnumsLogic.GetMinionList().FirstOrDefault(minion => minion.ToRuleVariantUnblockedMinion() == rule);

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        mainIcon.Sprite = iconOf(card) ?? Sprites.GetCardIconSpriteSmall(CardType.RuleChronicleCard);
    }

    private static Sprite? iconOf(BaseCard? card)
    {
        if (card is RuleChronicleCardWithCardList list)
        {
            // A list is pictured by the kind of its first card; an empty list, or no chest to look
            // the card up in, gives null.
            return list.GetCardIds() is [var first, ..] && Live.Chest is { } chest
                ? Sprites.GetCardIconSpriteSmall(chest.GetCardWithId(first).ToCardType()) : null;
        }

        // The exact type is required, so a subclass other than the list above gets no icon from
        // the tests below.
        if (card is not RuleChronicleCard rule || card.GetType() != typeof(RuleChronicleCard))
        {
            return null;
        }

        if ((int)(rule.RulesVariants?.UnblockedMinions ?? 0) is not 0 and var minions)
        {
            // Keeps the lowest set bit, because the lookup compares with one variant at a time: 12
            // & -12 is 4.
            var lowest = (RuleVariantUnblockedMinionsType)(minions & -minions);
            return Sprites.GetSpriteForWorkerTypeFromGameplayAtlas(UnblockedMinionRuleToWorkerType(lowest), CharterType.Invalid);
        }

        return iconName(rule) is { } name ? uiSprite(name) : null;
    }

    /// <summary>
    /// Ids 34 and 37 are tested before the table, so their rule number plays no part.
    /// </summary>
    private static string? iconName(RuleChronicleCard rule) => rule.Id is 34 or 37 ? "ic_quota_window" : rule.RuleNumber switch
    {
        3 or 36 => "ic_AnyPeril",
        5 => "ic_card_PersonaCard",
        9 => "ic_card_BuildingAdvancementCard",
        16 => "ic_AnyMinion",
        18 => "ic_BuildAction",
        19 => "ic_card_CrateAdvancementCard",
        24 => "ic_Income",
        26 => "ic_last_rund",
        28 => "ic_game_sum",
        29 => "ic_capacity",
        _ => null,
    };
}
