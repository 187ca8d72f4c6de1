namespace Orvane.UI;

/// <summary>Clears the trail of a moving object, by default the one on its own node.</summary>
public sealed class TrailRendererClear(Trail? trailRenderer = null) : Component
{
    public void ClearTail() => (trailRenderer ?? Node.Get<Trail>())?.Clear();
}
