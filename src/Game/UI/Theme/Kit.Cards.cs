namespace Orvane.UI;

public static partial class Kit
{
    /// <summary>The small arrow from a cause to what it brings.</summary>
    public static Image Arrow() => Icon("ic_arrowtooltip", 16);

    /// <summary>A parchment ground to add to a layout that lies over a picture.</summary>
    public static Box Plaque() => Swatch(Theme.Parchment, Box.Round);
}
