/*
 * Walks the live scene and describes each visible defect with the fault and the node's path, then
 * adds log entries above Info that concern art. Fault names what is wrong with a component, and
 * IsShown drops what nobody could see. The sequences are lazy, so they must be enumerated while
 * the host still runs.
 */
using System.Text.RegularExpressions;
using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>Finds what a player would see as broken on the present screen.</summary>
internal static class ScreenAudit
{
    /// <summary>
    /// Passed to Inset negated, so it widens the allowed area: an edge 2 units outside still
    /// passes.
    /// </summary>
    private const float Slack = 2;

    /// <summary>
    /// Matches a format slot left unfilled, such as {0} or {12}, but not {name}.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{\d+\}");

    public static IEnumerable<string> Faults(HeadlessHost host) => FaultsOnScreen()
        .Concat(host.LogEntries.Where(entry => entry.Level > LogLevel.Info && IsAboutArt(entry.Message)).Select(entry => entry.Message));

    public static IEnumerable<string> FaultsOnScreen() => Scenes.FindAll<Component>()
        .Select(component => Fault(component) is { } fault && IsShown(component) ? $"{fault}: {component.Node.Path}" : null).OfType<string>();

    // A figure that can be clicked may walk off the screen.
    private static string? Fault(Component component) => component switch
    {
        Label label when label.Text.Contains("LKey_") || Placeholder.IsMatch(label.Text) => $"raw key \"{label.Text}\"",
        Label { LacksGlyphs: true } label => $"missing glyph in \"{label.Text}\"",
        Label { Text.Length: > 0 } label when label.Overflows || LeavesTheScreen(label) => $"clipped text \"{label.Text}\"",
        Image { Sprite: null, Node.Width: > 0 } => "missing image",
        Control when component.Node.Get<Rig>() == null && IsUnclipped(component.Node) && !Screen.Rect.Inset(-Slack).Contains(component.Node.ScreenRect) => "control off screen",
        LayoutGroup when Spills(component.Node) => "content does not fit",
        _ => null,
    };

    private static bool IsAboutArt(string message) =>
        message.Contains("The resource") || message.Contains("sprite") || message.Contains("picture");

    /// <summary>
    /// A node without a CanvasGroup counts as opaque, since null is not below 0.05. One faded group
    /// or zero X scale among the ancestors is enough to hide the component.
    /// </summary>
    public static bool IsShown(Component component) => component.IsLive && component is not Graphic { Alpha: 0 }
        && Lineage(component.Node).All(node => node.Get<CanvasGroup>()?.Alpha is not < 0.05f && node.Scale.X != 0);

    /// <summary>
    /// The tolerance grows with the type: a font size of 40 lets the text stand out by 10.
    /// </summary>
    private static bool LeavesTheScreen(Label label) =>
        IsUnclipped(label.Node) && !Screen.Rect.Inset(-label.FontSize / 4).Contains(label.TextArea.Transformed(label.Node.WorldMatrix));

    /// <summary>
    /// Children are moved by their local position so that they compare in the group's own space.
    /// </summary>
    private static bool Spills(Node group) => group.Get<Clip>() == null && group.Children.Any(child =>
        child.Active && child.Get<LayoutElement>()?.Ignore != true
            && !group.Rect.Inset(-Slack).Contains(child.Rect.Moved(child.LocalPosition)));

    // What lies in a clip or in the world is meant to move out of sight.
    private static bool IsUnclipped(Node node) => node.IsOnScreenCanvas && node.GetInParents<Clip>() == null;

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            yield return node;
        }
    }
}
