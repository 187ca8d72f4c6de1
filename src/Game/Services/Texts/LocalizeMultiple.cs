namespace Orvane.Services;

/// <summary>A localization key, or a text that is shown as it is.</summary>
public sealed record LocalizationValue(string Value = "", bool IsKey = true)
{
    public string Text => IsKey ? LanguageManager.GetLocalized(Value) : Value;
}

/// <summary>Shows several values, put into a pattern or else joined.</summary>
public sealed class LocalizeMultiple : LocalizedText
{
    public LocalizationValue formatedPattern { get; init; } = new();
    public IReadOnlyList<LocalizationValue> values { get; init; } = [];

    public override void OnLocalize()
    {
        object[] texts = [.. values.Select(value => value.Text)];
        setLabelValue(texts.Length == 0 || string.IsNullOrWhiteSpace(formatedPattern.Value)
            ? string.Concat(texts)
            : LanguageManager.Format(formatedPattern.Text, texts));
    }
}
