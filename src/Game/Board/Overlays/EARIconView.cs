/*
 * Holds amounts and an opacity for world icons and passes each change straight on to the labels.
 * EARIconsSet hands its opacity to its icons, which hand it to their texts.
 */
namespace Orvane.BoardScene;

/// <summary>An icon in the world with three amounts, whose texts fade together.</summary>
public sealed class EARIconView(WorldLabel? amountText, WorldLabel? additionalAmountText, WorldLabel? potentialAmountText) : Component
{
    /// <summary>
    /// The amount is stored even when its label is null, so it can be read back from an icon that
    /// lacks that text.
    /// </summary>
    public int BasicAmount { get; set => write(amountText, field = value); }
    public int AdditionalAmount { get; set => write(additionalAmountText, field = value); }
    public int PotentialAmount { get; set => write(potentialAmountText, field = value); }

    /// <summary>
    /// The initial 1 goes into the backing field without running the setter, so the labels keep
    /// their own alpha until Opacity is first assigned.
    /// </summary>
    public float Opacity
    {
        get;
        set
        {
            field = value;
            Array.ForEach([amountText, additionalAmountText, potentialAmountText], text => text?.Alpha = value);
        }
    } = 1;

    private static void write(WorldLabel? text, int amount) => text?.Text = $"{amount}";
}

/// <summary>Icons that fade as one.</summary>
public sealed class EARIconsSet(params List<EARIconView> icons) : Component
{
    public float Opacity
    {
        get;
        set
        {
            field = value;
            icons.ForEach(icon => icon.Opacity = value);
        }
    } = 1;
}
