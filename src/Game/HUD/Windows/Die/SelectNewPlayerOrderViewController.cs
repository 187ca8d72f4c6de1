namespace Orvane.HUD;

/// <summary>The window of every die roll: for the first player, for the rules, and to break a tie.</summary>
public sealed partial class SelectNewPlayerOrderViewController : ViewController
{
    private const float SkinChangeDelay = 0.5f;
    private const float ProceedDelay = 3;

    public event Action? OnPlayAnimationRequested;
    public event Action? OnSkipRequested;
    public event Action? OnAnimationFinished;

    /// <summary>Whether a finished roll names the first player.</summary>
    public bool ShowNewPlayerText { get; set; }
    public bool IsAnimationPlaying => newPlayersOrderView.IsAnimationPlaying;

    private static CampaignPlayerInfo? FirstPlayer =>
        CampaignModel.CampaignModelInstance?.CurrentGame.Players is [var first, ..] ? first.CampaignPlayer : null;

    public override void Refresh(bool animating)
    {
        if (FirstPlayer is { } first)
        {
            newPlayersOrderView.InitAnimation(GameplayHelper.CharterTypeToSkinName(first.CharterType));
            newPlayersOrderView.StopAll();
        }
    }

    public void PlayAnimation(CharterType charterType)
    {
        newPlayersOrderView.StartAnimation();
        FxSingleton.Instance.PlayFx(SoundType.DiceRoll);
        After(Wait.Seconds(SkinChangeDelay), () => newPlayersOrderView.SetSkin(GameplayHelper.CharterTypeToSkinName(charterType)));
    }

    public void WaitAndShowClickToContinue() => newPlayersOrderView.WaitAndShowClickToContinue();

    public void WaitAndProceed() => After(Wait.Seconds(ProceedDelay), () => OnSkipRequested?.Invoke());

    public void StopAll() => StopRoutines();

    private void onBackgroundClicked() => (IsAnimationPlaying ? OnSkipRequested : OnPlayAnimationRequested)?.Invoke();

    private void onRollFinished()
    {
        if (OnAnimationFinished != null && ShowNewPlayerText && FirstPlayer is { } first)
        {
            newPlayersOrderView.ShowFirstPlayerText(first);
        }

        OnAnimationFinished?.Invoke();
    }
}
