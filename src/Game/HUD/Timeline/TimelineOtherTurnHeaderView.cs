/*
 * Shows a charter with an optional small reason. The view starts hidden, and both public Setup
 * methods end in the private one, which activates the node; that activation calls OnEnabled, which
 * unfolds the header. A Setup on a header already in view swaps the pictures without unfolding it
 * again.
 */
namespace Orvane.HUD;

/// <summary>Heads a cloud with the charter of the player who acts in it, and with why they act.</summary>
public sealed class TimelineOtherTurnHeaderView : Component
{
    private const float defaultWidth = 50;
    private const float animationDuration = 0.25f;

    private readonly Image charterIcon = Kit.Icon(null, 40).Anchor(Align.Left);
    private readonly Image additionalIcon = Kit.Icon(null, Theme.Margin).Anchor(Align.BottomRight);

    public TimelineOtherTurnHeaderView() => Kit.Group(charterIcon, additionalIcon).Size(defaultWidth, Theme.Target).Hidden().Add(this);

    public bool AlreadySetUp { get; private set; }
    public bool IsActive => Node.Active;

    public void Setup(CharterType charter) => Setup(charter, null, shown: true);

    public void Setup(SourceOfResult? sor, CharterType charter)
    {
        var sprites = SpritesManager.Instance;
        // The first match wins, so a worker source shows its worker even if it is part of an
        // income. A null source falls through to the last case.
        var reason = sor switch
        {
            WorkerSourceResults worker => sprites.GetSpriteForWorkerType(worker.WorkerType, charter, true),
            { IsPartOfAnIncome: IsPartOfAnIncome.PartOfAnIncome } => Kit.Sprite("ic_Income"),
            _ => Live.Card(sor) is PersonaCard ? sprites.GetCardIconSpriteSmall(CardType.PersonaCard) : null,
        };
        // With neither a reason nor glory as the source, the header is set up but stays hidden.
        Setup(charter, reason, reason != null || sor is OtherSourceResult { OtherSourceResultType: OtherSourceResultType.Glory });
    }

    public void Show(bool animating) => this.Unfold(defaultWidth, animating, animationDuration);

    /// <summary>
    /// The node is deactivated at the end of an animated fold; without animation it stays active.
    /// </summary>
    public void Hide(bool animating) => this.Fold(-10, animating, animationDuration, () => Node.Active = false);

    protected override void OnEnabled() => Show(animating: true);

    private void Setup(CharterType charter, Sprite? reason, bool shown)
    {
        (AlreadySetUp, Node.Active) = (true, shown);
        additionalIcon.ShowOrHide(reason);
        charterIcon.ShowCharter(charter);
    }
}
