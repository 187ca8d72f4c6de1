namespace Orvane.Shell;

/// <summary>The rules in force and those discovered in any game, which together decide what the rulebook shows.</summary>
public sealed record RulebookRules(RulesData Current, RulesData? Global)
{
    public const string UnknownLocalizationKey = "LKey_Undiscovered";

    public RulebookCategoryState StateOf(RulebookCategory category) =>
        category.RulesData is not { } required || Current.AreRulesUnblocked(required) ? RulebookCategoryState.Unblocked
        : Global?.AreRulesUnblocked(required) == true ? RulebookCategoryState.UnblockedInThePast
        : RulebookCategoryState.Blocked;

    public string TitleOf(RulebookCategory category) =>
        LanguageManager.GetLocalized(
            StateOf(category) == RulebookCategoryState.Blocked ? UnknownLocalizationKey : category.TitleLocalizationKey);
}
