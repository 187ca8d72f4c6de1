namespace Orvane.HUD;

public sealed partial class BlueFireButtonController
{
    /// <summary>The flame's size as the candle burns down; at the last stage only smoke is left.</summary>
    private static readonly float[] StageSizes = [1, 0.75f, 0.5f, 0];

    private readonly List<Particles> particleStages = [.. StageSizes.Select(createStage)];
    private readonly OnBoardButton button = new();

    private BlueFireButtonController() => new Node("Blue fire").Size(1).With(particleStages).Having(new Collider(), button, this);

    /// <summary>A piece of the board, about a world unit across.</summary>
    public static BlueFireButtonController Create(string sortLayer, int sortOrder = 0) => new BlueFireButtonController()
        .Do(fire => fire.particleStages.ForEach(stage => stage.Sorted(sortLayer, sortOrder))).Do(fire => fire.SetFlameStage(0));

    private static Particles createStage(float size) => size > 0
        ? new() { Rate = 30, Direction = (80, 100), Speed = (0.5f * size, 1.1f * size), Diameter = (0.25f * size, 0.4f * size), EndScale = 0.1f, StartColor = Theme.Selection.Lighter(0.5f), EndColor = Theme.Selection.WithAlpha(0.2f) }
        : new() { Rate = 3, Direction = (85, 95), Speed = (0.3f, 0.5f), Lifetime = (1.5f, 2), EndScale = 2, StartColor = Theme.Shade, EndColor = Theme.Shade.WithAlpha(0) };
}
