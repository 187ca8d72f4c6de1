/*
 * Makes a floating square icon, 40 in size by default, that flies as AnimatableInUI does; a Setup
 * call picks its picture by resource or worker type.
 */
namespace Orvane.UI;

/// <summary>The flying icon of a resource or a worker.</summary>
public sealed class AnimatableResourceUI(Image icon) : AnimatableInUI
{
    public static AnimatableResourceUI Create(float size = 40)
    {
        var icon = new Image().Size(size).Floating();
        return icon.Node.Add(new AnimatableResourceUI(icon));
    }

    public void Setup(ResourceType type) => icon.Sprite = SpritesManager.Instance.GetSpriteForResourceType(type, true, false, false);

    public void Setup(WorkerType type) => icon.Sprite = SpritesManager.Instance.GetSpriteForWorkerType(type, CharterType.Invalid, true);
}
