/*
 * Shows a construction at a point in the world and hides itself again after a fixed time. `Create`
 * assembles it hidden, and `Play` may be called again while it is still running, so one instance
 * can serve many buildings.
 */
namespace Orvane.BoardScene;

/// <summary>The hammer, the dust and the sound of a construction.</summary>
public sealed class ConstructBuildingEffect(Rig hammerAnimation, params Particles[] particles) : Component
{
    private const float Lifetime = 4;

    /// <summary>An effect for the world, hidden until it is played.</summary>
    public static ConstructBuildingEffect Create()
    {
        var hammer = new Rig { Data = Resources.Rig("Board/construction_SkeletonData") }.Sorted(BoardLayers.ShadeOverlay, 1);
        // PlayOnEnable is off because `Play` shows the node and then starts the burst itself.
        var dust = new Particles
        {
            Sprite = Resources.Sprite("Board/dust"),
            PlayOnEnable = false,
            Burst = 14,
            Area = new(2.4f, 0.8f),
            Lifetime = (0.7f, 1.3f),
            Speed = (0.5f, 1.4f),
            Direction = (0, 180),
            Diameter = (0.6f, 1.1f),
            EndScale = 1.7f,
        }.Sorted(BoardLayers.ShadeOverlay);
        return new ConstructBuildingEffect(hammer, dust).With(dust, hammer).Hidden();
    }

    public void Play(Vector2 worldGlobalPosition)
    {
        // Cancels the hiding still due from the last call. Otherwise an effect replayed after 3
        // seconds would vanish 1 second later.
        StopRoutines();
        this.SetActive(true).Node.WorldPosition = worldGlobalPosition;
        hammerAnimation.Play(0);
        Array.ForEach(particles, burst => burst.Play());
        FxSingleton.Instance.PlayFx(SoundType.BuildBuilding);
        After(Wait.Seconds(Lifetime), () => this.Hidden());
    }
}
