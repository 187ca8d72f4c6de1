namespace Orvane.Engine;

/// <summary>A value chosen along a horizontal track.</summary>
public class Slider : Control, IDragHandler
{
    private float current;

    /// <summary>Raised for every change, also one made from code.</summary>
    public event Action<float>? Changed;

    /// <summary>The part of the track up to the value; stretched over its parent.</summary>
    public Node? FillArea { get; set; }

    /// <summary>Moves along its parent, whose width is the whole range.</summary>
    public Node? Handle { get; set; }

    public float Min { get; set => Revalidate(ref field, value); }
    public float Max { get; set => Revalidate(ref field, value); } = 1;
    public bool WholeNumbers { get; set => Revalidate(ref field, value); }
    public float Value { get => current; set => Set(value, notify: true); }
    public float Fraction { get => Maths.InverseLerp(Min, Max, current); set => Value = Maths.Lerp(Min, Max, value); }

    public void SetSilently(float value) => Set(value, notify: false);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (AcceptsInput)
        {
            var track = Handle?.Parent ?? Node;
            Fraction = Maths.InverseLerp(track.Rect.Left, track.Rect.Right, track.ScreenToLocal(pointer.Position).X);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetSilently(current);
    }

    private void Revalidate<T>(ref T setting, T value)
    {
        setting = value;
        Value = current;
    }

    private void Set(float value, bool notify)
    {
        var before = current;
        current = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        FillArea?.SetAnchors(FillArea.AnchorMin, FillArea.AnchorMax.WithX(Fraction));
        Handle?.SetAnchors(Handle.AnchorMin.WithX(Fraction), Handle.AnchorMax.WithX(Fraction));
        if (notify && current != before)
        {
            Changed?.Invoke(current);
        }
    }
}
