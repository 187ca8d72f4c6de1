namespace Orvane.UI;

// A press goes to what lies on top and uses it, and to nothing below it: the front pop-up takes every key, then the layers
// that have registered, from the front. With none of them in the way, every listener hears it.
public sealed partial class ControllerInputManager
{
    private readonly List<IKeyLayer> layers = [];

    public void AddLayer(IKeyLayer layer)
    {
        layers.Add(layer);
        layers.Sort(static (one, other) => other.KeyRank.CompareTo(one.KeyRank));
    }

    public void RemoveLayer(IKeyLayer layer) => layers.Remove(layer);

    /// <summary>Whether a layer in front keeps the directions from what lies in this node.</summary>
    public bool IsCoveredByLayer(Node node) =>
        layers.Select(layer => layer.HolderOf(null)).FirstOrDefault(holder => holder != null) is { } holder && !node.IsInside(holder);

    /// <summary>Whether a listener hears the button, or a direction when there is none: it lies in what holds it.</summary>
    public bool Reaches(object? listener, ButtonType? button) =>
        holderOf(button) is not { } holder || (listener is Component { Node: var node } && node.IsInside(holder));

    private Node? holderOf(ButtonType? button)
    {
        if (PopUpWindow.AnyVisible && PopUpWindow.Visible.LastOrDefault() is { } popUp)
        {
            return popUp.Node;
        }

        foreach (var layer in layers)
        {
            if (layer.HolderOf(button) is { } holder)
            {
                return holder;
            }
        }

        return null;
    }

    private void raise<T>(Action<T>? listeners, T value, ButtonType? button)
    {
        if (listeners == null)
        {
            return;
        }

        var holder = holderOf(button);
        foreach (var listener in listeners.GetInvocationList())
        {
            if (holder == null || (listener.Target is Component { Node: var node } && node.IsInside(holder)))
            {
                ((Action<T>)listener)(value);
            }
        }
    }
}
