namespace Orvane.Engine;

public sealed partial class Node
{
    // Replaced on every change, so that steps can add and remove components while the array is walked.
    private Component[] components = [];

    public IReadOnlyList<Component> Components => components;

    internal Component[] ComponentArray => components;

    // The enabled components that drawing and layout ask for in every frame.
    internal Graphic[] Graphics { get; private set; } = [];
    internal Canvas? Canvas { get; private set; }
    internal CanvasGroup? Group { get; private set; }
    internal Clip? Clip { get; private set; }
    internal Component? PointerTarget { get; private set; }

    /// <summary>Adds the component and returns it. On an active node its create and enable steps run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        RefreshRoles(component);
        component.Create();
        component.Sync();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the template is known to have.</summary>
    public T Require<T>() where T : class =>
        GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var match = Get<T>();
        for (var i = 0; match == null && i < children.Count; i++)
        {
            match = includeInactive || children[i].Active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return match;
    }

    /// <summary>Every match on this node and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            foreach (var component in node.components)
            {
                if (component is T match)
                {
                    found.Add(match);
                }
            }

            foreach (var child in node.children)
            {
                if (includeInactive || child.Active)
                {
                    Collect(child);
                }
            }
        }
    }

    internal void Forget(Component component)
    {
        // A destroyed node keeps its array: nothing draws or lays it out any more.
        if (!demolishing)
        {
            components = Array.FindAll(components, other => other != component);
            RefreshRoles(component);
        }
    }

    internal void RefreshRoles(Component changed)
    {
        if (changed is Graphic)
        {
            Graphics = [.. components.OfType<Graphic>().Where(graphic => graphic.Enabled)];
        }

        (Canvas, Group, Clip) = (Role<Canvas>(), Role<CanvasGroup>(), Role<Clip>());
        PointerTarget = Get<Collider>() == null ? (Component?)Role<IPointerHandler>() : Role<Collider>();
        if (changed is ILayoutContent or LayoutElement or SizeFitter)
        {
            (arranger, element, fitter) = (Role<LayoutGroup>(), Role<LayoutElement>(), Role<SizeFitter>());
            content = arranger ?? Role<ILayoutContent>();
            Parent?.ChildrenChanged();
            InvalidateLayout();
        }
    }

    private T? Role<T>() where T : class
    {
        for (var i = components.Length - 1; i >= 0; i--)
        {
            if (components[i] is T match && components[i].Enabled)
            {
                return match;
            }
        }

        return null;
    }
}
