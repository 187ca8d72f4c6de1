/*
 * Holds one bone's offset, scale, rotation, skew and alpha at one moment and folds them into a
 * matrix. RigData.Pose starts each bone from a fresh pose, lets the animation call Set, then calls
 * Resolve once per bone, parents first.
 */
using System.Numerics;

namespace Orvane.Engine;

internal enum BoneProperty
{
    X,
    Y,
    Rotate,
    Skew,
    Scale,
    Sx,
    Sy,
    Alpha,
}

/// <summary>How far a bone is from its rest pose, in the rig's SVG coordinates.</summary>
internal struct BonePose(float restAlpha)
{
    private Vector2 offset;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private float skew;

    public float Alpha { get; private set; } = restAlpha;

    /// <summary>From the rest pose to this one, parents included, once <see cref="Resolve"/> has run.</summary>
    public Matrix3x2 Matrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>
    /// Scale, Sx and Sy multiply, so Scale 2 and Sx 0.5 give (1, 2) in either order; for the rest
    /// the last call wins. Angles come in degrees.
    /// </summary>
    public void Set(BoneProperty property, float value)
    {
        switch (property)
        {
            case BoneProperty.X: offset.X = value; break;
            case BoneProperty.Y: offset.Y = value; break;
            case BoneProperty.Rotate: rotation = float.DegreesToRadians(value); break;
            case BoneProperty.Skew: skew = float.DegreesToRadians(value); break;
            case BoneProperty.Scale: scale *= value; break;
            case BoneProperty.Sx: scale.X *= value; break;
            case BoneProperty.Sy: scale.Y *= value; break;
            case BoneProperty.Alpha: Alpha = Math.Clamp(value, 0, 1); break;
        }
    }

    /// <summary>
    /// Scales, skews and turns about the pivot, then adds the offset, then the parent's finished
    /// matrix. A second call would multiply the parent's alpha in again.
    /// </summary>
    public void Resolve(Vector2 pivot, BonePose parent)
    {
        Matrix = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateSkew(0, skew)
            * Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(pivot + offset) * parent.Matrix;
        Alpha *= parent.Alpha;
    }
}
