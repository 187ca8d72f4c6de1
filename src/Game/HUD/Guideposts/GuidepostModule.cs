/*
 * Shows the guidepost's type, the number of the game and the ranking of the players. Setup groups
 * the scoring by place and hands each group to a GuidepostPlayerContent, which draws it as one
 * pill. The pills are kept in a list that Sync matches to the groups of each call.
 */
namespace Orvane.HUD;

/// <summary>The guidepost's goal and who leads it.</summary>
public sealed class GuidepostModule : Component
{
    private readonly Label guidepostTitle = Kit.Heading();
    private readonly Image guidepostIcon = Kit.Icon(null, Theme.IconLarge);
    private readonly SpriteNumber guidepostNumber = SpriteNumber.Create(Digits.Small);
    private readonly Node container = Kit.Row();
    private readonly List<GuidepostPlayerContent> guidepostPlayersContent = [];

    public GuidepostModule()
    {
        var game = Kit.Row(Kit.Caption("LKey_Guidepost Of Game").OneLine(), guidepostNumber).Gap(Theme.GapSmall).AlignItems(Align.Left);
        Kit.Inset(Kit.Row(guidepostIcon, Kit.Column(game, guidepostTitle).Gap(0).Grow()).Gap(Theme.GapWide), container).Node.Add(this);
    }

    public void Setup(IEnumerable<GuidepostScoringInfo> guidepostScoringInfo, GuidepostType guidepostType, int gameNumber)
    {
        guidepostNumber.SetNumber(gameNumber);
        guidepostTitle.SetKey($"{guidepostType}");
        guidepostIcon.Sprite = SpritesManager.Instance.GetGuidepostIcon(guidepostType);
        // Players on the same place share a row, so places 1, 1 and 3 give two rows, the first
        // with two charters. The figure is read from the first player of a place and stands for
        // the whole row.
        var rows = guidepostScoringInfo.GroupBy(info => info.Place).OrderBy(place => place.Key).Select(place =>
            new GuidepostPlayerContentData(
                [.. place.Select(info => Live.CharterOf(info.PlayerId))], place.Key, place.First().WinDeterminantValue));
        guidepostPlayersContent.Sync(
            rows, container, () => new(), (view, row) => view.Setup(row.CharterTypes, row.GuidepostNumber, row.Place));
    }

    /// <summary>
    /// Place comes before the figure here, but after it in GuidepostPlayerContent.Setup. Both are
    /// ints, so the compiler would not notice a swap.
    /// </summary>
    private sealed record GuidepostPlayerContentData(List<CharterType> CharterTypes, int Place, int GuidepostNumber);
}

/// <summary>The charters that share a place, and their figure.</summary>
public sealed class GuidepostPlayerContent : Component
{
    private readonly Image laurels = Kit.Icon("ic_winner_1", Theme.Target);
    private readonly CharterIcons charterIcons = new();
    private readonly SpriteNumber guidepostWinNumber = SpriteNumber.Create();

    public GuidepostPlayerContent() => Kit.Pill(laurels, charterIcons, guidepostWinNumber).Gap(Theme.Gap).Node.Add(this);

    public void Setup(IEnumerable<CharterType> charters, int winNumber, int place)
    {
        // Laurels mark the first place, and leaders who are tied share one.
        laurels.SetActive(place == 1);
        charterIcons.Show(charters);
        guidepostWinNumber.SetNumber(winNumber);
    }
}
