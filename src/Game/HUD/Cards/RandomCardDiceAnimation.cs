namespace Orvane.HUD;

/// <summary>The die that rolls once on a card drawn at random, and then lies there.</summary>
public sealed class RandomCardDiceAnimation(Rig animation, Image icon) : AdditionalCardEffect
{
    public bool PlayedAtLeastOnce { get; set; }

    /// <summary>Hidden, and anchored for being a child of the card.</summary>
    public static RandomCardDiceAnimation Create()
    {
        var (rig, icon) = (new Rig { Data = Resources.Rig("Other Animations/die_SkeletonData") }, Kit.Picture("gildmoor die"));
        return Kit.Group(rig.Fill(-Theme.GapWide), icon.Fill().Hidden()).Size(Theme.Target).Anchor(Align.TopRight, -Theme.Gap, -40).Hidden()
            .Add(new RandomCardDiceAnimation(rig, icon) { Timing = PlayTiming.ON_REVEAL });
    }

    public override void Play()
    {
        if (PlayedAtLeastOnce)
        {
            return;
        }

        Node.Active = PlayedAtLeastOnce = true;
        animation.Play(1)?.Completed += _ => (icon.Node.Active, animation.Node.Active) = (true, false);
    }
}
