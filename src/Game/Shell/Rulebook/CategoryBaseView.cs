/*
 * Draws one category of the rulebook and, through nested views of the same class, all its
 * subcategories. Setup takes the state and title from the rules, fills the parts and calls itself
 * on the views below, and it can be repeated with other rules. Blocked puts the curtain in place
 * of the whole body; other states short of Unblocked only dim it. Clicks on links and on the cards
 * button go back to the controller.
 */
using static Orvane.UI.RulebookCategoryState;

namespace Orvane.Shell;

/// <summary>A chapter, section or paragraph of the rulebook with all that is below it. What is undiscovered stays covered.</summary>
public sealed class CategoryBaseView : Component
{
    private const string storyTextColor = "6884B6", defaultTextColor = "32383A";
    private const float blockedAlphaValue = 0.4f;

    /// <summary>A picture up to this wide stands beside its text, a wider one above it.</summary>
    private const float WidestMarginPicture = 300, WidestPicture = 940;

    private readonly RulebookController book;
    private readonly int depth;
    private readonly Label header, description = Kit.Text("", TextStyle.Message).Grow().Do(label => label.LineSpacing = 1.1f);
    private readonly Image marginPicture = Kit.Picture(), widePicture = Kit.Picture();
    private readonly HyperlinksView links = new();
    private readonly Node children = Kit.Column().Gap(Theme.GapWide), text, body, headerGroup, showCardsGroup;
    private readonly Box curtain = Kit.Inset(Kit.Row(Kit.Icon("ic_lock"), Kit.Label("LKey_Undiscovered Rule").Muted().Grow())).Pad(12);

    public CategoryBaseView(RulebookController book, int depth)
    {
        (this.book, this.depth) = (book, depth);
        // Depth 0 is a chapter, depth 1 a section with a large title and a divider, and anything
        // deeper gets a plain heading.
        header = Kit.Text("", depth == 1 ? TextStyle.Title : TextStyle.Heading);
        headerGroup = Kit.Column(header, depth == 1 ? Kit.Divider().Tinted(Theme.Gold) : null)
            .Gap(Theme.GapSmall).Pad(new Edges(0, depth == 1 ? Theme.GapWide : Theme.GapSmall, 0, 0));
        text = Kit.Row(marginPicture, description).Gap(Theme.Margin).AlignItems(Align.Left);
        showCardsGroup = Kit.Row(Kit.SecondaryButton("LKey_Show Cards").OnClick(onShowCards)).AlignItems(Align.Left);
        body = Kit.Column(widePicture, text, showCardsGroup, children, links).Gap(Theme.GapWide);
        links.OnHyperlinkClicked += book.onHyperlinkClicked;
        Kit.Column(headerGroup, body, curtain).Add(this);
    }

    /// <summary>
    /// Starts as an empty category, so that TitleKey can be read before the first Setup.
    /// </summary>
    public RulebookCategory Category { get; private set; } = new();
    public RulebookCategoryState CategoryState { get; private set; }
    public List<CategoryBaseView> Subcategories { get; } = [];
    public string TitleKey => Category.TitleLocalizationKey;

    public void Setup(RulebookCategory category, RulebookRules rules)
    {
        (Category, CategoryState) = (category, rules.StateOf(category));
        // A chapter shows no heading here, because the controller puts its title in the page
        // header.
        headerGroup.SetActive(depth > 0 && TitleKey != "");
        header.Text = rules.TitleOf(category);
        curtain.SetActive(CategoryState == Blocked);
        // The nested views lie inside the body, so a blocked category hides them whatever their
        // own state.
        body.SetActive(CategoryState != Blocked);

        // The sections below dim themselves.
        foreach (var part in (SceneObject[])[headerGroup, text, widePicture])
        {
            // Alpha is set both ways, since the view may have been dimmed by an earlier Setup. The
            // cards button and the links are not in the list and keep their full strength.
            part.Node.GetOrAdd<CanvasGroup>().Alpha = CategoryState == Unblocked ? 1 : blockedAlphaValue;
        }

        setupDescription();
        showCardsGroup.SetActive(category is RulebookCategoryWithCardTypes);
        links.SetActive(category.HasAnyCategoryReferences).Setup(category.CategoryReferences);
        // The recursion ends at a category without subcategories, whose column is switched off.
        Subcategories.Sync(category.Subcategories, children.SetActive(category.HasAnySubcategories),
            () => new(book, depth + 1), (view, child) => view.Setup(child, rules));
    }

    /// <summary>The view of a category on or below this one, or the curtain that hides it.</summary>
    public CategoryBaseView? Find(RulebookCategory category) => !Category.Walk().Contains(category) ? null
        : Category == category || CategoryState == Blocked ? this
        : Subcategories.Select(view => view.Find(category)).First(view => view != null);

    private void setupDescription()
    {
        description.Text = LanguageManager.GetLocalized(Category.DescriptionLocalizationKey);
        description.Italic = Category.CategoryDescriptionType == RulebookCategory.DescriptionType.Story;
        description.Color = ImageProcessing.Hex2RGB(description.Italic ? storyTextColor : defaultTextColor);

        var sprite = SpritesManager.Instance.GetSpriteForRulebook(Category.SpriteName, ensurePrefferedIcon: true);
        // A width given by the category wins over the sprite's own, and neither exceeds 940. With
        // no width given, a sprite 1200 wide is shown at 940; with no sprite either, the width is
        // 0 and both pictures are hidden.
        var width = Math.Min(WidestPicture, Category.SpriteWidth >= 1 ? Category.SpriteWidth : sprite?.Size.X ?? 0);
        // Exactly 300 still counts as a margin picture, so at most one of the two is on.
        marginPicture.SetActive(width is > 0 and <= WidestMarginPicture).Width(width).Sprite = sprite;
        widePicture.SetActive(width > WidestMarginPicture).Width(width).Sprite = sprite;
        // Read after marginPicture was switched, since a picture alone is enough to keep the row.
        text.SetActive(description.Text != "" || marginPicture.Node.Active);
    }

    private void onShowCards()
    {
        var types = (Category as RulebookCategoryWithCardTypes)?.CardTypes ?? [];
        // The heading is the category's own title, else the name of its only card type, else the
        // general one. An untitled category with two types gets "LKey_Cards".
        book.onShowCards(!string.IsNullOrWhiteSpace(TitleKey) ? TitleKey
            : types is [var only] ? LocalizationHelper.GetCardCategoryNameLocalizationKeyForCardType(only.ToCardType()) : "LKey_Cards",
                types);
    }
}
