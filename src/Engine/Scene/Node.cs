namespace Orvane.Engine;

/// <summary>
/// One object of the scene: a name, a rectangle, components and ordered children. It is inert until it is put into a scene.
/// </summary>
public sealed partial class Node(string name = "Node") : SceneObject
{
    private readonly List<Node> children = [];
    private bool isStage;
    private bool demolishing;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => Parent is { isStage: false } ? $"{Parent.Path}/{Name}" : Name;

    /// <summary>The node's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateLayout();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>True when the node is in a scene and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children; later ones are drawn on top. Values out of range clamp.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent != null && value != SiblingIndex)
            {
                Parent.children.Remove(this);
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
                InvalidateLayout();
            }
        }
    }

    internal List<Node> ChildList => children;

    private protected override Node OwnNode => this;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the item's node the last child and returns the item.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.Node.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of another's children. Without a parent it leaves the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        var next = parent?.Node;
        if (next == Parent)
        {
            return;
        }

        if (next?.IsInside(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        }

        var (position, scale, rotation) = keepWorld ? (WorldPosition, WorldScale, WorldRotation) : default;
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = next;
        next?.children.Add(this);
        RefreshSize();
        if (keepWorld)
        {
            (WorldPosition, WorldScale, WorldRotation) = (position, scale, rotation);
        }

        InvalidateLayout();
        RefreshActivity();
    }

    /// <summary>True for the node itself and all its descendants.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor.Node || Parent?.IsInside(ancestor) == true;

    /// <summary>The first descendant of that name, active or not, depth first.</summary>
    public Node? Find(string name) =>
        children.Select(child => child.Name == name ? child : child.Find(name)).FirstOrDefault(Existence.Exists);

    /// <summary>Lets the node outlive scene changes, putting it on stage if it was not.</summary>
    public void KeepAcrossScenes() => SetParent(Scenes.Lasting);

    /// <summary>Destroys the node and all below it at the end of this update.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    public void DestroyNow() => Demolish();

    public override string ToString() => Path;

    internal static Node CreateStage() => new("Stage") { isStage = true, IsActiveInScene = true };

    internal override void Demolish()
    {
        if (demolishing)
        {
            return;
        }

        demolishing = true;
        RefreshActivity();
        foreach (var component in components)
        {
            component.Demolish();
        }

        while (children.Count > 0)
        {
            var child = children[^1];
            child.Demolish();
            child.SetParent(null);
        }

        IsDestroyed = true;
        SetParent(null);
    }

    private void RefreshActivity()
    {
        if (ShouldBeActive() == IsActiveInScene)
        {
            return;
        }

        // Steps may switch nodes again, so every flag is set before the first step runs.
        List<Component> affected = [];
        SpreadActivity(affected);
        affected.ForEach(static component => (component as Canvas)?.FitToScreen());
        affected.ForEach(static component => component.Create());
        affected.ForEach(static component => component.Sync());
    }

    private bool ShouldBeActive() => Active && !demolishing && (isStage || Parent is { IsActiveInScene: true });

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive() == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        Deactivations += IsActiveInScene ? 0 : 1;
        foreach (var child in children)
        {
            child.SpreadActivity(affected);
        }

        affected.AddRange(components);
    }

    /// <summary>Lets routines and animations notice that the node was off, even if it is on again by their next step.</summary>
    internal int Deactivations { get; private set; }
}
