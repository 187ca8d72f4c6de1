namespace Orvane.Services;

/// <summary>Shows the texts of two keys, the second in a colour.</summary>
public sealed class TwoStringLocalize : Localize
{
    public string secondKey { get; set; } = "";
    public Color secondStringColor { get; set; } = Color.Black;

    public void SetKey(string? newKey, string? secondNewKey)
    {
        secondKey = secondNewKey ?? "";
        SetKey(newKey);
    }

    protected override string Compose() =>
        $"{base.Compose()}<color=#{ImageProcessing.RGB2Hex(secondStringColor)}> {LanguageManager.GetLocalized(secondKey)}</color>";
}
