namespace Orvane.HUD;

/// <summary>The cards that came out of a crate, looked at one after another.</summary>
public sealed class UnblockedCardsScroll : CardsScrollView
{
    public event Action<CardsScrollView, CardView>? OnCurrentElementChaged;

    /// <summary>The carousel over the cards; set it before the scroll enters the scene.</summary>
    public ScrollablePicker? Picker { get; set; }

    public override void Refresh(IEnumerable<BaseCard?> cards, bool sortById)
    {
        base.Refresh(cards, sortById);
        Picker?.ClearElements();
        Cards.ForEach(view => Picker?.AddElement(view.Node));
        foreach (var objective in Cards.OfType<ObjectiveCardView>())
        {
            objective.PlayersPanelVisible = false;
            objective.ShoudShowIfIsAvailableToScore(false);
        }
    }

    public void ScrollToElement(CardView view) => Picker?.SwitchPickerToElement(Cards.IndexOf(view), true);

    protected override void OnCreated() => Picker?.OnCurrentElementChanged += index =>
    {
        if (Cards.ElementAtOrDefault(index) is { } view)
        {
            OnCurrentElementChaged?.Invoke(this, view);
        }
    };
}
