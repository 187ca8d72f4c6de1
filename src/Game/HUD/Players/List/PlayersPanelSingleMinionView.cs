/*
 * Draws a worker's picture over a glow that marks it as in hand. Setup comes first, because it
 * stores the type and charter from which the glow is chosen. SetAsAvailable then sets the
 * brightness and hides the glow, so SetAsSelected has to come last.
 */
namespace Orvane.HUD;

/// <summary>A worker or minion: faint while it is out, and glowing while it is in the player's hand.</summary>
public sealed class PlayersPanelSingleMinionView : Component
{
    private const float disabledAlpha = 0.3f, FadeDuration = 0.4f;

    /// <summary>
    /// The picture starts fully transparent, so a new icon fades in when its availability is first
    /// set.
    /// </summary>
    private readonly Image icon = Kit.Picture().Fill().Do(image => image.Alpha = 0), glow = Kit.Picture().Fill();
    private readonly TooltipTrigger tooltipTrigger = new(tooltipPinnedPivot: TooltipTrigger.Pivot.Right);

    public PlayersPanelSingleMinionView(float size) => Kit.Group(glow.Hidden(), icon).Size(size).Having(tooltipTrigger, this);

    public bool IsAvailable { get; private set; }
    public WorkerType WorkerType { get; private set; }
    public CharterType CharterType { get; private set; }

    public void Setup(WorkerType workerType, CharterType charterType)
    {
        (WorkerType, CharterType, icon.Sprite) =
            (workerType, charterType, SpritesManager.Instance.GetSpriteForWorkerType(workerType, charterType, true));
        // Minions get their key from the helper and the ghost worker has a fixed one; the rest
        // build it from the enum's name.
        tooltipTrigger.SetLocalizationKey(workerType.isMinionWorker()
            ? LocalizationHelper.GetBaseLocalizationKeyForMinionWorkerType(workerType)
            : workerType == WorkerType.GhostBaseWorker ? "LKey_Spectral Worker" : $"LKey_{workerType}");
    }

    public void SetAsAvailable(bool available)
    {
        IsAvailable = available;
        fadeTo(available ? 1 : disabledAlpha);
        glow.Hidden();
    }

    /// <summary>
    /// Leaves IsAvailable as it is; only the look changes, to a faint picture with a glow in the
    /// charter's colour.
    /// </summary>
    public void SetAsSelected()
    {
        fadeTo(disabledAlpha);
        glow.SetActive(true).Tinted(ImageProcessing.GetGlowColorForCharterType(CharterType)).Sprite =
            SpritesManager.Instance.GetGlowForWorkerType(WorkerType, true);
    }

    private void fadeTo(float alpha)
    {
        var handle = icon.Animated();
        // Cancels a running fade first, so that an older target cannot compete with the new one.
        handle.CancelAnimations();
        handle.AnimateIf(Node.IsActiveInScene, FadeDuration, () => handle.Alpha = alpha);
    }
}
