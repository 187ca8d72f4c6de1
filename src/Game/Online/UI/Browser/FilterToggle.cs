/*
 * Shows an icon tile whose overlay images mirror CurrentSate. A click moves to the next state and
 * then raises OnStateHasChanged; setting the property from code updates the images without the
 * event.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>A filter that steps through off, only these, and all but these.</summary>
public sealed class FilterToggle : Component
{
    private readonly Image positiveStateImage = Kit.Icon("ic_checkgreen", Theme.IconSmall).Hidden();
    private readonly Image negativeStateImage = Kit.Icon("ic_redcrossstroke", Theme.IconSmall).Hidden();

    public FilterToggle(string icon) => Kit.Tile(Kit.Icon(icon), positiveStateImage, negativeStateImage).OnClick(OnClick).Node.Add(this);

    public event Action<State>? OnStateHasChanged;

    public enum State { NoAffect, PositiveFilter, NegativeFilter }

    public State CurrentSate
    {
        get;
        set => (field, positiveStateImage.Node.Active, negativeStateImage.Node.Active) =
            (value, value == State.PositiveFilter, value == State.NegativeFilter);
    }

    public void OnClick()
    {
        // Adding 1 relies on the declared order of State: 0 NoAffect, 1 PositiveFilter, 2
        // NegativeFilter, then back to 0.
        CurrentSate = CurrentSate == State.NegativeFilter ? State.NoAffect : CurrentSate + 1;
        OnStateHasChanged?.Invoke(CurrentSate);
    }
}
