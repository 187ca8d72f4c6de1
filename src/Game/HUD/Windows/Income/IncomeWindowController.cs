/*
 * Keeps a row for each player of the running game and brings the rows up to date on Refresh, which
 * Open calls before the window appears.
 */
namespace Orvane.HUD;

/// <summary>The window that lists what every player will collect at the next income.</summary>
public sealed class IncomeWindowController : ViewController<IncomeWindowView>
{
    private readonly List<PlayerIncomeView> playersIncomes = [];
    private readonly Node incomeViewsContainer = Kit.Column();

    private IncomeWindowController() : base(new IncomeWindowView(), "LKey_Income") =>
        View.buildWindow("LKey_Income", viewSpecificRuleLocalizationKey, 900, Kit.Label("LKey_IncomePrompt").Centered(),
            incomeViewsContainer);

    public static IncomeWindowController Create() => new();

    public override void Open(bool animating = true)
    {
        Refresh(animating);
        base.Open(animating);
    }

    public override void Refresh(bool animating = true)
    {
        // Without a running game the rows stay as they were.
        if (Live.Game is { } game)
        {
            playersIncomes.Sync(game.Players, incomeViewsContainer, () => new PlayerIncomeView(), (row, player) =>
            {
                row.Setup(player);
                // The first row has none above it, so its line is hidden.
                row.Divider.SetActive(player != game.Players[0]);
            });
        }
    }
}
