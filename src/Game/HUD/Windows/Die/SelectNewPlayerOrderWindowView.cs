namespace Orvane.HUD;

/// <summary>The die of the six charters, rolled in front of the whole screen.</summary>
public sealed partial class SelectNewPlayerOrderWindowView : BaseMinimizedView
{
    private const int IdleAnimation = 0;
    private const int RollAnimation = 1;
    private const float HintDelay = 3;
    private const float BannerFade = 0.5f;

    private bool rolling;

    public event Action? OnAnimationFinished;

    /// <summary>True from the first roll on; it is never cleared.</summary>
    public bool IsAnimationPlaying { get; private set; }

    public void InitAnimation(string skinName)
    {
        rolling = false;
        SetSkin(skinName);
        dieAnimation.Play(IdleAnimation, loop: true);
        SetParticlesOnStart();
    }

    public void SetSkin(string skinName) => dieAnimation.Skin = skinName;

    public void StopAll()
    {
        clickToContinueText.ForceStop();
        banner.CancelAnimations();
        banner.Hidden().GroupAlpha = 0;
        hintRoutine?.Stop();
    }

    public void StartAnimation()
    {
        IsAnimationPlaying = rolling = true;
        clickToContinueText.StopBlinking();
        if (dieAnimation.IsLive && dieAnimation.Play(RollAnimation) is { } roll)
        {
            roll.Completed += _ => finishRoll();
        }
        else
        {
            finishRoll();
        }
    }

    public void ShowFirstPlayerText(CampaignPlayerInfo firstPlayer)
    {
        firstPlayerText.Text = LocalizationHelper.GetLocalizedStringWithFormatParams("FirstPlayer", firstPlayer.Name);
        firstPlayerCharterIcon.Sprite = SpritesManager.Instance.GetCharterIconSprite(firstPlayer.CharterType, true);
        banner.SetActive(true).GroupAlpha = 0;
        banner.Animate(BannerFade, () => banner.GroupAlpha = 1);
    }

    public void WaitAndShowClickToContinue() => hintRoutine = After(Wait.Seconds(HintDelay), () =>
    {
        if (!IsAnimationPlaying)
        {
            clickToContinueText.StartBlinking();
        }
    });

    public void SetParticlesOnStart() => finishParticles.SetActive(false);

    public void SetParticlesOnFinish() => finishParticles.SetActive(true);

    protected override void setOpenedState() => overlayLayout.GroupAlpha = 1;

    protected override void setClosedState() => overlayLayout.GroupAlpha = 0;

    // A hidden die does not move, and the game waits for it to land.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (ViewState == ViewState.OPENED && Node.Active && !Node.IsActiveInScene && Node.Parent?.Exists() == true)
        {
            App.Post(() => (this.Exists() ? finishRoll : (Action?)null)?.Invoke());
        }
    }

    private void finishRoll()
    {
        if (!rolling)
        {
            return;
        }

        rolling = false;
        dieAnimation.Play(IdleAnimation, loop: true);
        OnAnimationFinished?.Invoke();
        SetParticlesOnFinish();
        clickToContinueText.StopBlinking();
    }
}
