using System.CommandLine;

namespace Orvane;

/// <summary>The command that the user typed, such as ./play.sh, which the help names in place of the program behind it.</summary>
internal static class CommandName
{
    /// <summary>Set by the commands to the name that they were typed by.</summary>
    public const string Variable = "GILDMOOR_COMMAND";

    public static RootCommand Typed(this RootCommand root)
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } typed)
        {
            root.HelpName = typed;
            // The programs that this one starts were not typed by that name.
            Environment.SetEnvironmentVariable(Variable, null);
        }

        return root;
    }
}
