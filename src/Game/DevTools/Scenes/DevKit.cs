namespace Orvane.DevTools;

/// <summary>The parts of the developer scenes. Their captions are not translated.</summary>
internal static class DevKit
{
    public const int Order = CanvasOrder.Chat - 1;

    public static Button Button(string caption, Action action) =>
        Kit.SecondaryButton(null).Named(caption).OnClick(action).Do(button => button.CaptionLabel().Text = caption);

    public static Canvas Panel(params IEnumerable<SceneObject?> items) =>
        Kit.Canvas(Order, Kit.Panel(items).Width(380).Anchor(Align.Left, Theme.Margin));

    public static Camera Camera(float size = 5) => new() { Size = size, Background = Theme.Meadow };

    /// <summary>Runs the action when the scene starts, before the start steps of whatever follows it.</summary>
    public static Component AtStart(Action action) => new Steps(action, null);

    public static Label Readout(Func<string> text) =>
        Kit.Text().Verbatim().Do(label => label.Having(new Steps(null, () => label.Text = text())));

    private sealed class Steps(Action? start, Action? update) : Component
    {
        protected override void OnStarted() => start?.Invoke();

        protected override void OnUpdate() => update?.Invoke();
    }
}
