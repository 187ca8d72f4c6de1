/*
 * Shows one rigged piece, with its owner's skin and a colour-blind mark, and keeps its idle
 * animation going. Setup picks the rig for the type and then the skin and mark for non-minions.
 * SetInterfaceScale brings in the camera's part, and both paths meet in setWorkerSkin and
 * refreshColorBlindIcon. The idle cycle runs by itself: setupAnimations loops the idle and sets a
 * timer, the timer plays a fidget, and the end of the fidget calls setupAnimations again.
 */
namespace Orvane.BoardScene;

/// <summary>A worker or a minion standing on a slot. It idles, and fidgets now and then.</summary>
public sealed class AnimatedWorkerView(Rig workerAnimation, Node colorblindIconContent, WorldSprite colorblindIcon) : Component
{
    /// <summary>How tall a piece stands, in world units.</summary>
    public const float Height = 1.35f;

    private const int rangeStart = 5;
    private const int rangeEnd = 15;
    private const float colorBlindScaleFactor = 1.9f;
    private const float colorBlindScaleConstant = 0.35f;
    private const float RigHeight = 0.9f;

    private bool thresholdPassed;
    /// <summary>
    /// Stays negative until SetInterfaceScale is called, which keeps the floating mark hidden until
    /// the camera's size is known.
    /// </summary>
    private float interfaceScale = -1;
    private Routine? idleWait;
    private (CharterType, bool)? skinShown;

    public CharterType OwnerCharterType { get; set; }
    public WorkerType WorkerType { get; set; }

    public static AnimatedWorkerView Create()
    {
        // The rig is enlarged by 1.35 / 0.9 = 1.5 to stand Height units tall.
        var rig = new Rig().Scaled(Height / RigHeight);
        var mark = new WorldSprite { DrawSize = new(0.42f) }.At(0, 0.21f).Hidden();
        var holder = Kit.Group(mark).At(0, Height).Hidden();
        return new AnimatedWorkerView(rig, holder, mark).With(rig, holder).Hidden().Do(view => view.SetSortingLayer(BoardLayers.Buildings));
    }

    public void Setup(WorkerType workerType, CharterType charterType)
    {
        Node.Active = true;
        var isMinion = workerType.isMinionWorker();
        // Compared before the fields are overwritten, so the rig is reloaded only for a different
        // piece. For a minion the owner doesn't count, as its rig depends on the type alone.
        var changed = workerType != WorkerType || (!isMinion && charterType != OwnerCharterType);
        (WorkerType, OwnerCharterType) = (workerType, charterType);
        if (changed)
        {
            var name = isMinion ? workerType.ToResourceType().ToString() : workerType == WorkerType.GhostBaseWorker
                ? "worker_ghost" : "worker";
            workerAnimation.Data = Resources.Rig($"Other Animations/Workers/{name}_SkeletonData");
            setupAnimations();
        }

        if (!isMinion)
        {
            setWorkerSkin();
            setColorBlindIcon();
            refreshColorBlindIcon();
        }
    }

    public void SetInterfaceScale(bool visible, float scale)
    {
        (thresholdPassed, interfaceScale) = (visible, scale);
        // The values are stored for a hidden piece too; Setup applies them when a worker is next
        // shown.
        if (Node.Active)
        {
            setWorkerSkin();
            refreshColorBlindIcon();
        }
    }

    public void SetSortingLayer(string layerName) => workerAnimation.SortLayer = colorblindIcon.SortLayer = layerName;

    /// <summary>
    /// The mark is drawn one step above its piece, so a neighbour's order has to allow for two
    /// steps.
    /// </summary>
    public void SetSortingOrder(int order) => (workerAnimation.SortOrder, colorblindIcon.SortOrder) = (order, order + 1);

    /// <summary>
    /// Only hides the piece; type and owner stay, so showing the same worker again needs no new
    /// rig.
    /// </summary>
    public void Reset() => Node.Active = false;

    /// <summary>
    /// The wait and the fidget may have been cut short while the piece was hidden, so the cycle
    /// starts afresh.
    /// </summary>
    protected override void OnEnabled() => setupAnimations();

    // Runs on every camera move, so the name is only built when it changes.
    private void setWorkerSkin()
    {
        // The marked skin serves past the camera threshold and the floating icon before it, so the
        // two take turns. A wood worker then gets the skin WoodCharter_CB instead of WoodCharter;
        // a ghost keeps the unmarked one.
        var marked = WorkerType != WorkerType.GhostBaseWorker && thresholdPassed && GlobalPrefs.ColorblindModeOn;
        if (OwnerCharterType != CharterType.Invalid && skinShown != (OwnerCharterType, marked))
        {
            skinShown = (OwnerCharterType, marked);
            workerAnimation.Skin = $"{OwnerCharterType}{(marked ? "_CB" : "")}";
        }
    }

    private void setColorBlindIcon() =>
        colorblindIcon.Sprite = SpritesManager.Instance.GetSprite(
            SpritesManager.Instance.GetColorblindSpriteNameForCharterType(OwnerCharterType), "Gameplay");

    private void refreshColorBlindIcon()
    {
        colorblindIcon.SetActive(GlobalPrefs.ColorblindModeOn);
        colorblindIconContent.Active = !thresholdPassed && interfaceScale > 0;
        // At an interface scale of 0.5 the mark is sized 0.5 * 1.9 + 0.35 = 1.3.
        colorblindIconContent.Scale = new((interfaceScale * colorBlindScaleFactor) + colorBlindScaleConstant);
    }

    private void setupAnimations()
    {
        if (Node.IsActiveInScene)
        {
            // The old timer is stopped first, or each restart would add another fidget cycle.
            idleWait?.Stop();
            workerAnimation.Play(0, loop: true);
            // Next leaves out its upper bound, so the wait is 5 to 14 whole seconds, and pieces on
            // the board drift out of step.
            idleWait = After(Wait.Seconds(App.Chance.Next(rangeStart, rangeEnd)), startAdditionalAnimation);
        }
    }

    private void startAdditionalAnimation() => workerAnimation.Play(1)?.Completed += _ => setupAnimations();
}
