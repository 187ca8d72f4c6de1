using System.Numerics;

namespace Orvane.Engine;

/// <summary>
/// Shows and plays a cut-out figure. In the world its origin stands on the node; under a canvas it is fitted into the node's rectangle.
/// Disabling it hides it; to freeze it, clear <see cref="Playing"/> or set <see cref="TimeScale"/> to 0.
/// </summary>
public sealed class Rig : Graphic, ILayoutContent
{
    private BonePose[] poses = [];

    /// <summary>Raised after the track's own event, whichever track is playing.</summary>
    public event Action<RigTrack>? Completed;

    /// <summary>Setting it initialises the rig afresh.</summary>
    public RigData? Data
    {
        get;
        set
        {
            Change(ref field, value);
            poses = new BonePose[value?.Bones.Count ?? 0];
            Initialize();
        }
    }

    public string? Skin { get; set; }

    public bool Playing { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    public RigTrack? Track { get; private set; }

    public IReadOnlyList<RigAnimation> Animations => Data?.Animations ?? [];

    public IReadOnlyList<string> Bones => Data?.Bones ?? [];

    protected internal override Rect? Bounds =>
        Data == null ? default(Rect) : Rect.Around(new(Data.ViewBox.MidX, Data.ViewBox.MidY), Data.Size * 3).Transformed(Placement(Data));

    /// <summary>Clears the track and returns to the rest pose.</summary>
    public void Initialize() => Track = null;

    /// <summary>Replaces the track. An animation that the rig lacks changes nothing and gives none.</summary>
    public RigTrack? Play(RigAnimation? animation, bool loop = false) => animation == null ? null : Track = new RigTrack(animation, loop);

    public RigTrack? Play(string name, bool loop = false) => Play(Data?.FindAnimation(name), loop);

    public RigTrack? Play(int index, bool loop = false) => Play(Animations.ElementAtOrDefault(index), loop);

    /// <summary>Where a bone is now, in the world; none for a bone the rig lacks.</summary>
    public Vector2? BonePosition(string bone)
    {
        for (var i = 0; Data != null && i < Bones.Count; i++)
        {
            if (Bones[i] == bone)
            {
                return Node.ToWorld(Vector2.Transform(Data.BonePoint(i, Pose(Data)), Placement(Data)));
            }
        }

        return null;
    }

    public Extent Measure(int axis) => Data != null && IsInInterface ? new(0, Data.Size[axis]) : default;

    internal bool IsInInterface => Node.GetInParents<Canvas>() != null;

    /// <summary>From the file's coordinates to the node's space.</summary>
    internal Matrix3x2 Placement(RigData data)
    {
        if (!IsInInterface)
        {
            return Matrix3x2.CreateScale(1 / data.PixelsPerUnit, -1 / data.PixelsPerUnit);
        }

        var area = Node.Rect.Fit(data.Size);
        var scale = area.Width / data.Size.X;
        return new(scale, 0, 0, -scale, area.Left - (data.ViewBox.Left * scale), area.Top + (data.ViewBox.Top * scale));
    }

    protected internal override void OnUpdate()
    {
        if (Playing && Track is { } track && track.Advance(Time.Delta * TimeScale))
        {
            Completed?.Invoke(track);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Data != null)
        {
            painter.Matrix = Placement(Data) * painter.Matrix;
            Data.Draw(painter, Pose(Data), Skin);
        }
    }

    private BonePose[] Pose(RigData data)
    {
        data.Pose(Track?.Animation, Track?.Time ?? 0, poses);
        return poses;
    }
}
