using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Parsing;

namespace Orvane.Tool;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Gildmoor's content, checking and measuring tools.");
        foreach (var command in Implementations.Of<IToolCommand>())
        {
            root.Subcommands.Add(command.Build());
        }

        var parsed = root.Parse(args);
        if (args.Length > 0 && parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{Mistake(parsed, parsed.Errors[0])} See --help.");
            return 2;
        }

        return parsed.Invoke();
    }

    /// <summary>What was wrong, in the words of the help, on one line.</summary>
    public static string Mistake(ParseResult parsed, ParseError error)
    {
        if (parsed.CommandResult.Command is RootCommand root)
        {
            var commands = string.Join(", ", root.Subcommands.Where(command => !command.Hidden).Select(command => command.Name).Order());
            return parsed.UnmatchedTokens is [var first, ..] && !first.StartsWith('-')
                ? $"There is no command '{first}'. The commands are {commands}."
                : $"Name a command first: {commands}.";
        }

        var (symbol, value) = error.SymbolResult switch
        {
            OptionResult option => ((Symbol)option.Option, option.Tokens is [var token, ..] ? token.Value : null),
            ArgumentResult { Parent: OptionResult option } argument => (option.Option, argument.Tokens is [var token, ..] ? token.Value : null),
            ArgumentResult argument => (argument.Argument, argument.Tokens is [var token, ..] ? token.Value : null),
            _ => (null, null),
        };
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
        type = Nullable.GetUnderlyingType(type) ?? type;
        string[] choices = type.IsEnum ? [.. Enum.GetNames(type).Select(choice => choice.ToLowerInvariant())]
            : [.. symbol.GetCompletions(CompletionContext.Empty).Select(item => item.Label)];
        return type == typeof(int) && !int.TryParse(value, out _) ? $"{name} takes a whole number, not '{value}'."
            : type.IsEnum && !Enum.TryParse(type, value, ignoreCase: true, out _) ? $"{name} takes {OneOf(choices)}, not '{value}'."
            : type == typeof(string) && choices.Length > 0 && !choices.Contains(value) ? $"{name} takes {OneOf(choices)}, not '{value}'."
            : error.Message.ReplaceLineEndings(" ");
    }

    private static string OneOf(string[] choices) => choices.Length == 1 ? choices[0] : $"{string.Join(", ", choices[..^1])} or {choices[^1]}";
}
