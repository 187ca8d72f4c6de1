/*
 * Describes the switches of the single game settings as tables of records, each with a label key,
 * an icon, a function that tells whether it is on and one that sets it. These functions go to
 * Rules when they are called, so an option keeps no state of its own, and each read of a table
 * builds new records. Cards and minions switch bits of a flags value; the village and special
 * rules swap an enum between two members.
 */
using CardKind = Orvane.Logic.RuleVariantUnblockedCardsType;
using Minion = Orvane.Logic.RuleVariantUnblockedMinionsType;

namespace Orvane.Shell;

public sealed partial class SingleGameAdvancedSettings
{
    /// <summary>
    /// Switching a kind off clears its bit unless it is the only one set, in which case the value
    /// is written back unchanged. With bits 1 and 4 set, switching off 4 leaves 1, and switching
    /// off 1 after that still leaves 1.
    /// </summary>
    private static Option[] Cards =>
    [
        cards(CardKind.AssistantCards, CardType.AssistantAdvancementCard), cards(CardKind.GuestCards, CardType.GuestAdvancementCard),
        cards(CardKind.ItemCards, CardType.ItemAdvancementCard), cards(CardKind.FriendCards, CardType.FriendAdvancementCard),
        cards(CardKind.TreasureCards, CardType.TreasureAdvancementCard),
    ];

    private static Option[] Minions =>
    [
        minions(NewSingleGameData.DefaultMinionsRules, "LKey_All Minions", "Any"),
        minions(Minion.GolemMinion, "LKey_Golem", "Golem"), minions(Minion.CatMinion, "LKey_Cat", "Cat"),
        minions(Minion.ButlerMinion, "LKey_Butler", "Butler"), minions(Minion.ChefMinion, "LKey_Chef", "Chef"),
        minions(Minion.GhostMinion, "LKey_Ghost", "Ghost"), minions(Minion.RobotMinion, "LKey_Robot", "Robot"),
    ];

    /// <summary>
    /// The on and off numbers are values of each rule's own enum and differ between entries, so
    /// they must be checked against that enum when it changes.
    /// </summary>
    private static Option[] Village =>
    [
        choice("LKey_Peril_Plural", "ic_AnyPeril", () => Rules.perilsRules, value => Rules.perilsRules = value, on: 2, off: 1),
        choice("LKey_Sky Islands", "ic_skyisland", () => Rules.skyIslandsRules, value => Rules.skyIslandsRules = value, on: 3, off: 1),
        choice("LKey_Income Buildings", "ic_IncomeBuilding",
            () => Rules.ruleVariantUnblockedBuildingsType, value => Rules.ruleVariantUnblockedBuildingsType = value, on: 1, off: 0),
    ];

    /// <summary>
    /// Entries without numbers use 2 for on and 1 for off; the last one has them the other way
    /// round.
    /// </summary>
    private static Option[] SpecialRules =>
    [
        rule(() => Rules.ruleVariantBumpingMode, value => Rules.ruleVariantBumpingMode = value),
        rule(() => Rules.ruleVariantBonusAfterSendToOtherCharter, value => Rules.ruleVariantBonusAfterSendToOtherCharter = value),
        rule(() => Rules.ruleVariantWhoGetsDiscardedResources, value => Rules.ruleVariantWhoGetsDiscardedResources = value),
        rule(() => Rules.ruleVariantSendingMinionsMode, value => Rules.ruleVariantSendingMinionsMode = value),
        rule(() => Rules.ruleVariantCanSendRegularWorkersToMyCharter, value => Rules.ruleVariantCanSendRegularWorkersToMyCharter = value),
        rule(() => Rules.ruleVariantCostOfSendRegularWorkerToOtherCharter,
            value => Rules.ruleVariantCostOfSendRegularWorkerToOtherCharter = value),
        rule(() => Rules.ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands,
            value => Rules.ruleVariantCanSendRegularWorkersToOtherPlayersCloudIslands = value, on: 1, off: 2),
    ];

    // The last kind of card stays in play.
    private static Option cards(CardKind kind, CardType type) => new(
        LocalizationHelper.GetCardCategoryNameLocalizationKeyForCardType(type), $"ic_card_{type}", () => Rules.cardsRules.HasFlag(kind),
        on => Rules.cardsRules = on || Rules.cardsRules == kind ? Rules.cardsRules | kind : Rules.cardsRules & ~kind);

    /// <summary>
    /// HasFlag asks for every bit, so an entry that covers several kinds is on only while all of
    /// them are set. For bits 1 and 2 together, having 1 alone reads as off, and switching the
    /// entry off clears both. Unlike the cards, the last minion can be switched off.
    /// </summary>
    private static Option minions(Minion kinds, string key, string name) => new(key, $"ic_flat_{name}Minion",
        () => Rules.minionsRules.HasFlag(kinds), on => Rules.minionsRules = on ? Rules.minionsRules | kinds : Rules.minionsRules & ~kinds);

    /// <summary>
    /// The label derives from the member that means on, and the icon's number from the enum type's
    /// place in TemporaryRules: index 0 gives ic_temprule1.
    /// </summary>
    private static Option rule<T>(Func<T> read, Action<T> write, int on = 2, int off = 1) where T : Enum => choice(
        member<T>(on).ToLongString(), $"ic_temprule{SpritesManager.TemporaryRules.IndexOf(typeof(T)) + 1}", read, write, on, off);

    /// <summary>
    /// Any value but the on member reads as off, yet setting writes one of the two given members.
    /// </summary>
    private static Option choice<T>(string key, string icon, Func<T> read, Action<T> write, int on, int off) where T : Enum =>
        new(key, icon, () => read().Equals(member<T>(on)), isOn => write(member<T>(isOn ? on : off)));

    /// <summary>
    /// ToObject does not check that the enum defines the number, so a wrong one would give an
    /// unnamed value without an error.
    /// </summary>
    private static T member<T>(int value) where T : Enum => (T)Enum.ToObject(typeof(T), value);

    private sealed record Option(string Key, string Icon, Func<bool> IsOn, Action<bool> Set);
}
