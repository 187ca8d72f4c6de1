/*
 * Finds a building's rig by a resource name built from its id.
 */
namespace Orvane.BoardScene;

public sealed class BuildingView : Component
{
    /// <summary>
    /// The id is padded to four digits: 7 gives animation_building_0007_SkeletonData.
    /// </summary>
    public static RigData? GetMainAnimationForBuilding(int id) => Resources.Rig($"Buildings/animation_building_{id:0000}_SkeletonData");
}
