/*
 * Moves the die between a looping idle animation and a single roll. InitAnimation sets the resting
 * state, StartAnimation starts the roll together with a tween of the same length, and the tween's
 * end calls finishRoll, which returns to idle, raises OnAnimationFinished and shows the particles.
 * The hint to roll is timed separately and gives way once a roll has begun.
 */
namespace Orvane.HUD;

/// <summary>The die of the six charters, rolled in front of the whole screen.</summary>
public sealed partial class SelectNewPlayerOrderWindowView : BaseMinimizedView
{
    private const int IdleAnimation = 0;
    private const int RollAnimation = 1;
    private const float HintDelay = 3;
    private const float BannerFade = 0.5f;

    private Tween? roll;

    public event Action? OnAnimationFinished;

    /// <summary>True from the first roll on; it is never cleared.</summary>
    public bool IsAnimationPlaying { get; private set; }

    public void InitAnimation(string skinName)
    {
        // Otherwise a roll left running would still call finishRoll on the reset die.
        roll?.Stop();
        SetSkin(skinName);
        dieAnimation.Play(IdleAnimation, loop: true);
        SetParticlesOnStart();
    }

    public void SetSkin(string skinName) => dieAnimation.Skin = skinName;

    public void StopAll()
    {
        // Leaves the roll alone; InitAnimation, StartAnimation and the end of closing stop that.
        clickToContinueText.ForceStop();
        banner.CancelAnimations();
        banner.Hidden().GroupAlpha = 0;
        hintRoutine?.Stop();
    }

    public void StartAnimation()
    {
        IsAnimationPlaying = true;
        clickToContinueText.StopBlinking();
        // Only the newest roll may report its landing; a missing animation counts as length 0.
        roll?.Stop();

        // A hidden rig stands still, so the landing that the game waits for is timed apart from it.
        roll = Tween.Value(this, 0, 1, dieAnimation.Play(RollAnimation)?.Duration ?? 0, _ => { }, onComplete: finishRoll);
    }

    public void ShowFirstPlayerText(CampaignPlayerInfo firstPlayer)
    {
        firstPlayerText.Text = LocalizationHelper.GetLocalizedStringWithFormatParams("FirstPlayer", firstPlayer.Name);
        firstPlayerCharterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(firstPlayer.CharterType, true);
        // Starts transparent, so that the fade to 1 shows on each call.
        banner.SetActive(true).GroupAlpha = 0;
        banner.Animate(BannerFade, () => banner.GroupAlpha = 1);
    }

    public void WaitAndShowClickToContinue() => hintRoutine = After(Wait.Seconds(HintDelay), () =>
    {
        // Checked when the wait ends: if a roll starts 2 seconds in, nothing blinks at 3.
        if (!IsAnimationPlaying)
        {
            clickToContinueText.StartBlinking();
        }
    });

    public void SetParticlesOnStart() => finishParticles.SetActive(false);

    public void SetParticlesOnFinish() => finishParticles.SetActive(true);

    protected override void setOpenedState() => overlayLayout.GroupAlpha = 1;

    protected override void setClosedState() => overlayLayout.GroupAlpha = 0;

    protected override void onClosedCompleted()
    {
        roll?.Stop();
        base.onClosedCompleted();
    }

    private void finishRoll()
    {
        dieAnimation.Play(IdleAnimation, loop: true);
        OnAnimationFinished?.Invoke();
        SetParticlesOnFinish();
        clickToContinueText.StopBlinking();
    }
}
