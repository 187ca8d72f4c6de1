namespace Orvane.HUD;

/// <summary>A window in which a player shares points out among rows. The flow reads the result when the player confirms.</summary>
public abstract class CategoryWindowController<TCategory> : ViewController where TCategory : CategoryButton
{
    private readonly string fullKey;
    private readonly string doneKey;
    private (int PlayerId, int Held, int ToPlace)? question;

    /// <param name="fullKey">The refusal for a full row.</param>
    /// <param name="doneKey">The hint once every point is placed.</param>
    protected CategoryWindowController(TCategory[] categories, string fullKey, string doneKey) : base(new BaseMinimizedView())
    {
        (Categories, this.fullKey, this.doneKey) = (categories, fullKey, doneKey);
        Array.ForEach(categories, category => category.Button.Clicked += () => OnCategoryClicked(category));
    }

    public IReadOnlyList<TCategory> Categories { get; }

    protected TCategory? CurrentSelected => Categories.FirstOrDefault(category => category.Selected);
    protected int Added => Categories.Sum(category => category.AddedCount);
    protected int Remaining => PointsToPlace - Added;
    protected abstract int PointsToPlace { get; }

    /// <summary>How many points the player has from earlier choices.</summary>
    protected abstract int PointsHeld { get; }

    public override void Open(bool animating = true)
    {
        Refresh();
        base.Open(animating);
    }

    /// <summary>
    /// The window keeps the choice while the same question stands: other players' moves refresh it too, and a player who folds it
    /// away or looks at another window comes back to the points placed so far.
    /// </summary>
    public override void Refresh(bool animating = true)
    {
        (int, int, int)? asked = (Live.LocalPlayerId, PointsHeld, PointsToPlace);
        if (asked != question)
        {
            question = asked;
            CurrentSelected?.Selected = false;
            StartOver();
        }

        ShowChoice();
    }

    public void DeselectAll()
    {
        CurrentSelected?.Selected = false;
        ShowChoice();
    }

    /// <summary>Fills the rows with what the player holds, and nothing added.</summary>
    protected abstract void StartOver();

    protected abstract void RefreshTexts();

    /// <summary>Brings the texts, the hint and the character's buttons up to date, and leaves the choice as it is.</summary>
    protected void ShowChoice()
    {
        RefreshTexts();
        Scenes.Find<CharacterPanelController>()?.Refresh(false);
        if (Remaining > 0)
        {
            refreshHints();
        }
        else if (PointsToPlace > 0)
        {
            Scenes.Find<HintController>()?.ShowLocalizeAndMessage(doneKey);
        }
    }

    protected void Refuse(string key)
    {
        var hints = Scenes.Find<HintController>();
        hints?.ShowErrorMessage(key);
        if (Remaining <= 0)
        {
            hints?.SetLocalizedMessageToReplace(LanguageManager.GetLocalized(doneKey));
        }
    }

    /// <summary>Whether the row takes another point; a full one is refused with a hint.</summary>
    protected bool EnsureRoomIn(TCategory category)
    {
        if (category.Full)
        {
            Refuse(fullKey);
        }

        return !category.Full;
    }

    private void OnCategoryClicked(TCategory category)
    {
        if (!EnsureRoomIn(category))
        {
            return;
        }

        var selects = !category.Selected;
        CurrentSelected?.Selected = false;
        category.Selected = selects;
        RefreshTexts();
    }
}
