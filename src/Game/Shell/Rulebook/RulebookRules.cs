namespace Orvane.Shell;

/// <summary>
/// The rules in force and those discovered in any game, which together decide what the rulebook shows. A rule that the game asked to be
/// read, by the requirement of its page, reads as one discovered while it is not in force, and so do the pages that ask for the same.
/// </summary>
public sealed record RulebookRules(RulesData Current, RulesData? Global, RulesData? Told = null)
{
    public const string UnknownLocalizationKey = "LKey_Undiscovered";

    public RulebookCategoryState StateOf(RulebookCategory category) =>
        category.RulesData is not { } required || Current.AreRulesUnblocked(required) ? RulebookCategoryState.Unblocked
        : Global?.AreRulesUnblocked(required) == true || Told?.ToJson() == required.ToJson() ? RulebookCategoryState.UnblockedInThePast
        : RulebookCategoryState.Blocked;

    public string TitleOf(RulebookCategory category) =>
        LanguageManager.GetLocalized(
            StateOf(category) == RulebookCategoryState.Blocked ? UnknownLocalizationKey : category.TitleLocalizationKey);
}
