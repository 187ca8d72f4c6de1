/*
 * Draws a building's rig and hangs a flag rig on each bone whose name starts with anim_flag. Show
 * sets the skin on each call but loads the animation and flags only when the building changes.
 * Flags stand still at a time scale of 0, and so does the building unless it is the candlemaker.
 */
namespace Orvane.HUD;

/// <summary>A building standing still in the interface, with its flags.</summary>
public sealed class BuildingPicture : Component
{
    private const int CandlemakerId = 53, CentralBuildingId = 1002;

    private readonly Rig rig = new();
    private readonly List<Rig> flags = [];
    private int shownId = LogicConsts.InvalidId;

    public BuildingPicture() => rig.Node.Add(this);

    public void Show(int buildingId)
    {
        // Comes before the early return because the player in turn can change while the building
        // stays the same. The cut goes by length: a charter printed as RedCharter gives the skin
        // Red.
        rig.Skin = buildingId == CentralBuildingId ? Live.Game?.CurrentPlayerInTurn.Charter.ToString()[..^"Charter".Length] : null;
        if (buildingId == shownId)
        {
            return;
        }

        shownId = buildingId;
        rig.Data = BuildingView.GetMainAnimationForBuilding(buildingId);
        rig.Play(0, loop: true);
        rig.TimeScale = buildingId == CandlemakerId ? 1 : 0;
        flags.Trim();
        // One random fraction serves all flags of the building, so a flag and its shadow stop at
        // the same point of their loops.
        var moment = App.Chance.NextSingle();
        flags.AddRange(rig.Bones.Where(bone => bone.StartsWith("anim_flag", StringComparison.Ordinal))
            .Select(bone => addFlag(bone, moment)));
    }

    private Rig addFlag(string bone, float moment)
    {
        var kind = bone.Contains("shadow", StringComparison.Ordinal) ? "shadow" : "red";
        var flag = new Rig { Data = Resources.Rig($"Buildings/anim_flag_{kind}_SkeletonData"), TimeScale = 0 };
        if (flag.Play(0, loop: true) is { } track)
        {
            // The flag never advances, so this time fixes its pose: a moment of 0.25 in a loop of
            // 2 gives 0.5.
            track.Time = track.Duration * moment;
        }

        return Node.AddChild(flag.Having(new BoneFollower(rig, bone)));
    }
}
