namespace Orvane.UI;

/// <summary>The scene's place for things that fly above everything else.</summary>
public sealed class AnimationsContainer : Component
{
    public static AnimationsContainer? Instance { get => field.OrNull(); private set; }

    public Node Container => Node;

    protected override void OnCreated() => Instance = this;
}
