using System.Diagnostics.CodeAnalysis;

namespace Orvane.Engine;

/// <summary>A node or a component. Wherever a node is asked for, a component can stand for its own.</summary>
public abstract class SceneObject
{
    public Node Node => OwnNode;

    /// <summary>True once the destruction has happened, which is at the end of the update in which it was asked for.</summary>
    public bool IsDestroyed { get; private protected set; }

    private protected abstract Node OwnNode { get; }

    internal abstract void Demolish();
}

/// <summary>The one check for a reference that may be missing or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null when it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneObject => item.Exists() ? item : null;
}
