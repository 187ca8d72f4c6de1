using static Orvane.UI.RulebookCategoryState;

namespace Orvane.Shell;

/// <summary>An entry of the rulebook's index, which unfolds its sections while it or one of them is selected.</summary>
public sealed class RulebookCategoryButton : Component
{
    private const string selectedColor = "6884B6", notSelectedColor = "323232", unknownColor = "A6A6A6";

    private readonly Label title;
    private readonly Image blockedIcon = Kit.Icon("ic_lock", Theme.IconSmall),
        selectedIcon = Kit.Icon("btn_right", 16).Tinted(Theme.Ink).Hidden();
    private readonly Node list = Kit.Column().Gap(0).Pad(new Edges(Theme.GapWide, 0, 0, 0)).Hidden();
    private readonly Action<RulebookCategory> onClicked;
    private readonly int depth;

    public RulebookCategoryButton(Action<RulebookCategory> onClicked, int depth)
    {
        (this.onClicked, this.depth) = (onClicked, depth);
        title = Kit.Text("", depth == 0 ? TextStyle.Heading : TextStyle.Strong).OneLine().Grow();
        Button = Kit.Button<ButtonWithCustomInteractability>(ButtonStyle.Plain, title, blockedIcon, selectedIcon)
            .OnClick(() => onClicked(RulebookCategory));
        Kit.Column(Button, list).Gap(0).Add(this);
    }

    public Button Button { get; }
    public RulebookCategory RulebookCategory { get; private set; } = new();
    public RulebookCategoryState CategoryState { get; private set; }
    public List<RulebookCategoryButton> Categories { get; } = [];
    public bool Selected { get; private set; }

    public void Setup(RulebookCategory category, RulebookRules rules)
    {
        (RulebookCategory, CategoryState, title.Text) = (category, rules.StateOf(category), rules.TitleOf(category));
        Button.Named(category.TitleLocalizationKey).Interactable = CategoryState != Blocked;
        blockedIcon.SetActive(CategoryState == Blocked);
        Categories.Sync(category.Subcategories.Where(child => child.TitleLocalizationKey != ""), list,
            () => new(onClicked, depth + 1), (entry, child) => entry.Setup(child, rules));
    }

    /// <summary>Selects the way down to a category and folds all else. Returns the deepest entry that shows on that way.</summary>
    public RulebookCategoryButton? Select(RulebookCategory category)
    {
        var deeper = Categories.ConvertAll(entry => entry.Select(category)).Find(entry => entry != null);
        Selected = RulebookCategory.Walk().Contains(category);
        list.SetActive(Selected && CategoryState != Blocked);
        title.Color = ImageProcessing.Hex2RGB(CategoryState != Unblocked ? unknownColor : Selected ? selectedColor : notSelectedColor);
        Button.Skin().Chosen = Selected && depth == 0;
        selectedIcon.SetActive(Selected && depth > 0 && CategoryState == Unblocked);
        return !Selected ? null : (list.Active ? deeper : null) ?? this;
    }
}
