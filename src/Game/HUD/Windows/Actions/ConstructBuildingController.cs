namespace Orvane.HUD;

/// <summary>Shows the building for which a plot is being chosen.</summary>
public sealed class ConstructBuildingController : ViewController<ConstructBuildingView>
{
    private readonly BuildingInWindowView buildingInWindowView = BuildingInWindowView.Create();
    private readonly Label prompt = Kit.Label("LKey_ConstructPrompt").Centered();

    private ConstructBuildingController() : base(new ConstructBuildingView(), "LKey_ConstructBuildings")
    {
        View.buildWindow("LKey_Construction", viewSpecificRuleLocalizationKey, 340,
            Kit.Row(buildingInWindowView), prompt);
        View.OtherOpenenWindowTarget = View.Node.AddChild(new Node("Aside").Anchor(Align.TopRight, -190, -320));
    }

    /// <summary>The board's effect, which the scene provides.</summary>
    public ConstructBuildingEffect? ConstructBuildingEffect { get; set; }

    public static ConstructBuildingController Create() => new();

    public override void Refresh(bool animating = true) { }

    public void Setup(int buildingId)
    {
        buildingInWindowView.Setup(buildingId);
        // The window also shows what another player has just built.
        prompt.SetActive(Live.LocalStep is ConstructBuildingEAR step && step.BuildingId == buildingId);
    }

    public void ConstructBuilding(Vector2 worldPosition) => ConstructBuildingEffect?.Play(worldPosition);
}
