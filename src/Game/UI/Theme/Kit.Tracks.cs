namespace Orvane.UI;

public static partial class Kit
{
    /// <summary>A golden ring around something that is new or may be picked; add it as a child.</summary>
    public static Box Glow(float radius = Theme.Corner) => FocusRing(radius).Named("Glow").Tinted(Theme.Gold).Do(ring => (ring.Outline, ring.Edge) = (Theme.Gold, null));

    /// <summary>A row that scrolls sideways without a scroll bar.</summary>
    public static ScrollView Strip(SceneObject content) => Scroll(content, vertical: false).Do(view => view.Node.Require<ScrollBar>().Node.DestroyNow());
}
