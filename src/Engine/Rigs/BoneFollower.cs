using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Keeps its node on a bone of a rig. In the interface, a rig on the same node is also sized to match and stands there by its origin.
/// </summary>
public sealed class BoneFollower(Rig leader, string bone) : Component
{
    protected override void OnEnabled() => OnLateUpdate();

    protected internal override void OnLateUpdate()
    {
        if (leader is not { IsDestroyed: false, Data: { } data } || leader.BonePosition(bone) is not { } position)
        {
            return;
        }

        if (Node.Get<Rig>() is { Data: { } own, IsInInterface: true })
        {
            var size = own.Size * leader.Placement(data).M11 * data.PixelsPerUnit / own.PixelsPerUnit;
            var pivot = new Vector2(-own.ViewBox.Left, own.ViewBox.Bottom) / own.Size;
            (Node.Width, Node.Height, Node.Pivot) = (size.X, size.Y, pivot);
        }

        Node.WorldPosition = position;
    }
}
