namespace Orvane.HUD;

/// <summary>The window in which a player decides how many of the coins on offer to take.</summary>
public sealed partial class GainGoldWindow : ViewController
{
    private int value;
    private int max;

    public event Action<int>? OnGoldCountSelected;

    public void Setup(ResourcesEAR? resourcesEAR)
    {
        if (resourcesEAR?.Bonus is { ResourceType: ResourceType.Gold, Quantity: var offered })
        {
            value = max = offered;
        }

        Refresh(false);
    }

    public override void Refresh(bool animating = true)
    {
        spriteNumber.SetNumber(value);
        (minusButton.Interactable, plusButton.Interactable) = (value != 0, value != max);
    }

    private void change(int by)
    {
        value = Math.Clamp(value + by, 0, max);
        Refresh(false);
    }
}
