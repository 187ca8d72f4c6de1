namespace Orvane.BoardScene;

/// <summary>The parts that the board's templates are composed from.</summary>
internal static class BoardArt
{
    private const float FadeSeconds = 0.25f;

    public static WorldSprite Sprite(string name, string layer, int order = 0) =>
        new WorldSprite { Sprite = Resources.Sprite($"Board/{name}") }.Sorted(layer, order).Named(name);

    /// <summary>Hides a graphic of the world behind a fader that shows it at that alpha.</summary>
    public static GraphicFader Fader(Graphic sprite, float alpha) =>
        faded(sprite).Add(new GraphicFaderScene(sprite) { Alpha = alpha, FadeDuration = FadeSeconds });

    /// <summary>The same for a graphic of the interface.</summary>
    public static GraphicFader FaderUI(Graphic graphic, float alpha) =>
        faded(graphic).Add(new GraphicFaderUI(graphic) { Alpha = alpha, FadeDuration = FadeSeconds });

    private static Node faded(Graphic graphic) => graphic.Do(self => self.Alpha = 0).Hidden().Node;
}
