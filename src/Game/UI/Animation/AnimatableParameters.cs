using System.Globalization;

namespace Orvane.UI;

/// <summary>The keys of a flight's parameters.</summary>
public enum AnimatableParameters
{
    DURATION,
    START_ALPHA,

    /// <summary>
    /// A vector: in the interface, where the lower left corner lands in the target layout's space; on the board, a world position.
    /// </summary>
    POSITION,

    /// <summary>The node, or any component of it, in whose space the position is given.</summary>
    TARGET_LAYOUT,
    CONTAINER_LAYAOUT,
    END_SCALE,
    END_ALPHA,
    DELAY,
    ROTATION,

    /// <summary>A fraction of the duration, as is the next.</summary>
    FADE_DELAY,
    FADE_DURATION,
}

/// <summary>The parameters of one flight.</summary>
public sealed class AnimatableTable : Dictionary<AnimatableParameters, object>
{
    public object? Find(AnimatableParameters key) => this.GetValueOrDefault(key);

    public float? Number(AnimatableParameters key) => (Find(key) as IConvertible)?.ToSingle(CultureInfo.InvariantCulture);
}
