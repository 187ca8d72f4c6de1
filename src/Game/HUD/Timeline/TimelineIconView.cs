/*
 * Displays a move or a bumped worker and reports the player's interest in it. The cloud calls one
 * of the two Refresh methods, possibly on an icon that showed something else before, so each must
 * settle the picture, the corner icons and the number. A click, a submit or a long enough hover
 * all end in OnTimelineIconClicked, and leaving raises OnTimelineIconExited.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.HUD;

/// <summary>One move, or one bumped worker, in a cloud of the timeline.</summary>
public sealed partial class TimelineIconView : Component, IHoverHandler, IClickHandler, ISubmitHandler
{
    private const float defaultWidth = 36;
    private const float animationDuration = 0.5f;
    private const float HoldTime = 0.9f;

    private int quantity = -1;
    private Routine? hold;

    public event Action<TimelineIconView>? OnTimelineIconShowed;
    public event Action<TimelineIconView>? OnTimelineIconHide;
    public event Action<TimelineIconView>? OnTimelineIconClicked;
    public event Action<TimelineIconView>? OnTimelineIconExited;

    /// <summary>A copy of the move shown; none for a bumped worker.</summary>
    public MoveInfo? MoveInfo { get; private set; }

    public bool IsAnimating => this.Animated().IsAnimating;

    public void Refresh(MoveInfo newMoveInfo)
    {
        var (query, step) = (GameplayHelper.Instance, newMoveInfo.Expected);
        MoveInfo = newMoveInfo.GetCopy();
        // An ignored move hides the icon but keeps its MoveInfo, so the icon can still be matched
        // with a step.
        if (!(Node.Active = !query.ShouldMoveInfoBeIgnored(newMoveInfo)))
        {
            return;
        }

        var sprites = SpritesManager.Instance.GetSpritesForMoveInfo(newMoveInfo, Live.Campaign);
        mainIcon.FadeTo(sprites.FirstOrDefault(), animationDuration);
        // The second sprite wins this corner; the arrow for a payment appears only if there is
        // none.
        additionalIcon.ShowOrHide(sprites.Count > 1 ? sprites[1] : IsPayment(step) ? Kit.Sprite("ic_ArrowDown") : null);
        additionalIcon02.ShowOrHide(sprites.ElementAtOrDefault(2));
        // The helper's -1 counts as 1. This must come before SetAsAdditionalBonus, which writes
        // the number.
        quantity = query.GetQuantityForMoveInfo(newMoveInfo) is not -1 and var count ? count : 1;
        SetAsAdditionalBonus(false);
        // Two kinds of step name a player whose charter is worth showing; the others pass -1.
        var charter = Live.CharterOf(step switch
        {
            SimpleEAR { Type: SimpleEAROrActionType.ShowGuidePostWinner } => query.GetGuidepostDecider(),
            SimpleEAR { Type: SimpleEAROrActionType.RegainBody } => step.OwnerPlayerID,
            _ => -1,
        });
        charterIcon.ShowOrHide(charter == CharterType.Invalid ? null : SpritesManager.Instance.GetCharterIconSprite(charter, true));
    }

    public void Refresh(WorkerMovedEffect workerMovedEffect)
    {
        var worker = workerMovedEffect.Worker;
        (MoveInfo, Node.Active) = (null, true);
        mainIcon.FadeTo(
            SpritesManager.Instance.GetSpriteForWorkerType(worker.Type, Live.CharterOf(worker.OwnerPlayerID), true), animationDuration);
        additionalIcon.SetActive(true).ShowIcon("ic_Bump");
        additionalIcon02.Hidden();
        charterIcon.Hidden();
        spriteNumber.Clear();
    }

    public void Show(bool animating) => this.Unfold(defaultWidth, animating, animationDuration, () => OnTimelineIconShowed?.Invoke(this));

    public void Hide(bool animating) => this.Fold(0, animating, animationDuration, () => OnTimelineIconHide?.Invoke(this));

    /// <summary>
    /// A plain 1 is left out, a plain 3 is black, and a bonus shows its number in green even when
    /// it is 1.
    /// </summary>
    public void SetAsAdditionalBonus(bool additional)
    {
        spriteNumber.defaultColor = additional ? NumberSpriteColor.GREEN : NumberSpriteColor.BLACK;
        spriteNumber.SetText(quantity > 1 || additional ? $"{quantity}" : "");
    }

    /// <summary>
    /// Stricter than comparing kinds: type, content and owner must all agree. A null step or a
    /// bumped worker gives false.
    /// </summary>
    public bool IsSameAction(ExpectedActionResult? ear) => ear != null && IconEquals(ear) && MoveInfo?.OwnerId == ear.OwnerPlayerID;

    public bool IconEquals(MoveInfo move) => MoveInfo != null && TimelineSets.AreOfAKind(MoveInfo.Expected, move.Expected);

    public bool IconEquals(ExpectedActionResult ear) =>
        MoveInfo?.Expected is { } own && own.GetType() == ear.GetType() && own.IsContentEqual(ear);

    /// <summary>
    /// Resting on the icon for 0.9 acts like a click. Entering again restarts the wait, and leaving
    /// ends it.
    /// </summary>
    public void OnPointerEnter(Pointer pointer)
    {
        hold?.Stop();
        hold = After(Wait.Seconds(HoldTime), OnButtonClicked);
    }

    public void OnPointerExit(Pointer pointer)
    {
        OnTimelineIconExited?.Invoke(this);
        hold?.Stop();
    }

    public void OnPointerClick(Pointer pointer) => OnButtonClicked();

    public void OnSubmit() => OnButtonClicked();

    public void OnButtonClicked() => OnTimelineIconClicked?.Invoke(this);

    /// <summary>
    /// A cost counts as a payment unless it is a permanent discard of resources or an influence
    /// token put on a player's charter.
    /// </summary>
    private static bool IsPayment(ExpectedActionResult step) => GameModel.IsExpectedActionACost(step)
        && step is not (ResourcesEAR { DiscardType: DiscardType.Permament } or PutInfluenceTokenOnPlayersCharterEAR);
}
