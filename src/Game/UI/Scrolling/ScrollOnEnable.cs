namespace Orvane.UI;

/// <summary>Centres a list on its first item each time it appears.</summary>
public sealed class ScrollOnEnable : ScrollHelper
{
    protected override void OnEnabled() => StartRoutine(centreFirst());

    private IEnumerator centreFirst()
    {
        // Nothing can be measured in a window that is still growing from a point.
        while (Node.WorldScale.X <= 0.1f)
        {
            yield return null;
        }

        if (ScrollRect?.Content.Children is [var first, ..])
        {
            EnsureVisible.CenterOnItem(first);
        }
    }
}
