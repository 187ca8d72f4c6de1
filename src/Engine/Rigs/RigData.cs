/*
 * Keeps a figure's bones, parts and animations and turns a moment of an animation into drawing.
 * Pose writes each bone's matrix and alpha into the caller's span, and BonePoint and Draw read
 * them from there, so Pose must come first. The poses are not kept here, so several Rigs can share
 * one RigData.
 */
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvane.Engine;

/// <summary>A cut-out figure: parts, the bones they follow, skins and animations. docs/assets.md gives the file's form.</summary>
public sealed partial class RigData
{
    /// <summary>
    /// Root stands at index 0 from the start, so every chain of parents ends there.
    /// </summary>
    private readonly List<Bone> bones = [new("root", -1, Vector2.Zero, 1)];
    private readonly List<Part> parts = [];
    private readonly List<RigAnimation> animations = [];

    private RigData(string name, XElement root) =>
        (Name, ViewBox, PixelsPerUnit) = (name, SvgReader.ViewBox(root), SvgReader.PixelsPerUnit(root));

    public string Name { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The native size, in canvas units.</summary>
    public Vector2 Size => new(ViewBox.Width, ViewBox.Height);

    public IReadOnlyList<RigAnimation> Animations => animations;

    public IReadOnlyList<string> Skins { get; private set; } = [];

    /// <summary>The bones' names, parents before their children.</summary>
    public IReadOnlyList<string> Bones { get; private set; } = [];

    internal SKRect ViewBox { get; }

    public RigAnimation? FindAnimation(string? name) => animations.Find(animation => animation.Name == name);

    /// <summary>Writes the figure in one pose, for tools.</summary>
    public void SavePng(string file, float scale = 1, string? skin = null, string? animation = null, float time = 0)
    {
        var poses = new BonePose[bones.Count];
        Pose(FindAnimation(animation), time, poses);
        using var image = SvgRaster.Paint(ViewBox.Size, scale, canvas =>
        {
            using var painter = new Painter(canvas);
            // Only the canvas's scale is taken over. With a view box that starts at -50 and a
            // canvas scale of 2, x = -40 lands at 20.
            var total = canvas.TotalMatrix;
            var stretch = Matrix3x2.CreateScale(total.ScaleX, total.ScaleY);
            painter.Begin(Matrix3x2.CreateTranslation(-ViewBox.Left, -ViewBox.Top) * stretch, Color.White);
            Draw(painter, poses, skin);
        });
        SvgRaster.Save(image, file);
    }

    /// <summary>
    /// The span needs an entry for each bone. All are reset to rest first, because scales and alpha
    /// are multiplied in and would otherwise pile up from call to call.
    /// </summary>
    internal void Pose(RigAnimation? animation, float time, Span<BonePose> poses)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            poses[i] = new BonePose(bones[i].Alpha);
        }

        animation?.Apply(time, poses);
        // Ascending order is enough, since a parent is resolved before its children. Root gets a
        // neutral parent with an identity matrix and full alpha.
        for (var i = 0; i < bones.Count; i++)
        {
            poses[i].Resolve(bones[i].Pivot, i == 0 ? new BonePose(1) : poses[bones[i].Parent]);
        }
    }

    internal Vector2 BonePoint(int bone, ReadOnlySpan<BonePose> poses) => Vector2.Transform(bones[bone].Pivot, poses[bone].Matrix);

    /// <summary>Draws with a painter that is set to the file's coordinates.</summary>
    internal void Draw(Painter painter, ReadOnlySpan<BonePose> poses, string? skin)
    {
        // Read once before the loop, because Begin sets the painter anew for each part and the
        // next must not build on the last.
        var (space, scale, tint) = (painter.Matrix, painter.PixelScale, painter.Tint);
        // An unknown or null skin falls back to the first one. Parts that name no skin are drawn
        // with any.
        var worn = skin is not null && Skins.Contains(skin) ? skin : Skins is [var first, ..] ? first : "";
        foreach (var part in parts)
        {
            var pose = poses[part.Bone];
            // Alpha is tested first, so a fully faded part asks for no image.
            if (pose.Alpha > 0 && (part.Skins.Length == 0 || part.Skins.Contains(worn)) && part.Art.GetImage(scale, out _) is { } image)
            {
                painter.Begin(pose.Matrix * space, tint.WithAlpha(tint.A * pose.Alpha));
                painter.DrawPart(image, part.Art.Bounds);
            }
        }
    }

    /// <summary>
    /// Parent is an index into bones, as is a part's Bone, so bones may only be added at the end of
    /// the list.
    /// </summary>
    private sealed record Bone(string Name, int Parent, Vector2 Pivot, float Alpha);

    private sealed record Part(int Bone, string[] Skins, VectorArt Art);
}
