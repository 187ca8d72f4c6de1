/*
 * Collects compile-time constants only: the durations are passed to tweens and waits, and the
 * alphas run from 0 to 1. Since constants are copied into the code that uses them, another
 * assembly sees a changed value only after it is rebuilt.
 */
namespace Orvane.UI;

/// <summary>The durations, in seconds, and the alphas that the game screen's views share.</summary>
public static class AnimationsConsts
{
    public const float ShowHidePanelAnimationDuration = 0.7f;
    public const float ShowHidePanelArrowRotationAnimationDuration = 0.4f;
    public const float ShowHideCurrentPlayerPanelAnimationDuration = 0.49f;
    public const float NewCardAnimationDuration = 0.7f;
    public const float QuickFadeAnimationDuration = 0.4f;
    public const float MainMenuWindowFadeAnimationDuration = 0.2f;
    public const float SlowFadeAnimaitonDuration = 0.9f;
    public const float QuickMoveAnimationDuration = 0.3f;
    public const float PopUpNotificationShowMoveAnimationDuration = 0.45f;
    public const float UnaffordableCardShadeImageAlphaValue = 0.33f;
    /// <summary>
    /// A byte channel brought to the range 0 to 1, here about 0.851. The f matters: 217 / 255 in
    /// whole numbers would be 0.
    /// </summary>
    public const float UnaffordableCardRedGlowImageAlphaValue = 217 / 255f;
    public const float MerchantStackMoveAnimationDuration = 1;
    public const float LeaveAssistantAnimationDuration = 0.1f;
    public const float LeaveNeutralAssistantAnimationDuration = 0.3f;
    public const float CollectAssistantsPreparationAnimationDuration = 0.3f;
    public const float AssistantMoveAnimationDuration = 0.5f;
    public const float GoodsToPlayerPanelAnimationDuration = 0.9f;
    public const float HintFadeAnimationDuration = 0.2f;
    public const float HintFlashDuration = 2;
    public const float HintErrorColorFadeOutDuration = 1.5f;
}
