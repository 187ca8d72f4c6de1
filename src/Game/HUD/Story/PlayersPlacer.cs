namespace Orvane.HUD;

/// <summary>The founders standing in a row in front of a story picture.</summary>
public sealed class PlayersPlacer : Component
{
    private const int Seats = 6;

    private readonly List<Image> characters;
    private readonly Node aisle;

    /// <param name="height">Of a figure.</param>
    /// <param name="aisleWidth">Room in the middle for what the picture shows there.</param>
    public PlayersPlacer(float height, float aisleWidth = 0)
    {
        aisle = Kit.Group().Width(aisleWidth);
        characters = [.. Enumerable.Range(0, Seats).Select(_ => Figure(height).Hidden())];
        Kit.Row(characters).With(aisle).Gap(0).Anchor(Align.Bottom, 0, Theme.GapSmall).Add(this);
    }

    public string atlasName { get; init; } = SpritesManager.GuidepostAlphaAtlasName;
    public string spritePrefix { get; set; } = "Loss_";

    /// <summary>Mirrors the right half of the row, so that all face the middle.</summary>
    public bool refreshXScale { get; init; }

    public static Image Figure(float height) => Kit.Picture().Size(height * 180 / 260, height);

    public void Setup(IReadOnlyList<CharterType> charters)
    {
        var (sprites, leftHalf) = (SpritesManager.Instance, Math.Max(1, charters.Count / 2));
        aisle.SiblingIndex = leftHalf;

        // With one more founder at the right, the row shifts so that the aisle stays in the middle.
        Node.Position = Node.Position with { X = aisle.Width > 0 ? (charters.Count - 2 * leftHalf) * characters[0].Node.Width / 2 : 0 };
        foreach (var (seat, image) in characters.Index())
        {
            var name = seat < charters.Count ? $"{spritePrefix}{charters[seat]}" : null;
            image.Sprite = sprites.GetSprite(name, atlasName) ?? sprites.GetSpriteFromAnyGuidepostAtlas(name);
            image.SetActive(image.Sprite != null);
            if (refreshXScale)
            {
                image.Node.Scale = new(seat < leftHalf ? 1 : -1, 1);
            }
        }
    }
}
