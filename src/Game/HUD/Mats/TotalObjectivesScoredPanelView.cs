/*
 * Keeps an entry for each player whose count is above zero and hides itself when no entry is left.
 * Counts of 0, 2 and 1, for example, give two entries and a visible panel.
 */
namespace Orvane.HUD;

/// <summary>How many objectives each player has scored; hidden until somebody has.</summary>
public sealed class TotalObjectivesScoredPanelView : Component
{
    private readonly List<TotalObjectivesScored> totalObjectivesScored = [];

    public TotalObjectivesScoredPanelView() =>
        Kit.Row(Kit.Caption("LKey_Objectives Scored")).Gap(Theme.GapWide).AlignItems(Align.Right).Hidden().Add(this);

    public void Setup(IEnumerable<(CharterType Charter, int Count)> scores)
    {
        totalObjectivesScored.Sync(scores.Where(score => score.Count > 0), this, () => new(), (entry, score) =>
            entry.Setup(score.Charter, score.Count));
        Node.Active = totalObjectivesScored.Count > 0;
    }
}
