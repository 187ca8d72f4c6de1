/*
 * Base for components that play an effect at a world position.
 */
namespace Orvane.BoardScene;

public abstract class ConstructBuildingEffect : Component
{
    public abstract void Play(Vector2 worldPosition);
}
