namespace Orvane.UI;

/// <summary>Scales a background until it covers its canvas.</summary>
public sealed class ScaleToFillParentCanvas : Component
{
    public float margin { get; init; } = 0.01f;
    public bool InitialFillIsDone { get; private set; }

    // Following the canvas in every frame also covers a new resolution, a stretched parent and a picture that arrives late.
    protected override void OnLateUpdate()
    {
        if (Node.GetInParents<Canvas>() is { } canvas && Node.Size is { X: > 0, Y: > 0 })
        {
            var ratio = canvas.Node.Size / Node.Size;
            Node.Scale = new(margin + Math.Max(ratio.X, ratio.Y));
        }
    }

    protected override void OnEnabled() => After(Wait.EndOfFrame, () =>
    {
        OnLateUpdate();
        InitialFillIsDone = true;
    });
}
