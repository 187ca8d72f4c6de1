namespace Orvane.Services;

/// <summary>Shows the text of one key. Without a key, the label's own text is taken for it.</summary>
public class Localize : LocalizedText
{
    public string key { get; set; } = "";

    public string GetKey() => key;

    public void SetKey(string? newKey)
    {
        key = newKey ?? "";
        OnLocalize();
    }

    public override void OnLocalize()
    {
        if (key == "") key = Label?.Text ?? "";
        if (key != "") setLabelValue(Compose());
    }

    protected virtual string Compose() => LanguageManager.GetLocalized(key);
}
