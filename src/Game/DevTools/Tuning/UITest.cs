/*
 * Builds a panel of sliders and feeds their changes to the board and the situation randomizer. The
 * constructor wires the handlers, OnStarted then loads the stored values over the defaults, and
 * pausing or quitting writes them back. Names decides everything by position: the file's lines,
 * the groups in the panel and the sliders picked by index.
 */
using System.Globalization;

namespace Orvane.DevTools;

/// <summary>Sliders for trying out the board's layout. Their values are kept in a file, one a line.</summary>
public sealed class UITest : Component
{
    public const string fileName = "sliders.txt";

    // In the order of the file.
    private static readonly string[] Names =
    [
        "cameraFadeThreshold", "buildingScale",
        "columnsScaleAtMinZoom", "columnsScaleAtMaxZoom", "leftColumnOffsetX", "rightColumnOffsetX",
        "offsetBetweenColumnsAtMinZoom", "offsetBetweenColumnsAtMaxZoom",
        "rowsScaleAtMinZoom", "rowsScaleAtMaxZoom", "rowsOffsetYAtMinZoom", "rowsOffsetYAtMaxZoom",
        "diagonalScaleAtMinZoom", "diagonalScaleAtMaxZoom", "diagonalLowerRowOffsetYAtMinZoom", "diagonalLowerRowOffsetYAtMaxZoom",
        "diagonalUpperRowOffsetYAtMinZoom", "diagonalUpperRowOffseYAtMaxZoom",
        "diagonalUpperRowOffsetXAtMinZoom", "diagonalUpperRowOffsetXAtMaxZoom",
        "cardsScaleAtMinZoom", "cardsScaleAtMaxZoom", "cardsOffsetYAtMinZoom", "cardsOffsetYAtMaxZoom",
    ];

    private readonly BoardStage board;
    private readonly TestingSlider[] sliders = Array.ConvertAll(Names, createSlider);

    public UITest(BoardStage stage, SituationRandomizer situationRandomizer)
    {
        board = stage;
        // These two stay outside the sliders array, so they are neither saved nor loaded, and
        // start from the randomizer's own values.
        var maxGainIcons = new TestingSlider("maxGainIcons", 0, 10, situationRandomizer.maxGainIcons);
        var maxGainIconsPercentage = new TestingSlider("maxGainIconsPercentage", 0, 100, situationRandomizer.maxGainIconsPercentage);
        // The cast drops the fraction, so 7.9 counts as 7.
        maxGainIcons.slider.Changed += value => situationRandomizer.maxGainIcons = (int)value;
        maxGainIconsPercentage.slider.Changed += value => situationRandomizer.maxGainIconsPercentage = (int)value;
        // Index 1 is buildingScale.
        sliders[1].slider.Changed += onBuildingScaleChanged;
        Array.ForEach(sliders, row => row.slider.Changed += _ => onValueChanged());

        // The ranges follow Names: two general sliders, six for columns, four for rows, eight for
        // the diagonal, and the rest for cards. A name added in the middle shifts the later ranges
        // and the lines of existing files. Hidden groups are still loaded and saved.
        var (columnsTesting, rowsTesting, diagonalTesting) = (group(2..8).Hidden(), group(8..12), group(12..20).Hidden());
        var options = Kit.Panel(group(..2), columnsTesting, rowsTesting, diagonalTesting, group(20..), maxGainIcons, maxGainIconsPercentage)
            .Width(680).Anchor(Align.TopRight, -Theme.Margin, -Theme.Margin);
        var optionsButton = DevKit.Button("Options", () => options.SetActive(!options.Node.Active));
        Kit.Canvas(DevKit.Order, options, optionsButton.Anchor(Align.BottomRight, -Theme.Margin, Theme.Margin)).Having(this);

        Node group(Range range) => Kit.Column(sliders[range]);
    }

    private static string FilePath => Path.Combine(App.DataFolder, fileName);

    public void onBuildingScaleChanged(float value) => board.BoardView.getAllBuildingViews().ForEach(view => view.Scaled(value));

    /// <summary>
    /// Passes the camera's present position and size, so the canvas is told of a change although
    /// the camera has not moved.
    /// </summary>
    public void onValueChanged() => board.BoardCanvas.OnCameraDimensionChanged(
        board.MainCamera, board.CameraController.Node.WorldPosition, board.CameraScroll.CameraSize);

    protected override void OnStarted()
    {
        // Zip stops at the shorter side: without a file the defaults stay, and a file of ten lines
        // sets only the first ten.
        foreach (var (slider, line) in sliders.Zip(File.Exists(FilePath) ? File.ReadAllLines(FilePath) : []))
        {
            // A line that is no finite number gives 0, not the slider's default.
            slider.Value = float.TryParse(line, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        // Returning from a pause calls this too, with false, and needs no save.
        if (paused)
        {
            save();
        }
    }

    protected override void OnQuitting() => save();

    /// <summary>
    /// The first name is tested before the others. The match on "Scale" is case-sensitive:
    /// rowsScaleAtMinZoom runs from 0 to 2 and starts at 1, while leftColumnOffsetX runs from -100
    /// to 100 and starts at 0.
    /// </summary>
    private static TestingSlider createSlider(string name) =>
        name == Names[0] ? new(name, 0, 20, BoardCanvas.fadeThreshold)
        : name.Contains("Scale") ? new(name, 0, 2, 1) : new(name, -100, 100, 0);

    /// <summary>
    /// The invariant culture has to match the one used in OnStarted, or a decimal comma could make
    /// the values unreadable.
    /// </summary>
    private void save() => File.WriteAllLines(FilePath, sliders.Select(slider => slider.Value.ToString(CultureInfo.InvariantCulture)));
}
