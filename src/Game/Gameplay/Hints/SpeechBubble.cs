/*
 * Shows, swaps and hides the text of a speech bubble, with animation. Say is the common entry: it
 * cross-fades the text in an open bubble and opens a closed one. An error goes the same way under
 * a flag that colours it, and a timer then clears the flag and raises the event through which the
 * owner supplies a fresh text. The view state and that flag are shared by all of these paths, so
 * set the flag before the text.
 */
namespace Orvane.Gameplay;

/// <summary>What the hint character says: a hint, or for a while a refusal in red.</summary>
public sealed partial class SpeechBubble : Component
{
    public const float ErrorMessageDisplayTime = 2;
    private const float ChangeTime = 0.5f;

    /// <summary>
    /// The pending text swap, kept so that a newer Change can stop it before it writes an outdated
    /// text.
    /// </summary>
    private Routine? change;

    /// <summary>Asks the owner for a fresh text.</summary>
    public event Action? OnSpeechBubbleOpenRequested;

    public bool IsVisible => state == ViewState.OPENED;
    public bool IsShowingErrorMessage { get; private set; }
    public string Text => label.Text ?? "";

    public bool IsTextNullOrEmpty() => Text == "";

    public void Show(bool requestRefresh)
    {
        (requestRefresh ? OnSpeechBubbleOpenRequested : null)?.Invoke();
        // Checked after the event, because its handlers may have just filled the label. A bubble
        // with no text stays as it was.
        if (!IsTextNullOrEmpty())
        {
            (Node.Active, state) = (true, ViewState.OPENED);
            fade(1, 0.4f);
            slide(target, Tween.DefaultEase);
            Tween.Scale(body, Vector2.One, 0.5f, EaseType.easeOutBack);
        }
    }

    public void Show(string text, bool requestRefresh)
    {
        if (text != "")
        {
            // The text goes in first, since the other Show opens nothing while the label is empty.
            SetText(text);
            Show(requestRefresh);
        }
    }

    public void Hide()
    {
        // The timer that ends an error stops with the bubble, so the error has to end here.
        (state, IsShowingErrorMessage) = (ViewState.CLOSED, false);
        StopRoutines();
        fade(0, 0.45f);
        slide(origin, EaseType.easeInQuad);
        // Visibility is read when the shrinking ends, not when it starts, so a bubble reopened in
        // the meantime is not switched off.
        Tween.Scale(body, Vector2.Zero, 0.35f, EaseType.easeInBack, onComplete: () => Node.Active = IsVisible);
    }

    /// <summary>
    /// Puts the bubble straight into the state that Hide animates towards, so that a later Show
    /// grows from the same place.
    /// </summary>
    public void forceClosedState()
    {
        (state, IsShowingErrorMessage, Node.Active) = (ViewState.CLOSED, false, false);
        body.Scaled(0).At(origin.X, origin.Y).Animated().GroupAlpha = 0;
    }

    public void Change(string text)
    {
        if (text == "")
        {
            return;
        }

        change?.Stop();
        // The same text may be half faded out by a swap that was just stopped, so it is brought
        // back to full.
        fade(text == Text ? 1 : 0, ChangeTime);
        if (text == Text)
        {
            // Writing the same text again renews its colour, as the error flag may have changed
            // since.
            SetText(text);
            return;
        }

        // The swap waits until the old text has faded: 0.5 seconds out, then 0.5 seconds in.
        change = After(Wait.Seconds(ChangeTime), () =>
        {
            SetText(text);
            fade(1, ChangeTime);
        });
    }

    public void SetText(string text) =>
        (label.Color, label.Text) = (IsShowingErrorMessage && text != "" ? errorTextColor : defaultTextColor, text);

    public void ShowErrorMessage(string text, float displayTime = ErrorMessageDisplayTime)
    {
        if (text == "")
        {
            return;
        }

        // Raised before Say, because SetText takes the colour from it.
        IsShowingErrorMessage = true;
        // Ends the timer of an earlier error, which would otherwise cut this one short. It must
        // come before the new timer starts.
        StopRoutines();
        Say(text);
        After(Wait.Seconds(displayTime), () =>
        {
            // A cancelled error needs no refresh, so the timer then does nothing.
            if (IsShowingErrorMessage)
            {
                CancelShowErrorMessgae();
                OnSpeechBubbleOpenRequested?.Invoke();
            }
        });
    }

    /// <summary>
    /// Leaves the text and its colour alone; the next SetText brings back the default colour.
    /// </summary>
    public void CancelShowErrorMessgae() => IsShowingErrorMessage = false;

    /// <summary>Brings the text up, whether the bubble is open or not.</summary>
    public void Say(string text)
    {
        if (IsVisible)
        {
            Change(text);
        }
        else
        {
            Show(text, false);
        }
    }

    private void onClicked()
    {
        if (IsVisible || IsTextNullOrEmpty())
        {
            Hide();
        }
        else
        {
            Show(true);
        }
    }

    private void fade(float alpha, float time)
    {
        var layout = body.Animated();
        layout.CancelAnimations();
        layout.Animate(time, () => layout.GroupAlpha = alpha);
    }

    /// <summary>
    /// Stopping the tweens of the body stops its scaling too, so Show and Hide call this before
    /// they start to scale.
    /// </summary>
    private void slide(Vector2 to, EaseType ease)
    {
        Tween.StopAll(body);
        Tween.Value(body, body.Node.Position, to, 0.5f, at => body.Node.Position = at, ease);
    }
}
