namespace Orvane.HUD;

/// <summary>One row of a player's glory.</summary>
public class GloryCategoryButton(GloryType type, string icon, string titleKey, string descriptionKey)
    : CategoryButton(icon, titleKey, descriptionKey, GloryIcon.Side, marksInRow: 10)
{
    public GloryType Type => type;

    public bool CanAddAnotherGlory() => !Full;

    public void AddAnotherGlory() => setAdded(AddedCount + 1);

    public void RemoveOneGlory() => setAdded(AddedCount - 1);

    public virtual void Setup(PlayerGloryInfo glory, int gloryToPlace)
    {
        SetMaxCount(glory.GetMaxRowCapacity(type.ToIndex()));
        Setup(glory.Stars[type.ToIndex()]);
    }

    protected override CategoryMark createMark() => new GloryIcon();
}
