/*
 * Shows and hides a modal window with two coroutines that share a few flags. showWindow starts
 * show, which makes the window visible, fades it in and only then lets its buttons work. A click
 * on a button or the background goes through answer, which tells the listeners and then calls
 * Close. Close starts the other coroutine, which waits for a running show, fades the window out
 * and ends in hidden, where the flags are reset and onHidden may begin the next showing. Derived
 * windows hook into these steps by overriding the virtual methods.
 */
namespace Orvane.UI;

/// <summary>A modal pop-up on the shared pop-up canvas. It stays there, unseen, between its showings.</summary>
public abstract partial class PopUpWindow : Component
{
    public const string DefaultConfirmLocalizationKey = "OK";
    public const string DefaultCancelLocalizationKey = "Cancel";
    public const string DefaultDeleteLocalizationKey = "Delete";
    private const float AnimationDuration = 0.4f;
    /// <summary>
    /// Comes to -4 degrees a second, so a full turn takes 90 seconds.
    /// </summary>
    private const float RaysDegreesPerSecond = -360 / 90f;

    protected static readonly Vector2 defaultAnchorPosition = new(0.5f);
    protected static readonly Vector2 defaultPivot = new(0.5f);

    private bool proceedingShowAnimation;
    /// <summary>
    /// Set by Close before its routine starts and cleared in hidden, so a second Close during the
    /// fade starts nothing.
    /// </summary>
    private bool proceedingHideAnimation;
    /// <summary>
    /// Mutes only the opening sound of the next show, which clears it; the closing sound still
    /// plays.
    /// </summary>
    private bool silenceOnce;

    /// <summary>True for confirm, false for cancel. Like <see cref="OnClose"/>, it is emptied by <see cref="Close"/>.</summary>
    public event Action<bool>? OnCloseWindowWithConfirmOption;
    public event Action? OnClose;

    /// <summary>From the first step of the show to the last of the close.</summary>
    public bool IsVisbile { get; private set; }

    public void SilenceOnce() => silenceOnce = true;

    /// <summary>Closes without telling the listeners.</summary>
    public virtual void Close()
    {
        // A pop-up whose scene is going away has no frames left to fade out in, and would stay visible for ever.
        if (IsVisbile && !proceedingHideAnimation && !Node.IsActiveInScene)
        {
            (popUpCanvasGroup.Interactable, proceedingShowAnimation) = (false, false);
            afterFadeOutWindowOperations();
            hidden();
        }
        else if (IsVisbile && !proceedingHideAnimation)
        {
            proceedingHideAnimation = true;
            StartRoutine(close());
        }

        if (IsVisbile)
        {
            (OnCloseWindowWithConfirmOption, OnClose) = (null, null);
        }
    }

    public virtual void OnCancelButtonClicked() => answer(false);

    public virtual void OnConfirmButtonClicked() => answer(true);

    public virtual void OnBackgroundClicked(Node clicked)
    {
        if (InterpretBackgroundClickAsCancel)
        {
            OnCancelButtonClicked();
        }
    }

    protected abstract void OnInstanceAwake();

    protected abstract void OnInstanceDestroy();

    protected virtual void OnShowAnimationEnded() { }

    protected virtual void afterFadeOutWindowOperations() { }

    /// <summary>The pop-up has gone and can be shown again.</summary>
    protected virtual void onHidden() { }

    protected override void OnCreated()
    {
        (popUpCanvasGroup.Alpha, popUpCanvasGroup.Interactable, popUpCanvasGroup.BlocksPointer) = (0, false, false);
        var canvas = InstantiatePopUpCanvas().Node;
        Node.SetParent(respectSafeArea ? canvas.Find(SafeAreaName) : canvas);
        OnInstanceAwake();
    }

    protected override void OnStarted()
    {
        CancelButton?.Clicked += OnCancelButtonClicked;
        ConfirmButton?.Clicked += OnConfirmButtonClicked;
        bakcgroundClickDetector?.OnClick += OnBackgroundClicked;
    }

    protected override void OnUpdate() => raysInBackgroundImage?.Node.Rotation += IsVisbile ? RaysDegreesPerSecond * Time.Delta : 0;

    protected override void OnDestroyed() => OnInstanceDestroy();

    /// <param name="anchoredPosition">In fractions of the canvas; the centre when none is given.</param>
    protected void showWindow(Vector2? anchoredPosition = null)
    {
        // IsVisbile stays true until the fade-out has ended, so a call made while the window is
        // closing is dropped too.
        if (!IsVisbile)
        {
            Log.Info($"{Node.Name} popup will start show Animation.");
            Tooltips.EndAll();
            StartRoutine(show(anchoredPosition ?? defaultAnchorPosition));
        }
    }

    private void answer(bool confirmed)
    {
        // The listeners must be called before Close, which empties both events.
        OnCloseWindowWithConfirmOption?.Invoke(confirmed);
        OnClose?.Invoke();
        Close();
    }

    private IEnumerator show(Vector2 place)
    {
        play(silenceOnce ? null : SoundType.PopUpShow);
        (proceedingShowAnimation, silenceOnce, IsVisbile, popUpCanvasGroup.BlocksPointer) = (true, false, true, true);
        Node.MoveToLast();
        // The centre, 0.5, gives no offset; on a reference 1000 units wide, an x of 0.75 puts the
        // window 250 units to the right.
        mainWindowTransform?.Position = InstantiatePopUpCanvas().ReferenceResolution * (place - defaultAnchorPosition);
        takeFocus();
        scale(initialScale, Vector2.One, EaseType.easeOutBack);
        yield return TweenUI.FadeInCanvasGroup(popUpCanvasGroup, AnimationDuration, this);
        yield return Wait.EndOfFrame;
        (popUpCanvasGroup.Alpha, popUpCanvasGroup.Interactable, proceedingShowAnimation) = (1, true, false);
        // Has to follow Interactable, because Navigation counts a stop under a non-interactable
        // canvas group as unreachable.
        focusDefaultControl();
        OnShowAnimationEnded();
    }

    private IEnumerator close()
    {
        // Keeps the two routines from driving alpha and scale at once: a Close 0.1 seconds into
        // the show waits out the remaining 0.3 or so before fading.
        while (proceedingShowAnimation)
        {
            yield return null;
        }

        play(SoundType.PopUpHide);
        popUpCanvasGroup.Interactable = false;
        scale(Vector2.One, initialScale, EaseType.easeInBack);
        yield return TweenUI.FadeOutCanvasGroup(popUpCanvasGroup, AnimationDuration, this);
        // Runs once the window is transparent but while IsVisbile is still true, so content can be
        // cleared unseen and no new show can start yet.
        afterFadeOutWindowOperations();
        yield return Wait.EndOfFrame;
        hidden();
    }

    private void hidden()
    {
        (popUpCanvasGroup.BlocksPointer, popUpCanvasGroup.Alpha, IsVisbile, proceedingHideAnimation) = (false, 0, false, false);
        // The flags are already reset here, since an onHidden that shows the window again would
        // otherwise be refused by showWindow.
        returnFocus();
        onHidden();
    }

    private void play(SoundType? sound)
    {
        if (!silencePopUp && sound != null)
        {
            FxSingleton.Instance.PlayFx(sound.Value);
        }
    }

    private void scale(Vector2 from, Vector2 to, EaseType ease)
    {
        if (mainWindowTransform is { } frame)
        {
            // The starting scale is set at once, as the tween is given only its target.
            frame.Scale = from;
            Tween.Scale(frame, to, AnimationDuration, ease);
        }
    }
}
