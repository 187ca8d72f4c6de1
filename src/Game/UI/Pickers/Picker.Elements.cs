/*
 * Keeps the picker's list of elements and lays them out end to end. Adding, removing and sorting
 * lead to RearrangePositions, which sets each position from the one before. Scales depend on the
 * distance from the centre, so Refresh sets them after the positions.
 */
namespace Orvane.UI;

public abstract partial class Picker
{
    /// <summary>Forgets the elements; their nodes stay where they are.</summary>
    public void ClearElements()
    {
        elements.Clear();
        CurrentElementID = 0;
    }

    public void AddElement(SceneObject newElement)
    {
        elements.Add(elementsContainer.AddChild(newElement.Anchor(Align.Center)).Node);
        pageIndicator?.SetNumberOfPages(elements.Count);
        Refresh();
    }

    /// <summary>
    /// An element that is not in the list gives index -1, which the other overload ignores.
    /// </summary>
    public void RemoveElement(SceneObject elementToRemove, bool destroyAfterRemove) =>
        RemoveElement(elements.IndexOf(elementToRemove.Node), destroyAfterRemove);

    public void RemoveElement(int elementToRemoveId, bool destroyAfterRemove)
    {
        if (elements.ElementAtOrDefault(elementToRemoveId) is not { } element)
        {
            return;
        }

        element.SetParent(null);
        // The current index is then clamped: if the last of three was current, 2 becomes 1. A
        // resting row snaps again, to glide to its new centre.
        elements.RemoveAt(elementToRemoveId);
        (CurrentElementID, State) = (getValidElementId(CurrentElementID), State == PickerState.Snaped ? PickerState.Snapping : State);
        RearrangePositions();
        pageIndicator?.SetNumberOfPages(elements.Count);
        if (destroyAfterRemove)
        {
            element.Destroy();
        }
    }

    /// <summary>
    /// Neighbours' centres lie half of each extent apart, spacing included: sizes 100 and 60 with
    /// spacing 10 give 55 + 35 = 90. The layout is rebuilt first, so that the sizes are current.
    /// </summary>
    public void RearrangePositions()
    {
        Node.RebuildLayout();
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].Position = i == 0 ? default : elements[i - 1].Position + (direction * (halfOf(i - 1) + halfOf(i)));
        }
    }

    public void RearrangePositionsOnSiblingBasis()
    {
        elements.Sort((first, second) => first.SiblingIndex - second.SiblingIndex);
        RearrangePositions();
    }

    public void Refresh()
    {
        RearrangePositions();
        UpdateScaleOfElements();
    }

    public void UpdateScaleOfElements()
    {
        for (var i = 0; i < elements.Count; i++)
        {
            // The floor of 1 keeps scaleAt from dividing by zero when an element has no size.
            elements[i].Scale = new(scaleAt(distanceOf(i), Math.Max(halfOf(i), 1)));
        }
    }

    private float halfOf(int index) => (elements[index].Size[axis] + spacing) / 2;
}
