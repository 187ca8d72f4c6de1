/*
 * Shows one board building as an animated rig, or as a separately built scene object when the
 * building is the candlemaker. Create makes a hidden view; Setup then binds a model, shows the
 * node, looks up the animation type and branches to one of the two forms. Additional animations
 * are built from the main rig and the charter, and are torn down on each change of building. The
 * list of animation types is loaded on first use and shared by the views until the app stops.
 */
namespace Orvane.BoardScene;

/// <summary>One building on the board, with its smoke and its flags.</summary>
public sealed partial class BuildingView(Rig animation) : Component, IBoardAnimation, IBoardAdditionalAnimation
{
    public const string SortingLayerName = BoardLayers.Buildings;
    public const string AdditionalAnimationsFilePath = "Buildings/";
    private const string animationsFilePath = "Buildings/";
    private const string candleMakerPath = "Prefabs/Candlemaker";
    private const string buildingViewDataFilePath = "Json Data/Animations/BuildingViewsData";
    private const int StandInId = 41;

    private static IReadOnlyList<BuildingViewData>? buildingViewData;

    private Building? buildingModel;
    private CharterType charterType;
    private List<AdditionalAnimation>? additionalAnimations;
    private Rig? candleMakerSceneObject;
    private Node? candleParticles;

    static BuildingView() => App.OnStop(() => buildingViewData = null);

    public event Action<BuildingView>? OnMainAnimationCompleted;

    public bool AutoStart { get; init; }
    public int BuildingId => buildingModel?.ID ?? LogicConsts.InvalidId;

    public static BuildingView Create()
    {
        var rig = new Rig().Sorted(SortingLayerName).Named("Building").Hidden();
        return rig.Node.Add(new BuildingView(rig));
    }

    /// <summary>
    /// Falls back to the rig of StandInId when the id has no asset; the result is null only if that
    /// one is missing as well.
    /// </summary>
    public static RigData? GetMainAnimationForBuilding(int id)
    {
        if (Resources.Rig(pathOf(id)) is { } data)
        {
            return data;
        }

        Log.Info($"Nie znaleziono assetu budynku: {id}");
        return Resources.Rig(pathOf(StandInId));
    }

    /// <summary>
    /// An id that is not in the list gives NoType. A failed load is cached as an empty list, so it
    /// is not tried again until the app stops.
    /// </summary>
    public static AnimationType GetMainAnimationTypeForBuilding(int id) =>
        (buildingViewData ??= loadViewData()).FirstOrDefault(entry => entry.Id == id)?.AnimationType ?? AnimationType.NoType;

    public void Setup(Building? building, CharterType charter)
    {
        // A repeated call for the building already shown changes nothing, not even the charter.
        // Null passes on, so that it can hide the view.
        if (building != null && building == buildingModel)
        {
            return;
        }

        (buildingModel, charterType, Node.Active) = (building, charter, building != null);
        // Runs before the null check, so neither a hidden view nor the candlemaker keeps extras
        // from the building before.
        destroyAdditionalAnimations();
        if (building == null)
        {
            return;
        }

        MainAnimationType = GetMainAnimationTypeForBuilding(building.ID);
        animation.Enabled = building.ID != EnumsViewsLogic.CandlemakerID;
        if (animation.Enabled)
        {
            setupNormal(building.ID);
            return;
        }

        candleMakerSceneObject ??= Templates.Create<Rig>(candleMakerPath, this);
        candleParticles = candleMakerSceneObject.Node.Require<Particles>().Node;
        // Hands the order of the disabled rig to the graphics of the candlemaker object, which
        // would otherwise keep the order of their template.
        SetOrderInLayer(animation.SortOrder);
        SwitchMainAnimationToState(AnimationState.Off);
    }

    public void SetOrderInLayer(int order)
    {
        animation.SortOrder = order;
        candleMakerSceneObject?.Node.GetAllInChildren<Graphic>(includeInactive: true).ForEach(part => part.SortOrder = order);
        // Extras sit two steps above the building: order 10 puts them at 12.
        additionalAnimations?.ForEach(group => group.SetOrderInLayer(order + 2));
    }

    /// <summary>Changes the skin under the running animation.</summary>
    public void SetSkin(string skinName) => animation.Skin = skinName;

    /// <summary>
    /// Rebuilds the extras under ClayCharter, whatever charter Setup was given.
    /// </summary>
    public void Reload()
    {
        charterType = CharterType.ClayCharter;
        animation.Initialize();
        createAdditionalAnimations();
    }

    protected override void OnStarted()
    {
        if (AutoStart)
        {
            MainAnimationType = AnimationType.Looped;
            createAdditionalAnimations();
            chooseRandomMainAnimation();
            SwitchMainAnimationToState(AnimationState.On);
        }
    }

    /// <summary>
    /// Setup asks Templates.Create for this same path, so the two must stay equal.
    /// </summary>
    [Template(candleMakerPath)]
    private static SceneObject CreateCandlemaker()
    {
        var sparks = new Particles
        {
            Rate = 3,
            Speed = (0.3f, 0.6f),
            Direction = (70, 110),
            Diameter = (0.05f, 0.1f),
            StartColor = Theme.Gold,
            EndColor = Theme.Danger.WithAlpha(0),
        };
        return new Rig { Data = GetMainAnimationForBuilding(EnumsViewsLogic.CandlemakerID) }.Sorted(SortingLayerName).Named("Candlemaker")
            .With(sparks.Sorted(SortingLayerName).At(-0.25f, 2.2f)).Do(rig => rig.Play(0, loop: true));
    }

    /// <summary>
    /// Pads the id to four digits: 41 becomes Buildings/animation_building_0041_SkeletonData.
    /// </summary>
    private static string pathOf(int id) => $"{animationsFilePath}animation_building_{id:D4}_SkeletonData";

    private static IReadOnlyList<BuildingViewData> loadViewData()
    {
        try
        {
            return Resources.Text(buildingViewDataFilePath) is { Length: > 0 } text
                ? BuildingViewDataCollection.fromJson(text.GetShortJSON()).buildingViewData : [];
        }
        catch (FormatException error)
        {
            Log.Warning($"The resource \"{buildingViewDataFilePath}\" cannot be read. {error.Message}");
            return [];
        }
    }

    private void setupNormal(int id)
    {
        candleMakerSceneObject?.Node.Destroy();
        (candleMakerSceneObject, candleParticles) = (null, null);
        // Must be read before Data is overwritten: the first rig a view receives raises no
        // completion event, a replacement does.
        var replaces = animation.Data != null;
        animation.Data = GetMainAnimationForBuilding(id);
        createAdditionalAnimations();
        SwitchMainAnimationToState(AnimationState.Off);
        if (replaces)
        {
            OnMainAnimationCompleted?.Invoke(this);
        }
    }

    private void createAdditionalAnimations()
    {
        // Removing the earlier set first keeps repeated calls from stacking up extras.
        destroyAdditionalAnimations();
        additionalAnimations = AdditionalAnimation.CreateFor<SimpleAdditionalAnimationScene>(animation, charterType);
    }

    private void destroyAdditionalAnimations()
    {
        additionalAnimations?.ForEach(group => group.Destroy());
        additionalAnimations?.Clear();
    }
}
