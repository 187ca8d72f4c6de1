/*
 * Adds up the children's sizes along one axis, 0 for rows and 1 for columns, and leaves the other
 * axis to the base class. Arrange measures again and turns the node's size into one shrink factor
 * and some spare room. Each child's length follows from these two, and a running position places
 * it.
 */
namespace Orvane.Engine;

/// <summary>Children one after another. Short of room they shrink towards their least sizes; spare room goes to those that flex.</summary>
public abstract class LineLayout(int along) : LayoutGroup
{
    public override Extent Measure(int axis)
    {
        if (axis != along)
        {
            return MeasureAcross(axis);
        }

        var (min, preferred, flex, gap) = (Padding.Total[axis], Padding.Total[axis], 0f, 0f);
        foreach (var child in Items)
        {
            var asked = child.Measure(axis);
            (min, preferred, flex, gap) = (min + gap + asked.Min, preferred + gap + asked.Preferred, flex + asked.Flex, Spacing);
        }

        return new(min, preferred, MathF.Min(flex, 1));
    }

    internal override void Arrange(int axis)
    {
        if (axis != along)
        {
            ArrangeAcross(axis);
            return;
        }

        // Summed afresh because Measure caps its flex at 1, while the shares below need the true
        // total.
        var (total, size, flex) = (Measure(axis), Node.Size[axis], 0f);
        foreach (var child in Items)
        {
            flex += child.Measure(axis).Flex;
        }

        // Least 100, preferred 200 and size 150 give 0.5: every child lands halfway between its
        // own two lengths.
        var fullness = size >= total.Preferred ? 1 : Maths.InverseLerp(total.Min, total.Preferred, size);
        var spare = flex > 0 ? MathF.Max(0, size - total.Preferred) : 0;
        var used = Maths.Mix(total.Min, total.Preferred, fullness) + spare - Padding.Total[axis];
        // Capped at the room, so that children that overflow start at the padding and run past the
        // far end only.
        var at = Start(axis, MathF.Min(used, Room(axis)));
        foreach (var child in Items)
        {
            var asked = child.Measure(axis);
            var length = Maths.Mix(asked.Min, asked.Preferred, fullness) + (spare > 0 ? spare * asked.Flex / flex : 0);
            child.Place(axis, at, length);
            at += length + Spacing;
        }
    }
}

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(0);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(1);
