using Orvane.Engine;

namespace Orvane.Tool;

/// <summary>Finds what a player would see as broken on the present screen.</summary>
internal static class ScreenAudit
{
    private const float Slack = 2;

    public static IEnumerable<string> Faults(HeadlessHost host) =>
        Scenes.FindAll<Component>().Where(IsShown)
            .Select(component => Fault(component) is { } fault ? $"{fault}: {component.Node.Path}" : null).OfType<string>()
            .Concat(host.LogEntries.Where(entry => entry.Level > LogLevel.Info && IsAboutArt(entry.Message)).Select(entry => entry.Message));

    private static string? Fault(Component component) => component switch
    {
        Label label when label.Text.Contains("LKey_") => $"raw key \"{label.Text}\"",
        Label { Text.Length: > 0 } label when label.Overflows || LeavesItsGround(label) => $"clipped text \"{label.Text}\"",
        Image { Sprite: null, Node.Width: > 0 } => "missing image",
        Control when component.Node.IsOnScreenCanvas && component.Node.GetInParents<Clip>() == null
            && !Screen.Rect.Inset(-Slack).Contains(component.Node.ScreenRect) => "control off screen",
        _ => null,
    };

    private static bool IsAboutArt(string message) => message.Contains("The resource") || message.Contains("sprite") || message.Contains("picture");

    private static bool IsShown(Component component) => component.IsLive && component is not Graphic { Alpha: 0 }
        && Lineage(component.Node).All(node => node.Get<CanvasGroup>()?.Alpha is not < 0.05f && node.Scale.X != 0);

    /// <summary>Whether laid-out text runs over the box it stands on, or off the screen. Inside a clip it is meant to.</summary>
    private static bool LeavesItsGround(Label label)
    {
        if (!label.Node.IsOnScreenCanvas || label.Node.GetInParents<Clip>() != null)
        {
            return false;
        }

        var area = label.TextArea.Inset((0, label.FittedFontSize / 4)).Transformed(label.Node.WorldMatrix);
        var ground = Lineage(label.Node).TakeWhile(node => node.Get<LayoutElement>()?.Ignore != true).Select(node => node.Parent)
            .TakeWhile(parent => parent?.Get<LayoutGroup>() != null).FirstOrDefault(parent => parent?.Get<Box>() != null);
        return !(ground?.ScreenRect ?? Screen.Rect).Intersect(Screen.Rect).Inset(-Slack).Contains(area);
    }

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            yield return node;
        }
    }
}
