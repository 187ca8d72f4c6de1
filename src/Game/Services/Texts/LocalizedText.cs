namespace Orvane.Services;

/// <summary>Fills the label on its node when it starts and whenever it is enabled again, by then perhaps in another language.</summary>
public abstract class LocalizedText : Component
{
    private bool mStarted;
    private string? shown;

    protected Label? Label => Node.Get<Label>();

    public abstract void OnLocalize();

    protected override void OnStarted()
    {
        mStarted = true;
        OnEnabled();
    }

    protected override void OnEnabled()
    {
        // A text that the view has since put in the label is left there.
        if (mStarted && (shown == null || shown == Label?.Text)) OnLocalize();
    }

    protected void setLabelValue(string value)
    {
        if (value != "") Label?.Text = shown = value;
    }
}
