namespace Orvane.Tool;

/// <summary>One check of <c>tool.sh lint</c>.</summary>
internal interface ILintCheck
{
    /// <summary>One line for each fault found. Checks of texts look at the given languages.</summary>
    IEnumerable<string> Faults(IReadOnlyList<string> languages);
}
