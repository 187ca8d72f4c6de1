/*
 * Places its elements by three distances, kept in spacings, which OnLateUpdate turns into
 * positions and a node height in every frame. At rest they are computed afresh from the state;
 * during a change a tween mixes them from the old set to the new. Fold, Unfold and a click on the
 * header all go through change, while OnEnabled and Add put elements into the current state
 * without animation.
 */
namespace Orvane.UI;

/// <summary>An accordion: a header, and elements that slide out from behind it. Its node is as tall as what shows.</summary>
public sealed class FoldableMenu(ButtonWithCustomInteractability? button = null, SceneObject? header = null) : Component
{
    private const float animationDuration = 0.35f;

    private readonly List<FoldableMenuElement> contentList = [];
    private Spacings spacings;
    private Tween? tween;

    /// <summary>Raised for every click on the header, with the state after it.</summary>
    public event Action<FoldableMenu, FoldableMenuState>? OnFoldableMenuClicked;
    public event Action<FoldableMenu, FoldableMenuState>? OnFoldableMenuChangedState;

    public enum FoldableMenuState { INVALID, FOLDED, UNFOLDED }

    public float defaultSpacing { get; set; } = 1;

    /// <summary>From the top of the menu; by default, just below the header.</summary>
    public float? defaultTopSpacing { get; set; }
    public float defaultBottomSpacing { get; set; }
    public bool foldOnStart { get; set; } = true;
    public FoldableMenuState CurrentState { get; private set; } = FoldableMenuState.FOLDED;
    public bool Animating => tween?.IsRunning == true;

    public bool CustomInteracibility { get => button?.CustomInteractable == true; set => button?.CustomInteractable = value; }

    public SceneObject? Header => header;

    private float HeaderHeight => header?.Node.Height ?? 0;

    /// <summary>
    /// With a header 40 high, elements 30 high and a spacing of 1, the first element lies at 41 and
    /// the second at 41 + 30 + 1 = 72.
    /// </summary>
    private Spacings Unfolded =>
        new(defaultSpacing, defaultTopSpacing ?? (header == null ? 0 : HeaderHeight + defaultSpacing), defaultBottomSpacing);

    /// <summary>
    /// Stacks the elements behind the header, their lower edges level with its own. With a header
    /// 40 high and elements 30 high, Top is 10 and Between is -30, so each lands at 10 and ends at
    /// 40. Only the first element is measured; an empty list gives zeros.
    /// </summary>
    private Spacings Folded =>
        contentList.Find(Existence.Exists)?.Node.Height is { } first ? new(-first, header == null ? 0 : HeaderHeight - first, 0) : default;

    /// <summary>A menu for a column; it makes each item an element.</summary>
    public static FoldableMenu Create(ButtonWithCustomInteractability header, params IEnumerable<SceneObject> items)
    {
        var menu = new FoldableMenu(header, header) { defaultSpacing = Theme.GapSmall }.With(header.Dock(Align.Top));
        items.ToList().ForEach(item => menu.Add(item.Node.GetOrAdd<FoldableMenuElement>()));
        return menu;
    }

    /// <summary>Also makes the element a child, behind the header.</summary>
    public void Add(FoldableMenuElement newElement)
    {
        contentList.Add(newElement);
        if (newElement.Node.Parent != Node)
        {
            Node.AddChild(newElement.Dock(Align.Top)).Node.MoveToFirst();
        }

        // Before the menu is live there is nothing to settle, as OnEnabled does it for the whole
        // list.
        if (IsLive)
        {
            settle(newElement);
        }
    }

    public void Remove(FoldableMenuElement element) => contentList.Remove(element);

    public void Fold() => change(FoldableMenuState.FOLDED);

    public void Unfold() => change(FoldableMenuState.UNFOLDED);

    protected override void OnCreated() => button?.Clicked += OnButtonClicked;

    protected override void OnEnabled()
    {
        tween?.Stop();
        // With foldOnStart set, every enabling folds the menu again, without raising the change
        // event; otherwise the last state is kept.
        CurrentState = foldOnStart ? FoldableMenuState.FOLDED : CurrentState;
        Node.RebuildLayout();
        contentList.FindAll(Existence.Exists).ForEach(settle);
        // Places the elements now rather than at the end of the frame.
        OnLateUpdate();
    }

    // Elements change their heights as their texts wrap and their own menus unfold, so the places are kept up in every frame.
    protected override void OnLateUpdate()
    {
        var atRest = CurrentState == FoldableMenuState.UNFOLDED ? Unfolded : Folded;
        spacings = Animating ? spacings : atRest;
        var (next, bottom) = (spacings.Top, 0f);
        foreach (var element in contentList)
        {
            // An element without height takes no room and adds no gap.
            if (element.Exists() && element.Node.Height > 0)
            {
                element.Node.Position = element.Node.Position.WithY(-next);
                bottom = next + element.Node.Height + spacings.Bottom;
                next += element.Node.Height + spacings.Between;
            }
        }

        // Folded and at rest, the node is just the header; while folding it shrinks with the
        // elements, and it is never lower than the header.
        Node.Height = CurrentState == FoldableMenuState.FOLDED && !Animating ? HeaderHeight : Math.Max(HeaderHeight, bottom);
    }

    private void OnButtonClicked()
    {
        if (CustomInteracibility)
        {
            change(CurrentState == FoldableMenuState.FOLDED ? FoldableMenuState.UNFOLDED : FoldableMenuState.FOLDED);
        }

        // Comes after the change, so OnFoldableMenuChangedState is raised first.
        OnFoldableMenuClicked?.Invoke(this, CurrentState);
    }

    /// <summary>
    /// Show and Hide set only the alpha of an element that is to vanish, so the node is switched
    /// here.
    /// </summary>
    private void settle(FoldableMenuElement element) =>
        fade(element, animating: false).SetActive(CurrentState == FoldableMenuState.UNFOLDED);

    private FoldableMenuElement fade(FoldableMenuElement element, bool animating) =>
        element.Do(self => (CurrentState == FoldableMenuState.UNFOLDED ? (Action<bool>)self.Show : self.Hide)(animating));

    private void change(FoldableMenuState state)
    {
        var (before, unfolding) = (CurrentState, state == FoldableMenuState.UNFOLDED);
        CurrentState = state;
        // Destroyed elements go first, since the steps below touch every one that is left.
        contentList.RemoveAll(element => !element.Exists());
        contentList.ForEach(element => fade(element, animating: true));

        // Elements that were never shown have no height until now.
        Node.RebuildLayout();
        // A change made during an animation starts from the spacings of that moment, so the
        // elements turn round without a jump. From rest in the folded state they are measured
        // anew, because heights may have appeared only with the rebuild. Animating has to be read
        // before the old tween is stopped.
        var (from, to) = (before == FoldableMenuState.FOLDED && !Animating ? Folded : spacings, unfolding ? Unfolded : Folded);
        tween?.Stop();
        spacings = from;
        // Elements stay on until the tween ends, so that they can be seen sliding back behind the
        // header.
        tween = Tween.Value(this, 0, 1, animationDuration, t =>
            spacings = from.Towards(to, t), unfolding ? EaseType.easeInOutBack : EaseType.easeInBack,
            onComplete: () => contentList.ForEach(element => element.SetActive(unfolding)));
        // Folding a folded menu plays the animation again but raises no event.
        if (state != before)
        {
            OnFoldableMenuChangedState?.Invoke(this, state);
        }
    }

    private readonly record struct Spacings(float Between, float Top, float Bottom)
    {
        public Spacings Towards(Spacings to, float t) =>
            new(Maths.Mix(Between, to.Between, t), Maths.Mix(Top, to.Top, t), Maths.Mix(Bottom, to.Bottom, t));
    }
}
