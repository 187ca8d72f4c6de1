namespace Orvane.HUD;

/// <summary>The open-ended row for the glory that no other row has room for. It shows only once there is some.</summary>
public sealed class ExtraGloryCategoryButton()
    : GloryCategoryButton(GloryType.Extra, "ic_glory", "LKey_Glory", "LKey_GloryExtra Description")
{
    private const int SizeStep = 5, SmallestSize = 10;

    public override void Setup(PlayerGloryInfo glory, int gloryToPlace)
    {
        var stars = glory.Stars[Type.ToIndex()];
        var overflow = gloryToPlace + glory.GetTotalCount() - glory.MaxMaxPossibleCapacityWithoutExtra();
        Node.Active = overflow > 0 || stars > 0;
        SetMaxCount(Math.Max(SmallestSize, ((overflow / SizeStep) + 1) * SizeStep));
        Setup(stars);
    }
}
