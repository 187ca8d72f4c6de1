/*
 * Builds the board's node tree and loads its art. Field initialisers create the charters, the
 * commons and the cloud port from fixed positions, so they exist when the constructor lays the
 * scenery, makes the canvas and joins the areas' click and drag events to this class. The scenery
 * table drives both layScenery, which places its items, and readArt, which just loads them, so the
 * two must agree on which kinds are sprites and which are rigs.
 */
using System.Globalization;

namespace Orvane.BoardScene;

public sealed partial class BoardView
{
    private const float ShadeAlpha = 0.2f;

    // In charter-index order.
    private static readonly Vector2[] charterCenters =
        [new(-7.6f, 10.2f), new(15, 0), new(-15, 0), new(7.6f, 10.2f), new(-7.6f, -10.2f), new(7.6f, -10.2f)];
    /// <summary>
    /// Offsets from the charter's centre, in slot-index order: plot 2 of the charter at (15, 0)
    /// lies at (19.6, 0).
    /// </summary>
    private static readonly Vector2[] CharterPlots =
        [new(-2.3f, 3.4f), new(2.3f, 3.4f), new(4.6f, 0), new(2.3f, -3.4f), new(-2.3f, -3.4f), new(-4.6f, 0)];
    private static readonly Vector2[] CommonsPlots = [new(-4.2f, 2.6f), new(0, 0), new(4.2f, 2.6f), new(-4.2f, -2.6f), new(4.2f, -2.6f)];
    private static readonly Vector2 cloudPortCenter = new(19, 11);

    private readonly List<CharterView> charterViews = [.. charterCenters.Select(createCharter)];
    private readonly BoardAreaView commons = new BoardAreaView(plots("plot_Commons", CommonsPlots)).Named("Commons");
    private readonly BoardAreaView cloudport = new BoardAreaView([BuildingSlotContentView.Create()]).Named("Cloud Port");
    private readonly CameraScroll cameraScroll;
    private readonly GraphicFader overlay;

    internal BoardView(CameraScroll scroll)
    {
        cameraScroll = scroll;
        var (ground, decorations, mist) = (new Node("Ground"), new Node("Decorations"), new Node("Mist").Hidden());
        layScenery(ground, decorations, mist);
        BoardAnimationManager = Node.Add(new BoardAnimationManager([decorations], [mist]));
        BoardCanvas = new(scroll, new(charterViews.ConvertAll(charter => charter.Node)));

        // Only the landscape is shaded, so that what is on offer stands out and everything stays readable.
        var shade = new CustomGraphic((painter, _) => painter.FillRect(scroll.MainCamera.VisibleRect.Inset(-1), Theme.Shade.WithAlpha(1)));
        // Order 2 puts the shade above the ground sprites at -1 and the mist at 1, which share its
        // layer. Banners and the cloud port are on the Tiles layer, further to the front, and so
        // stay unshaded.
        overlay = BoardArt.Fader(shade.Sorted(BoardLayers.Ground, 2).Named("Shade"), ShadeAlpha);
        cloudport.At(cloudPortCenter.X, cloudPortCenter.Y).With(BoardArt.Sprite("cloud_port", BoardLayers.Tiles));
        this.With([ground, decorations, mist, overlay, .. Areas]);
        foreach (var area in Areas)
        {
            area.OnBuildigSlotClicked += OnBuildingClicked;
            area.OnBuildigSlotDragged += onBuildingDragged;
        }
    }

    public BoardCanvas BoardCanvas { get; }
    public BoardAnimationManager BoardAnimationManager { get; }

    /// <summary>
    /// The position in the array becomes the slot's index. The sequence is lazy and creates views
    /// as it is walked, so walking it twice would make a second set.
    /// </summary>
    private static IEnumerable<BuildingSlotContentView> plots(string plot, Vector2[] places) =>
        places.Select((place, index) => BuildingSlotContentView.Create(plot).At(place.X, place.Y).Named($"Slot {index}"));

    private static CharterView createCharter(Vector2 centre, int index)
    {
        // GrainCharter gives Grain, so its art is looked up as plot_Grain and banner_Grain; a new
        // charter needs sprites under both names.
        var name = nameOf(index.ToCharterType());
        return new CharterView(index.ToCharterType(), plots($"plot_{name}", CharterPlots)).Named(name).At(centre.X, centre.Y)
            .With(BoardArt.Sprite($"banner_{name}", BoardLayers.Tiles));
    }

    /// <summary>
    /// Reads the art files of the board, and of the buildings on <paramref name="board"/>, on another thread, so that the frame that
    /// builds the board finds them read. Where art is made as it is drawn, nothing is done ahead.
    /// </summary>
    public static void ReadArtAhead(Board? board)
    {
        if (!Resources.Synchronous)
        {
            // The buildings are looked up on the caller's thread, for the game may move on once its scene starts.
            int[] buildings = [.. buildingsOn(board)];
            Ahead.Run(() => readArt(buildings));
        }
    }

    internal static void ReadArt(Board? board) => readArt([.. buildingsOn(board)]);

    private static void readArt(int[] buildings)
    {
        foreach (var row in sceneryRows())
        {
            // The results are dropped, since the calls are made for the loading alone. Ground rows
            // name sprites and all other kinds name rigs, as in layScenery.
            _ = row[0] == "Ground" ? Resources.Sprite(row[1]) : (object?)Resources.Rig(row[1]);
        }

        Array.ForEach(buildings, id => BuildingView.GetMainAnimationForBuilding(id));
    }

    /// <summary>
    /// Takes the top building of each slot, and each id once. The query is lazy, so callers copy it
    /// into an array before the art is read.
    /// </summary>
    private static IEnumerable<int> buildingsOn(Board? board) => board is null ? [] : board.PlayersCharters.Cast<BoardArea>()
        .Append(board.Commons).Append(board.CloudPort).Where(area => area is not null).SelectMany(area => area.Slots)
        .Select(slot => slot.GetTopSlot()).Where(top => top.HasBuilding).Select(top => top.BuildingId).Distinct();

    /// <summary>
    /// Skips the first line and drops rows with fewer than four cells. A missing file yields no
    /// rows, and the board then has no scenery.
    /// </summary>
    private static IEnumerable<string[]> sceneryRows() =>
        (Resources.Text("Board/scenery") ?? "").Split('\n').Skip(1).Select(CSVReader.SplitCsvLine).Where(row => row.Length >= 4);

    private static void layScenery(Node ground, Node decorations, Node mist)
    {
        foreach (var row in sceneryRows())
        {
            if (row is not [var kind, var path, var x, var y, ..])
            {
                continue;
            }

            // Any kind besides Ground and Mist must be the name of an AnimationType, or Enum.Parse
            // throws while the board is being built.
            Graphic item = kind switch
            {
                "Ground" => ground.AddChild(new GroundSprite(Resources.Sprite(path)) { SortOrder = -1 }),
                "Mist" => mist.AddChild(new Rig { Data = Resources.Rig(path), SortOrder = 1 }).Do(rig => rig.Play(0, loop: true).Scatter()),
                _ => decorations.AddChild(new Rig { Data = Resources.Rig(path) }).Do(rig =>
                    rig.Node.Add(new OnBoardAnimation(
                        rig, Enum.Parse<AnimationType>(kind))
                    { DisableSceneObjectWhenNotAnimating = false })),
            };
            // The invariant culture keeps a decimal point readable on systems that write a comma.
            item.At(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)).SortLayer =
                BoardLayers.Ground;
        }
    }
}
