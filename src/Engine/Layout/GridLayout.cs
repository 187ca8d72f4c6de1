using System.Numerics;

namespace Orvane.Engine;

/// <summary>Children in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>The size of a cell. An axis left at 0 takes the size of the largest child.</summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    /// <summary>The number of columns, at least 1; null for as many as fit.</summary>
    public int? Columns { get; set => Change(ref field, value < 1 ? 1 : value); }

    /// <summary>When set, the number of rows, and the columns follow from it.</summary>
    public int? Rows { get; set => Change(ref field, value < 1 ? 1 : value); }

    private int? GivenColumns => Rows is { } rows ? (Items.Count + rows - 1) / rows : Columns;

    private int ColumnsInUse =>
        Math.Clamp(GivenColumns ?? (int)((Room(0) + Spacing + 0.01f) / (Cell(0) + Spacing)), 1, Math.Max(1, Items.Count));

    private float NarrowestCell => CellSize.X > 0 ? CellSize.X : MeasureAcross(0).Min - Padding.Total.X;

    public override Extent Measure(int axis)
    {
        var padding = Padding.Total[axis];
        var length = padding + Length(axis, Lines(axis));
        return axis == 1 ? new(length, length)
            : GivenColumns == null ? new(padding + Cell(0), padding + Length(0, Items.Count))
            : new(length - ColumnsInUse * (Cell(0) - NarrowestCell), length);
    }

    internal override void Arrange(int axis)
    {
        var (cell, columns, index) = (Cell(axis), ColumnsInUse, 0);
        cell = axis == 0 ? MathF.Max(NarrowestCell, MathF.Min(cell, (Room(0) + Spacing) / columns - Spacing)) : cell;
        var start = Start(axis, Lines(axis) * (cell + Spacing) - Spacing);
        foreach (var child in Items)
        {
            child.Place(axis, start + (axis == 0 ? index % columns : index / columns) * (cell + Spacing), cell);
            index++;
        }
    }

    private int Lines(int axis) => axis == 0 ? ColumnsInUse : (Items.Count + ColumnsInUse - 1) / ColumnsInUse;

    private float Cell(int axis) => CellSize[axis] > 0 ? CellSize[axis] : MeasureAcross(axis).Preferred - Padding.Total[axis];

    private float Length(int axis, int cells) => MathF.Max(0, cells * (Cell(axis) + Spacing) - Spacing);
}
