/*
 * Ties the index of the rulebook to the page of the open chapter. SetupRulebook must come first:
 * it loads the chapters, works out the rules and fills pages and index entries. Then open shows
 * the page that holds a category, selects its entry and scrolls to it. In the other direction,
 * scrolling the text makes followContent select the nearest section, which moves the index but not
 * the text.
 */
using static Orvane.UI.ScrollRectEnsureVisible;

namespace Orvane.Shell;

/// <summary>The rulebook's index beside the open chapter, each following the other.</summary>
public sealed class RulebookController : Component
{
    private const float PageHeight = 820;

    private readonly ShowCardsRulebook cardsView;
    private readonly ScrollView index = Kit.ScrollColumn(), content = Kit.ScrollColumn();
    private readonly ScrollRectEnsureVisible indexScroll = new(), contentScroll = new();
    private readonly List<RulebookCategoryButton> mainCategoriesButtons = [];
    private readonly List<CategoryBaseView> pages = [];
    private readonly Label pageHeader = Kit.Text("", TextStyle.Display).OneLine().Grow();
    private readonly Button previousPage = Kit.IconButton("btn_left", ButtonStyle.Secondary),
        nextPage = Kit.IconButton("btn_right", ButtonStyle.Secondary);
    /// <summary>
    /// Null until the first SetupRulebook; until then find returns null and OpenOnKey false.
    /// </summary>
    private IReadOnlyList<RulebookCategory>? chapters;
    private RulebookRules rules = new(new(), null);
    private Routine? indexFollowing;

    public RulebookController(ShowCardsRulebook cards)
    {
        cardsView = cards;
        index.Having(indexScroll).GrowTall().Content.Gap(0);
        content.Having(contentScroll).GrowTall().Content.Pad(new Edges(Theme.Gap, Theme.Gap, 40, Theme.Margin));
        content.Scrolled += _ => followContent();
        Kit.Row(
            Kit.Inset(index).Pad(Theme.Gap).Width(420),
            Kit.Inset(Kit.Row(pageHeader, previousPage.OnClick(() => turnPage(-1)), nextPage.OnClick(() => turnPage(1)))
                .Pad((Theme.Gap, 0)), Kit.Divider(), content)
                .Pad((32, Theme.GapWide)).Tinted(Theme.Paper).Width(1072)
        ).Gap(Theme.GapWide).StretchItems().Height(PageHeight).Add(this);
    }

    public CategoryBaseView? currentCategory { get; private set; }

    /// <summary>The entry of the index that stands for the place in the book shown.</summary>
    public RulebookCategoryButton? SelectedEntry { get; private set; }

    /// <param name="toldKey">The heading of a rule that the game asks to be read, in force or not.</param>
    public void SetupRulebook(RulesData currentRulesData, RulesData? globalRulesData, string? toldKey = null)
    {
        // Read once and kept. A missing text gives an empty list, which is not null and so is not
        // looked for again.
        chapters ??= Resources.Text("Json Data/Rulebook/Rulebook") is { } text
            ? RulebookCategoryCollection<RulebookCategory>.fromJson(text).Categories : [];
        // Needs the chapters loaded above, since find searches them for the told rule.
        rules = new(currentRulesData, globalRulesData, find(toldKey)?.RulesData);
        // Every page is hidden here, even the one that was open, so a category has to be opened
        // afterwards for any text to show.
        pages.Sync(chapters, content.Content, () => new(this, depth: 0), (page, chapter) => page.Hidden().Setup(chapter, rules));
        mainCategoriesButtons.Sync(chapters, index.Content, () => new(open, depth: 0), (entry, chapter) => entry.Setup(chapter, rules));
    }

    /// <summary>False when no entry of the index has that title.</summary>
    public bool OpenOnKey(string? titleKey)
    {
        var category = find(titleKey);
        if (category != null) open(category);
        return category != null;
    }

    internal void onHyperlinkClicked(string titleKey)
    {
        Log.Info("Hyperlink clicked: " + titleKey);
        OpenOnKey(titleKey);
    }

    internal void onShowCards(string titleKey, IReadOnlyList<Type> cardTypes)
    {
        cardsView.Setup(titleKey, cardTypes);
        cardsView.Open();
        cardsView.SelectDefaultSelectable();
    }

    protected override void OnDisabled() => cardsView.Close(animating: false);

    /// <summary>
    /// Where a title occurs in several chapters, the first of them wins.
    /// </summary>
    private RulebookCategory? find(string? titleKey) =>
        chapters?.Select(chapter => chapter.GetCategoryWithTitleKey(titleKey)).FirstOrDefault(found => found != null);

    // Titles repeat, so a place in the book is known by its category.
    private void open(RulebookCategory category)
    {
        // The category must come from the loaded chapters; First throws for any other. The page is
        // set before the arrows are worked out, because neighbour starts from it.
        var page = currentCategory = pages.First(chapter => chapter.Category.Walk().Contains(category));
        pages.ForEach(other => other.SetActive(other == page));
        pageHeader.Text = rules.TitleOf(page.Category);
        (previousPage.Interactable, nextPage.Interactable) = (neighbour(-1) != null, neighbour(1) != null);
        select(category);
        // Goes to the top first; for a chapter itself that is where the text stays.
        contentScroll.ResetScrol();
        if (category != page.Category && page.Find(category) is { } article)
        {
            // The middle of a long section would hide its heading.
            contentScroll.CenterOnItemWithFrameDelay(
                article, article.Node.Height > content.Node.Height ? EnsureVisibleType.UP : EnsureVisibleType.CENTER);
        }
    }

    private void select(RulebookCategory category)
    {
        // ConvertAll asks every chapter, not just the first that matches, because Select also
        // folds and unmarks the others. An untitled category has no entry of its own and selects
        // the deepest one above it.
        if (mainCategoriesButtons.ConvertAll(entry => entry.Select(category)).Find(entry => entry != null) is { } selected)
        {
            SelectedEntry = selected;
            // Two routines would pull the index towards different entries.
            indexFollowing?.Stop();
            indexFollowing = StartRoutine(centreIndexOn(selected));
        }
    }

    // The entry moves while the lists around it fold and unfold, so the index keeps it in the middle until they stand still.
    private IEnumerator centreIndexOn(RulebookCategoryButton entry)
    {
        // Centres at least once, even when no list is moving.
        do
        {
            yield return Wait.EndOfFrame;
            indexScroll.CenterOnItem(entry.Button);
        }
        while (mainCategoriesButtons.Exists(chapter => chapter.Animating));
    }

    /// <summary>Turns the text by whole heights of its view, back when negative.</summary>
    public void ScrollText(int pages) => content.ScrollPages(pages);

    /// <summary>
    /// The nearest page in that direction that is open to the player, or null. With chapters A, B
    /// and C, C open and B blocked, a step back reverses them to C, B, A, skips C, passes over B
    /// and gives A.
    /// </summary>
    private CategoryBaseView? neighbour(int step) => (step > 0 ? pages : Enumerable.Reverse(pages))
        .SkipWhile(page => page != currentCategory).Skip(1).FirstOrDefault(page => page.CategoryState.IsAnyUnblockedState());

    private void turnPage(int step)
    {
        if (neighbour(step) is { } page) open(page.Category);
    }

    private void followContent()
    {
        var eye = content.Node.WorldCenter.Y;
        // While the code itself moves the text, the sections passing by must not take the
        // selection from the one just opened. Untitled sections are left out, as they have no
        // entry in the index.
        if (!contentScroll.IsModifyingScrollRectPosition
            && currentCategory?.Subcategories.Where(article => article.TitleKey != "").MinBy(distance) is { } nearest)
        {
            // Calls select and not open, which would scroll the text away from under the player.
            select(nearest.Category);
        }

        // Distance from the middle of the view to the nearer edge of a section, 0 inside it. For a
        // section 200 high centred at 500, a middle at 450 gives 0 and one at 350 gives 150 - 100
        // = 50.
        float distance(CategoryBaseView article) =>
            Math.Max(0, Math.Abs(article.Node.WorldCenter.Y - eye) - (article.Node.WorldRect.Height / 2));
    }
}
