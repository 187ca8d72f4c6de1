namespace Orvane.HUD;

/// <summary>One place in a row of glory or capacity. It glows when it was filled in the present choice.</summary>
public abstract class CategoryMark : Component
{
    private readonly (string Filled, string Empty) spriteNames;
    private readonly Image mainIcon;
    private readonly Box glow = Kit.Glow(Box.Round).Fill(-3).Hidden();

    protected CategoryMark(string filledSpriteName, string emptySpriteName, float size)
    {
        spriteNames = (filledSpriteName, emptySpriteName);
        mainIcon = Kit.Icon(emptySpriteName, size).With(glow).Having(this);
    }

    public bool Filled { get; set => mainIcon.ShowIcon((field = value) ? spriteNames.Filled : spriteNames.Empty); }
    public bool Selected { get => glow.Node.Active; set => glow.SetActive(value); }
}

/// <summary>A star of glory.</summary>
public sealed class GloryIcon() : CategoryMark("ic_glory", "ic_glory_empty", Side)
{
    public const float Side = 26;
}

/// <summary>Room for one thing that is kept between games.</summary>
public sealed class CapacitySlot() : CategoryMark("ic_capacity", "ic_CapacitySlot", Side)
{
    public const float Side = Theme.Target;
}
