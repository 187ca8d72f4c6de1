namespace Orvane.UI;

public static partial class Kit
{
    public const float SceneWidth = 880, SceneHeight = 360;

    private static readonly TextStyle ProseStyle = new(22, FontWeight.Regular);

    /// <summary>A paragraph that is read at leisure.</summary>
    public static Label Prose(string? key = null) => Label(key, ProseStyle).Centered();

    public static Label StoryText() => Prose().Tinted(Theme.StoryText);

    /// <summary>A dark plate for what follows from a story; the pale blues of its lead-in word need it.</summary>
    public static Box Consequences(Label text, SceneObject? extra = null) =>
        Inset(text.Centered().OnDark(), extra).Tinted(Theme.Bar.Darker(0.45f)).Do(box => box.Outline = Theme.Gold);

    /// <summary>A framed story picture with figures in front. A lower frame shows the picture's middle.</summary>
    public static Node Scene(Image picture, float height, params IEnumerable<SceneObject?> figures) => Group(
        Group([picture.Anchor(Align.Center), .. figures]).Having(new Clip { Radius = Theme.Corner }).Fill(),
        Swatch(Color.Clear, Theme.Corner).Fill()).Named("Scene").Size(SceneWidth, height);

    /// <summary>Gold stars that rise from an area for as long as they are shown.</summary>
    public static Particles Sparkles(float width, float height) => new Particles
    {
        Sprite = Resources.Sprite("Board/spark"),
        Rate = width / 14,
        Area = new(width, height),
        Lifetime = (1.2f, 2.2f),
        Speed = (15, 50),
        Direction = (70, 110),
        Diameter = (12, 30),
        StartColor = Theme.Gold.Lighter(0.5f),
        EndColor = Theme.Gold.WithAlpha(0),
    }.Anchor(Align.Center);
}
