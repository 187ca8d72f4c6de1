namespace Orvane.HUD;

/// <summary>One row of a player's glory, with a ? beside it that opens the rule its bonus speaks of.</summary>
public class GloryCategoryButton : CategoryButton
{
    private static readonly ButtonStyle helpStyle = ButtonStyle.Tile with { Radius = Box.Round };

    /// <param name="ruleKey">The rulebook's heading of what the row gives, which a first campaign may not have told yet.</param>
    public GloryCategoryButton(GloryType type, string icon, string titleKey, string descriptionKey, string? ruleKey = null)
        : base(icon, titleKey, descriptionKey, GloryIcon.Side, marksInRow: 10)
    {
        (Type, RuleKey) = (type, ruleKey);
        if (ruleKey == null)
        {
            Line = Button;
            return;
        }

        // The row gives up the ?'s room, and its name keeps its size in every language.
        Button.Content().Gap(Theme.Gap).Pad((Theme.Gap, Theme.Gap));
        Help = Kit.IconButton("btn_help", helpStyle, Theme.Target);
        Line = Kit.Row(Button.Grow(), Help).Gap(Theme.GapSmall);
    }

    public GloryType Type { get; }
    public string? RuleKey { get; }
    public ButtonWithCustomInteractability? Help { get; }

    /// <summary>The row as the window lays it out: the row itself, and its ? beside it.</summary>
    public SceneObject Line { get; }

    public bool CanAddAnotherGlory() => !Full;

    public void AddAnotherGlory() => setAdded(AddedCount + 1);

    public void RemoveOneGlory() => setAdded(AddedCount - 1);

    public virtual void Setup(PlayerGloryInfo glory, int gloryToPlace)
    {
        SetMaxCount(glory.GetMaxRowCapacity(Type.ToIndex()));
        Setup(glory.Stars[Type.ToIndex()]);
    }

    protected override CategoryMark createMark() => new GloryIcon();
}
