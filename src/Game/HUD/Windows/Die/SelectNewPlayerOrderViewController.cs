/*
 * Passes requests and results between the game and the die's view. A click on the background only
 * raises an event; PlayAnimation starts the roll, and the view reports the landing to
 * onRollFinished, which may name the first player before it raises OnAnimationFinished. Refresh
 * puts the die back to rest and hides the banner, and StopAll drops the timed steps begun here.
 */
namespace Orvane.HUD;

/// <summary>The window of every die roll: for the first player, for the rules, and to break a tie.</summary>
public sealed class SelectNewPlayerOrderViewController : ViewController<SelectNewPlayerOrderWindowView>
{
    private const float SkinChangeDelay = 0.5f;
    private const float ProceedDelay = 3;

    private SelectNewPlayerOrderViewController() : base(new SelectNewPlayerOrderWindowView())
    {
        View.BackgroundButton.OnClick(onBackgroundClicked);
        View.OnAnimationFinished += onRollFinished;
    }

    public event Action? OnPlayAnimationRequested;
    public event Action? OnSkipRequested;
    public event Action? OnAnimationFinished;

    /// <summary>Whether a finished roll names the first player.</summary>
    public bool ShowNewPlayerText { get; set; }
    public bool IsAnimationPlaying => View.IsAnimationPlaying;

    private static CampaignPlayerInfo? FirstPlayer =>
        Live.Game?.Players is [var first, ..] ? first.CampaignPlayer : null;

    public static SelectNewPlayerOrderViewController Create() => new();

    public override void Refresh(bool animating = true)
    {
        if (FirstPlayer is { } first)
        {
            // The resting die shows the first player's charter; without players nothing is reset.
            View.InitAnimation(GameplayHelper.CharterTypeToSkinName(first.CharterType));
            View.StopAll();
        }
    }

    /// <summary>A closed window must not go on to ask the game to proceed.</summary>
    protected override void OnViewClosed(BaseMinimizedView sender)
    {
        StopAll();
        base.OnViewClosed(sender);
    }

    public void PlayAnimation(CharterType charterType)
    {
        View.StartAnimation();
        FxSingleton.Instance.PlayFx(SoundType.DiceRoll);
        // The die starts on its old face and takes the result's skin half a second into the roll.
        After(Wait.Seconds(SkinChangeDelay), () => View.SetSkin(GameplayHelper.CharterTypeToSkinName(charterType)));
    }

    public void WaitAndShowClickToContinue() => View.WaitAndShowClickToContinue();

    public void WaitAndProceed() => After(Wait.Seconds(ProceedDelay), () => OnSkipRequested?.Invoke());

    public void StopAll() => StopRoutines();

    /// <summary>
    /// The flag stays set once a roll has started, so every later click asks to skip, even after
    /// the landing.
    /// </summary>
    private void onBackgroundClicked() => (IsAnimationPlaying ? OnSkipRequested : OnPlayAnimationRequested)?.Invoke();

    private void onRollFinished()
    {
        if (OnAnimationFinished != null && ShowNewPlayerText && FirstPlayer is { } first)
        {
            View.ShowFirstPlayerText(first);
        }

        OnAnimationFinished?.Invoke();
    }
}
