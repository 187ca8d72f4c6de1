namespace Orvane.UI;

public static partial class Kit
{
    /// <summary>The small arrow from a cause to what it brings.</summary>
    public static Image Arrow() => Icon("ic_arrowtooltip", 16);

    /// <summary>A parchment ground to add to a layout that lies over a picture.</summary>
    public static Box Plaque() => Swatch(Theme.Parchment, Box.Round);

    /// <summary>A number for a crowded row.</summary>
    public static Label Count(TextStyle? style = null) => Number().Styled(style ?? TextStyle.Strong);
    /// <summary>Shows a window's button, looking available or not.</summary>
    public static ButtonWithCustomInteractability Offer(this ButtonWithCustomInteractability button, bool available) =>
        button.SetActive(true).Do(self => self.CustomInteractable = available);
}
