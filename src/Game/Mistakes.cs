/*
 * Turns the first error of a parsed command line into one line on standard error and exit code 2,
 * or invokes the command when there is no error. Run picks the error, Of words it and Refuse
 * prints it. Of goes from the general to the particular: a missing or unknown command, then an
 * unmatched token, then an option or argument with its value. What none of these cases covers
 * keeps the parser's own message, put on one line.
 */
using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Orvane;

/// <summary>How the game's and the tools' command lines answer a mistake: in one line, in the words of the help, with a failing exit.</summary>
internal static class Mistakes
{
    public const int ExitCode = 2;

    /// <summary>Answers the first mistake of the command line, or runs what it asks.</summary>
    public static int Run(ParseResult parsed) => parsed.Errors is [var first, ..] ? Refuse(Of(parsed, first)) : parsed.Invoke();

    public static int Refuse(string mistake)
    {
        Console.Error.WriteLine($"{mistake} See --help.");
        return ExitCode;
    }

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>; one out of that range is answered with it.</summary>
    public static Option<int?> Number(string name, string description, int least, int most) => new(name)
    {
        Description = description,
        CustomParser = result =>
        {
            var text = result.Tokens is [var token] ? token.Value : "";
            // BigInteger, so that a number too large for int still counts as a number: with a
            // range of 1 to 100, 99999999999 gets the range message. Both bounds are ints, so the
            // cast below cannot overflow.
            if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                result.AddError($"{name} takes a whole number, not '{text}'.");
            else if (value < least || value > most)
                result.AddError($"{name} must be from {least} to {most}.");
            else
                return (int)value;
            return null;
        },
    };

    /// <summary>What was wrong, in the words of the help, on one line.</summary>
    public static string Of(ParseResult parsed, ParseError error)
    {
        var command = parsed.CommandResult.Command;
        // The root as the matched command means that no subcommand was recognised. An unmatched
        // foo is named in the answer; with nothing unmatched, or a first unmatched token that
        // starts with a dash, the answer asks for a command.
        if (command is RootCommand { Subcommands.Count: > 0 } root)
        {
            var commands = string.Join(", ", root.Subcommands.Where(each => !each.Hidden).Select(each => each.Name).Order());
            return parsed.UnmatchedTokens is [var first, ..] && !first.StartsWith('-')
                ? $"There is no command '{first}'. The commands are {commands}."
                : $"Name a command first: {commands}.";
        }

        if (error.SymbolResult is CommandResult && parsed.UnmatchedTokens is [var unknown, ..])
        {
            // A switch takes true or false, and leaves any other word after it unmatched.
            var before = parsed.Tokens.TakeWhile(token => token.Value != unknown).LastOrDefault();
            // The name ends at the equals sign, so --speed=3 gives "There is no option --speed."
            // With --mute maybe, the token before maybe names a bool option, and the answer
            // explains the switch instead.
            return unknown.StartsWith('-') ? $"There is no option {unknown.Split('=')[0]}."
                : command.Options.FirstOrDefault(option => option.Name == before?.Value) is { ValueType: var kind } @switch && kind == typeof(bool)
                    ? Switch(@switch.Name, unknown)
                : $"'{unknown}' is neither an option nor the value of one.";
        }

        // The arm for an argument inside an option must stand before the plain argument arm, or
        // the message would name the inner argument and not the option.
        var (symbol, value) = error.SymbolResult switch
        {
            OptionResult option => ((Symbol)option.Option, option.Tokens is [var token, ..] ? token.Value : null),
            ArgumentResult { Parent: OptionResult option } argument => (option.Option, argument.Tokens is [var token, ..] ? token.Value : null),
            ArgumentResult argument => (argument.Argument, argument.Tokens is [var token, ..] ? token.Value : null),
            _ => (null, null),
        };
        if (symbol is Option { Arity.MinimumNumberOfValues: > 0 } needy && value is null)
        {
            return $"{needy.Name} needs a value.";
        }

        if (symbol is null || value is null)
        {
            return error.Message.ReplaceLineEndings(" ");
        }

        var (name, type) = symbol switch
        {
            Option option => (option.Name, option.ValueType),
            Argument argument => ($"The {argument.Name}", argument.ValueType),
            _ => (symbol.Name, typeof(string)),
        };
        // An int? option, such as Number makes, is judged as int from here on.
        type = Nullable.GetUnderlyingType(type) ?? type;
        string[] choices = type.IsEnum ? [.. Enum.GetNames(type).Select(choice => choice.ToLowerInvariant())]
            : [.. symbol.GetCompletions(CompletionContext.Empty).Select(item => item.Label)];
        // For a Number option, abc stops at the first case, while 500 against a most of 100 parses
        // here and falls through to the range message that Number added.
        return type == typeof(int) && !BigInteger.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
                ? $"{name} takes a whole number, not '{value}'."
            : type == typeof(bool) && !bool.TryParse(value, out _) ? Switch(name, value)
            : type.IsEnum && !Enum.TryParse(type, value, ignoreCase: true, out _) ? $"{name} takes {OneOf(choices)}, not '{value}'."
            : type == typeof(string) && choices.Length > 0 && !choices.Contains(value) ? $"{name} takes {OneOf(choices)}, not '{value}'."
            : error.Message.ReplaceLineEndings(" ");
    }

    private static string Switch(string name, string value) => $"{name} is given alone, or as {name}=false, not '{value}'.";

    /// <summary>
    /// Needs at least one choice. The choices a, b and c give "a, b or c".
    /// </summary>
    private static string OneOf(string[] choices) => choices.Length == 1 ? choices[0] : $"{string.Join(", ", choices[..^1])} or {choices[^1]}";
}
