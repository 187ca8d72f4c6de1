/*
 * Shows the lines kept by DebugLogger in a scrolling box above the loading screen, with one button
 * per channel. SwitchToState sets the view, the main button's caption and the scale together. The
 * channel buttons only store a choice and ask for the newest lines; OnLateUpdate lays everything
 * out again and, while the box is open, showLines acts on that choice. CreateDevLogger is the way
 * in, as the constructor is private and log saving has to be switched on.
 */
namespace Orvane.DevTools;

public enum DevLoggerViewState { Hidden, SingleButton, DisplayingLogs }

/// <summary>The kept lines of the rules log, over any scene. It is laid out in screen pixels.</summary>
public sealed class DevLogger : Component
{
    private const float standardButtonWidth_c = 90, standardButtonHeight_c = 40, standardLabelHeight_c = 66;
    private const float standardPadding_c = 15, smallPadding_c = 5, scrollAreaWidth_c = 400, BaseDpi = 100, FontSize = 16;

    private readonly Canvas canvas;
    private readonly Button mainButton;
    private readonly Button[] channelButtons;
    private readonly Node logView, content = new("Lines");
    private readonly Box box = new() { Color = new(0.1f, 0.1f, 0.1f, 0.95f) };
    private readonly Label title = Kit.Text("", TextStyle.Small).OnDark().Centered();
    private readonly ScrollView scroll;
    private readonly List<Label> labels = [];
    /// <summary>
    /// Pixels per base unit, renewed in SwitchToState. At 200 dots per inch it is 2, so the 90 wide
    /// button takes 180 pixels.
    /// </summary>
    private float scale = 1;
    /// <summary>
    /// A request to jump to the end of the log; showLines clears it once it has done so.
    /// </summary>
    private bool showNewest;

    private DevLogger()
    {
        mainButton = smallButton("Show Logs", toggle);
        channelButtons = [.. Enum.GetValues<TestingDeveloper>().Select(channel =>
            smallButton($"{channel}", () => (selectedDeveloper, showNewest) = (channel, true)))];
        scroll = Kit.Scroll(content, vertical: true);
        logView = Kit.Group([box, title, scroll, .. channelButtons]).Fill().Hidden();
        canvas = Kit.Canvas(CanvasOrder.LoadingScreen + 1, mainButton, logView).Having(this);
    }

    public DevLoggerViewState devLoggerViewState { get; private set; } = DevLoggerViewState.SingleButton;

    /// <summary>The channel shown; <see cref="TestingDeveloper.NoTests"/> shows every line.</summary>
    public TestingDeveloper selectedDeveloper { get; private set; }

    /// <summary>
    /// The distance from one line's top to the next: 66 + 5 = 71 at scale 1.
    /// </summary>
    private float LinePitch => (standardLabelHeight_c + smallPadding_c) * scale;

    public static DevLogger CreateDevLogger()
    {
        DebugLogger.SavingLogsOn = true;
        return Scenes.Add(new DevLogger());
    }

    public void SwitchToState(DevLoggerViewState state)
    {
        // A screen that does not tell its density keeps the base sizes.
        (devLoggerViewState, showNewest, scale) = (state, true, Screen.Dpi > 0 ? Screen.Dpi / BaseDpi : 1);
        logView.Active = state == DevLoggerViewState.DisplayingLogs;
        // The caption reads logView.Active, so the line above has to come first.
        mainButton.SetActive(state != DevLoggerViewState.Hidden).CaptionLabel().Text = logView.Active ? "Hide Logs" : "Show Logs";
    }

    protected override void OnLateUpdate()
    {
        // Sizes are set before the lines, because showLines works out from the scroll area's
        // height how many labels to show.
        refreshSizeValues();
        if (logView.Active)
        {
            showLines(DebugLogger.GetLogs(selectedDeveloper));
        }
    }

    private static Button smallButton(string caption, Action action) => DevKit.Button(caption, action).MinSize(0, 0).Do(button =>
    {
        button.Content().Pad(2);
        button.CaptionLabel().Styled(TextStyle.Small).MinFontSize = 9;
    });

    /// <summary>
    /// Takes distances inward from the top right corner as positive numbers and negates them for
    /// Anchor.
    /// </summary>
    private static void place(SceneObject item, float right, float top, float width, float height) =>
        item.Anchor(Align.TopRight, -right, -top).Size(width, height);

    private void toggle()
    {
        SwitchToState(logView.Active ? DevLoggerViewState.SingleButton : DevLoggerViewState.DisplayingLogs);
        Log.Info("You clicked the button!");
    }

    private void refreshSizeValues()
    {
        // At scale 1 on a screen 1080 high, the box starts at 4 * 15 + 2 * 40 = 140 and is 1080 -
        // 90 - 80 = 910 high. It ends at 1050, two paddings above the bottom.
        var (width, height, padding) = (standardButtonWidth_c * scale, standardButtonHeight_c * scale, standardPadding_c * scale);
        var (boxTop, boxWidth, boxHeight) = (4 * padding + 2 * height, scrollAreaWidth_c * scale, Screen.Height - 6 * padding - 2 * height);
        canvas.ReferenceResolution = Screen.Size;
        place(mainButton, padding, 2 * padding, width, height);
        place(box, padding, boxTop, boxWidth, boxHeight);
        place(title, padding, boxTop, boxWidth, 1.5f * padding);
        place(scroll, padding, boxTop + 1.5f * padding, boxWidth, boxHeight - 1.5f * padding);

        // The row is wider than the box, so it ends at the box's right edge.
        foreach (var (index, button) in channelButtons.Reverse().Index())
        {
            // The list is reversed, so index 0 is the last channel, at the right edge. At scale 1
            // the offsets are 15, 110, 205 and so on, and the row reads from left to right in the
            // enum's order.
            place(button, padding + index * (width + smallPadding_c * scale), 3 * padding + height, width, height);
        }
    }

    // The log holds thousands of lines; only those in view get a label.
    private void showLines(IReadOnlyList<string> lines)
    {
        title.Text = $"Selected Developer: {selectedDeveloper}";
        // The content is as high as the whole log, so the scroll range is right although few
        // labels exist.
        content.Size(scroll.Node.Width, lines.Count * LinePitch);
        if (showNewest)
        {
            // The new content height must be laid out before the position is set. Position 0 is
            // the bottom, where the newest lines are.
            logView.RebuildLayout();
            (scroll.VerticalPosition, showNewest) = (0, false);
        }

        // Position 1 is the top. With an overflow of 710, a pitch of 71 and position 0.5, the
        // first line is 5. Max keeps the index from going below zero.
        var first = Math.Max(0, (int)((1 - scroll.VerticalPosition) * scroll.Overflow.Y / LinePitch));
        var margin = smallPadding_c * scale;
        // Index runs before Skip, so line.Index is the place in the whole log and puts the label
        // at its true height. The two extra lines cover those cut off at the top and bottom edges.
        labels.Sync(lines.Index().Skip(first).Take((int)(scroll.Node.Height / LinePitch) + 2), content,
            () => Kit.Text().OnDark().Verbatim().Aligned(Align.TopLeft).Do(label => (label.FontSize, label.Ellipsis) = (FontSize, true)),
            (label, line) => label.Anchor(Align.TopLeft, margin, -line.Index * LinePitch)
                .Size(content.Width - 2 * margin, standardLabelHeight_c * scale).Text = line.Item);
    }
}
