namespace Orvane.Services;

/// <summary>Shows the text of one key. Without a key, the label's own text is taken for it.</summary>
public class Localize : LocalizedText
{
    public string key { get; set; } = "";

    /// <summary>The language of a text that speaks a choice before it is made; null for the one in use.</summary>
    public Language? ShownLanguage { get; private set; }

    public string GetKey() => key;

    public void SetKey(string? newKey)
    {
        key = newKey ?? "";
        OnLocalize();
    }

    /// <summary>Shows the text in this language from now on.</summary>
    public void SetLanguage(Language language)
    {
        ShownLanguage = language;
        OnLocalize();
    }

    public override void OnLocalize()
    {
        if (key == "") key = Label?.Text ?? "";
        if (key != "") setLabelValue(Compose());
    }

    protected virtual string Compose() => ShownLanguage is { } language ? LanguageManager.GetLocalized(key, language) : LanguageManager.GetLocalized(key);
}
