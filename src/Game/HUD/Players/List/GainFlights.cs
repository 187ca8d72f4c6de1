using static Orvane.UI.AnimatableParameters;

namespace Orvane.HUD;

/// <summary>Flies gains from the board into one section of a player's supply. They vanish together when the last has landed.</summary>
public sealed class GainFlights(SceneObject fallbackLayer)
{
    public const float DefaultStartScale = 3;

    private AnimatableManager? manager;

    public bool IsAnimating() => manager?.IsAnimating() == true;

    public void Fly(ResourceType kind, Vector2 worldPosition, SceneObject? place, float startScale = DefaultStartScale)
    {
        // A place that is folded away has no position, so the gain goes to what holds it.
        var target = place?.Node;
        while (target is { IsActiveInScene: false })
        {
            target = target.Parent;
        }

        if (target == null)
        {
            return;
        }

        var flying = manager ??= new((SceneObject?)AnimationsContainer.Instance ?? fallbackLayer);
        var icon = AnimatableResourceUI.Create(Theme.IconSmall).Scaled(startScale);
        icon.Setup(kind);
        flying.Add(icon);
        icon.Node.WorldPosition = Camera.Main?.WorldToScreen(worldPosition) ?? Screen.Rect.Center;
        icon.OnAnimationFinished += _ =>
        {
            if (!flying.IsAnimating())
            {
                flying.RemoveAll();
            }
        };
        icon.StartAnimation(new()
        {
            [DURATION] = 0.5f,
            [TARGET_LAYOUT] = target,
            [CONTAINER_LAYAOUT] = flying.AnimatableContainer,
            [POSITION] = (target.Size - icon.Node.Size) / 2,
            [END_SCALE] = 1,
        });
    }
}
