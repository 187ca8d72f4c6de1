namespace Orvane.Services;

/// <summary>A label's text in the language in use, shown again whenever the language changes.</summary>
public abstract class LocalizedText : Component
{
    // The texts that stay on screen through a change of language: the language window's own, the loading screen's, a pop-up's.
    private static readonly HashSet<LocalizedText> Live = [];

    private bool mStarted;
    private string? shown;

    static LocalizedText() => App.OnStop(Live.Clear);

    protected Label? Label => Node.Get<Label>();

    public abstract void OnLocalize();

    /// <summary>After a load or a change of language, every text that is enabled shows the new one.</summary>
    internal static void LocalizeLive()
    {
        foreach (var text in Live.ToArray())
        {
            text.refresh();
        }
    }

    protected override void OnStarted()
    {
        mStarted = true;
        refresh();
    }

    protected override void OnEnabled()
    {
        WhileEnabled(() => Live.Add(this), () => Live.Remove(this));
        refresh();
    }

    protected void setLabelValue(string value)
    {
        if (value != "") Label?.Text = shown = value;
    }

    // A text that the view has since put in the label is left there.
    private void refresh()
    {
        if (mStarted && (shown == null || shown == Label?.Text)) OnLocalize();
    }
}
