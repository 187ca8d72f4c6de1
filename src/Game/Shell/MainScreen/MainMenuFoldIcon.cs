using static Orvane.UI.FoldableMenu;

namespace Orvane.Shell;

/// <summary>The arrow that turns as its section folds.</summary>
public sealed class MainMenuFoldIcon(FoldableMenu foldableMenu) : Component
{
    private const float animationDuration = 0.3f;

    private Tween? turning;

    private float Angle => foldableMenu.CurrentState == FoldableMenuState.FOLDED ? 180 : 0;

    protected override void OnEnabled()
    {
        WhileEnabled(() => foldableMenu.OnFoldableMenuChangedState += turn, () => foldableMenu.OnFoldableMenuChangedState -= turn);

        // The section may fold itself, without an event, in an enable step that comes after this one.
        After(Wait.EndOfFrame, () => Node.Rotation = Angle);
        Node.Rotation = Angle;
    }

    private void turn(FoldableMenu menu, FoldableMenuState state)
    {
        turning?.Stop();
        turning = Tween.Value(this, Node.Rotation, Angle, animationDuration, angle => Node.Rotation = angle, EaseType.easeInOutCubic);
    }
}
