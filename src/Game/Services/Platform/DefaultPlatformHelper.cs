/*
 * Answers the platform's questions with fixed results, so text passes through unaltered.
 */
namespace Orvane.Services;

/// <summary>A platform without parental control or a word filter.</summary>
public sealed class DefaultPlatformHelper : PlatformHelperBase
{
    public override bool IsParentalControlEnabled() => false;

    /// <summary>
    /// One assignment sets the out value and is also returned, so both are true.
    /// </summary>
    protected override bool isWordLegalProfanityWise(out bool isWordLegal, string word, Language language) => isWordLegal = true;

    protected override bool replaceProfanity(out string result, out int maskedWordsCount, string text, Language language)
    {
        (result, maskedWordsCount) = (text, 0);
        // True comes with the text unchanged and no masked words.
        return true;
    }
}
