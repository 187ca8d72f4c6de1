using System.CommandLine;
using Orvane.Assets;

namespace Orvane.Tool;

/// <summary>The option of the commands that work on one language, or on every language with "all".</summary>
internal static class LanguagesOption
{
    public static Option<string> Create(string description, string byDefault)
    {
        var option = new Option<string>("--language") { Description = description, DefaultValueFactory = _ => byDefault };
        option.AcceptOnlyFromAmong([.. BuiltInTexts.Languages, "all"]);
        return option;
    }

    /// <summary>The languages that the option names.</summary>
    public static IReadOnlyList<string> Languages(this ParseResult parsed, Option<string> option) =>
        parsed.GetRequiredValue(option) is var name and not "all" ? [name] : BuiltInTexts.Languages;
}
