/*
 * Assembles a candle on the board from a sprite, four particle stages and a round click area. The
 * constructor ends at stage 0, so the full flame burns alone from the start.
 */
namespace Orvane.HUD;

public sealed partial class BlueFireButtonController
{
    /// <summary>
    /// Drawn with the buildings; the particles use 1001 to lie over the candle at 1000.
    /// </summary>
    private const int SortOrder = 1000;

    /// <summary>Between the two southern buildings of the Commons, clear of their pick circles.</summary>
    private static readonly Vector2 Place = new(0, -3.6f);

    /// <summary>
    /// SetFlameStage uses positions in this list, so the order matters: 0 is the full flame, 1 and
    /// 2 smaller ones, 3 the smoke.
    /// </summary>
    private readonly List<Particles> particleStages = [flame(1), flame(0.75f), flame(0.5f), smoke()];
    private readonly OnBoardButton button = new();

    private BlueFireButtonController()
    {
        var candle = new WorldSprite { Sprite = Kit.Sprite("ic_flameout"), DrawSize = new(0.9f) }.Sorted(BoardLayers.Buildings, SortOrder);
        particleStages.ForEach(stage => stage.Sorted(BoardLayers.Buildings, SortOrder + 1).At(0, 0.2f));
        Kit.Group([candle, .. particleStages]).Named("Blue fire").At(Place.X, Place.Y).Having(Collider.Circle(0.7f), button, this);
        SetFlameStage(0);
    }

    /// <summary>A piece of the board: add it to the scene, not to a canvas.</summary>
    public static BlueFireButtonController Create() => new();

    /// <summary>
    /// Size scales speed and diameter but not the rate: 0.5 gives diameters from 0.1 to 0.16.
    /// </summary>
    private static Particles flame(float size) => new()
    {
        Rate = 30,
        Direction = (80, 100),
        Speed = (0.3f * size, 0.7f * size),
        Diameter = (0.2f * size, 0.32f * size),
        EndScale = 0.1f,
        StartColor = Theme.Selection.Lighter(0.4f),
        EndColor = Theme.Selection.Darker(0.3f),
    };

    private static Particles smoke() => new()
    {
        Rate = 3,
        Direction = (85, 95),
        Speed = (0.3f, 0.5f),
        Lifetime = (1.5f, 2),
        EndScale = 2,
        StartColor = Theme.Shade,
        EndColor = Theme.Shade.WithAlpha(0),
    };
}
