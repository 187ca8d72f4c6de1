using static Orvane.UI.FoldableMenu;
using static Orvane.UI.RulebookCategoryState;

namespace Orvane.Shell;

/// <summary>An entry of the rulebook's index, which unfolds its sections while it or one of them is selected.</summary>
public sealed class RulebookCategoryButton : Component
{
    private const string selectedColor = "6884B6", notSelectedColor = "323232", unknownColor = "A6A6A6";

    private readonly Label title;
    private readonly Image blockedIcon = Kit.Icon("ic_lock", Theme.IconSmall),
        selectedIcon = Kit.Icon("btn_right", 16).Tinted(Theme.Ink).Hidden();
    private readonly FoldableMenu list;
    private readonly Action<RulebookCategory> onClicked;
    private readonly int depth;

    public RulebookCategoryButton(Action<RulebookCategory> onClicked, int depth)
    {
        (this.onClicked, this.depth) = (onClicked, depth);
        title = Kit.Text("", depth == 0 ? TextStyle.Heading : TextStyle.Strong).OneLine().Grow();
        Button = Kit.Button<ButtonWithCustomInteractability>(ButtonStyle.Plain, title, blockedIcon, selectedIcon);

        // Out of the layout the header keeps the height of one line of its title.
        Button.Height(Button.Node.PreferredSize.Y);

        // The list stays as the player left it while the window is away, as on the way to the feedback window and back.
        list = new FoldableMenu(Button, Button) { defaultSpacing = 0, foldOnStart = false }
            .With(Button.Dock(Align.Top, new Edges(depth * Theme.GapWide, 0, 0, 0))).Having(this);
        list.OnFoldableMenuClicked += (_, _) => onButtonClicked();
    }

    public ButtonWithCustomInteractability Button { get; }
    public RulebookCategory RulebookCategory { get; private set; } = new();
    public RulebookCategoryState CategoryState { get; private set; }
    public List<RulebookCategoryButton> Categories { get; } = [];
    public bool Selected { get; private set; }
    public FoldableMenuState FoldState => list.CurrentState;

    /// <summary>Whether this entry's list or one below it is folding or unfolding.</summary>
    public bool Animating => list.Animating || Categories.Exists(entry => entry.Animating);

    public void Setup(RulebookCategory category, RulebookRules rules)
    {
        (RulebookCategory, CategoryState, title.Text) = (category, rules.StateOf(category), rules.TitleOf(category));
        Button.Named(category.TitleLocalizationKey).Interactable = CategoryState != Blocked;
        blockedIcon.SetActive(CategoryState == Blocked);
        Categories.Sync(category.Subcategories.Where(child => child.TitleLocalizationKey != ""), list,
            () => new RulebookCategoryButton(onClicked, depth + 1).Do(entry => list.Add(entry.Node.GetOrAdd<FoldableMenuElement>())),
            (entry, child) => entry.Setup(child, rules));

        // New entries come switched on; behind a folded header they stay off, as the list leaves its own when it has folded.
        Categories.ForEach(entry => entry.SetActive(list.CurrentState == FoldableMenuState.UNFOLDED || list.Animating));
    }

    public void Fold()
    {
        if (list.CurrentState != FoldableMenuState.FOLDED) list.Fold();
    }

    public void Unfold()
    {
        if (list.CurrentState != FoldableMenuState.UNFOLDED) list.Unfold();
    }

    /// <summary>Selects the way down to a category and folds all else. Returns the deepest entry on that way.</summary>
    public RulebookCategoryButton? Select(RulebookCategory category)
    {
        var deeper = Categories.ConvertAll(entry => entry.Select(category)).Find(entry => entry != null);
        Selected = RulebookCategory.Walk().Contains(category);
        (Selected ? (Action)Unfold : Fold)();
        title.Color = ImageProcessing.Hex2RGB(CategoryState != Unblocked ? unknownColor : Selected ? selectedColor : notSelectedColor);
        Button.Skin().Chosen = Selected && depth == 0;
        selectedIcon.SetActive(Selected && depth > 0 && CategoryState == Unblocked);
        return !Selected ? null : deeper ?? this;
    }

    // The header has already folded or unfolded the list; a selected entry has nothing more to open.
    private void onButtonClicked()
    {
        if (!Selected && CategoryState != Blocked) onClicked(RulebookCategory);
    }
}
