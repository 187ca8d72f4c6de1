/*
 * Shows how influence ranks the players tied for a guidepost. Setup looks the players up in the
 * running game and groups their charters by influence tokens, and each group becomes a
 * GuidepostTiebreakPlayersContent. That view sets the winner apart, with laurels, at the end of
 * its row.
 */
namespace Orvane.HUD;

/// <summary>The tied players, grouped from most influence to least.</summary>
public sealed class GuidepostTiebreaksModule : Component
{
    private readonly Node container = Kit.Column().AlignItems(Align.Top);
    private readonly List<GuidepostTiebreakPlayersContent> playersTiebreaks = [];

    public GuidepostTiebreaksModule() => Kit.Inset(Kit.Prose("LKey_Guidepost Tiebreaker Description"), container).Node.Add(this);

    public void Setup(IEnumerable<GuidepostScoringInfo> guidepostScoringInfo, CharterType winner, bool wasDiceRolled)
    {
        // Players who are not found are left out. Influence of 5, 3 and 5 gives a row for 5 with
        // two charters, and then one for 3.
        var groups = guidepostScoringInfo.Select(info => Live.Game?.GetPlayerWithId(info.PlayerId)).OfType<GamePlayerInfo>()
            .GroupBy(player => player.InfluenceTokens, player => player.Charter).OrderByDescending(group => group.Key);
        playersTiebreaks.Sync(groups, container, () => new(), (view, group) => view.Setup([.. group], group.Key, winner));
    }
}

/// <summary>The tied charters that hold the same influence, with the winner last.</summary>
public sealed class GuidepostTiebreakPlayersContent : Component
{
    private readonly CharterIcons charterIcons = new();
    private readonly SpriteNumber spriteNumber = SpriteNumber.Create();
    private readonly Image winnerIcon = Kit.Icon(null, Theme.Target);
    private readonly Node winnerContent;

    public GuidepostTiebreakPlayersContent()
    {
        winnerContent = Kit.Row(winnerIcon, Kit.Icon("ic_winner_1", Theme.Target)).Gap(0);
        Kit.Pill(Kit.Icon("ic_InfluenceToken"), spriteNumber, charterIcons, winnerContent).Gap(Theme.Gap).Node.Add(this);
    }

    public void Setup(IReadOnlyList<CharterType> chartersOriginalList, int influenceTokens, CharterType winner)
    {
        spriteNumber.SetNumber(influenceTokens);
        // The winner is taken out here, because winnerContent draws it after the others, who
        // appear in reverse order.
        charterIcons.Show(chartersOriginalList.Where(charter => charter != winner).Reverse());
        // Only the row that contains the winner shows this part.
        winnerContent.Active = winner != CharterType.Invalid && chartersOriginalList.Contains(winner);
        winnerIcon.Sprite = CharterIcons.Of(winner);
    }
}
