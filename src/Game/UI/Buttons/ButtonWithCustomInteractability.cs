namespace Orvane.UI;

/// <summary>A button that can look and sound unavailable and still be clicked, so that its window can say why.</summary>
public class ButtonWithCustomInteractability : ButtonWithGraphicsContent
{
    public bool CustomInteractable
    {
        get;
        set
        {
            field = value;
            this.ShowAvailable(value);

            // The click that makes a button unavailable still sounds as it should.
            if (IsLive)
            {
                After(Wait.EndOfFrame, refreshSound);
            }
        }
    } = true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        refreshSound();
    }

    private void refreshSound() => this.SoundAvailable(CustomInteractable);
}
