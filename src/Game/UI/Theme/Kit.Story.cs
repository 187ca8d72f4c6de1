namespace Orvane.UI;

public static partial class Kit
{
    public const float SceneWidth = 880, SceneHeight = 360;

    private const string HeadlineKey = "LKey_HeadlineWithColon";

    private static readonly TextStyle ProseStyle = new(22, FontWeight.Regular);

    /// <summary>A paragraph that is read at leisure.</summary>
    public static Label Prose(string? key = null) => Label(key, ProseStyle).Centered();

    public static Label StoryText() => Prose().Tinted(Theme.StoryText);

    /// <summary>A gold-edged plate for what follows from a story.</summary>
    public static Box Consequences(Label text, SceneObject? extra = null) =>
        Inset(text.Centered(), extra).Do(box => box.Outline = Theme.Gold);

    /// <summary>What a story changes, led in by a bold "Consequences:".</summary>
    public static string Consequence(string told)
    {
        var leadIn = LocalizationHelper.GetLocalizedStringWithFormatParams(HeadlineKey, LanguageManager.GetLocalized("LKey_Consequences"));
        return $"<b>{leadIn}</b> {told}";
    }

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
