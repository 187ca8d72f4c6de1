/*
 * Builds the bubble's nodes: a body of fixed width holding the label and a tail image, with a
 * button added to it whose clicks open and close the bubble.
 */
namespace Orvane.Gameplay;

public sealed partial class SpeechBubble
{
    private const float BubbleWidth = 300;

    // Relative to the bubble's anchor, beside the character's head.
    private static readonly Vector2 origin = new(60, 40), target = Vector2.Zero;
    private static readonly Color defaultTextColor = Theme.Ink, errorTextColor = Theme.BadText;

    private readonly Label label = Kit.Text("", TextStyle.Message).Verbatim();
    private readonly Box body;
    /// <summary>
    /// Starts as open although the label is empty, so unless the bubble is closed first, the first
    /// Say goes through Change and not Show.
    /// </summary>
    private ViewState state = ViewState.OPENED;

    private SpeechBubble()
    {
        var tail = new Image { Sprite = Kit.Sprite("btn_right"), Color = Theme.Ink }.Size(Theme.IconSmall).Anchor(Align.Right, 22);
        body = Kit.Bubble(label, tail).Width(BubbleWidth).Anchor(Align.BottomRight);
        body.Node.Add(new Button()).OnClick(onClicked);
        Node.With(body);
    }

    public static SpeechBubble Create() => new();
}
