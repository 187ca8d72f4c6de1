namespace Orvane.HUD;

/// <summary>A captioned list of bonuses with where each comes from; hidden while it is empty.</summary>
public sealed class BuildingTooltipBonusBenefitView : Component
{
    private readonly List<BuildingTooltipSourceAndBenefitView> benefits = [];
    private readonly bool detailed;

    public BuildingTooltipBonusBenefitView(string captionKey, bool detailed)
    {
        this.detailed = detailed;
        Kit.Column(Kit.Caption(captionKey)).Gap(Theme.GapSmall).Add(this);
    }

    public void Setup(IReadOnlyList<ExpectedActionResult> ears)
    {
        Node.Active = ears.Count > 0;
        benefits.Sync(ears.SelectMany(ear => BuildingTooltipBonusList.MinionsOffered(ear).Append(ear)), this, () => new(detailed),
            (row, ear) => row.Setup(ear, withSource: true));
    }
}
