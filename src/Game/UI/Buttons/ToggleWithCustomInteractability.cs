namespace Orvane.UI;

/// <summary>A toggle that can be locked and still report clicks, so that its window can say why.</summary>
public class ToggleWithCustomInteractability : ToggleWithGraphicsContent
{
    /// <summary>Raised for every click, locked or not.</summary>
    public event Action<ToggleWithCustomInteractability>? OnToggleClicked;

    public bool CustomInteractable
    {
        get;
        set
        {
            field = value;
            this.ShowAvailable(value);
            this.SoundAvailable(value);
        }
    } = true;

    public override void OnPointerDown(Pointer pointer)
    {
        if (CustomInteractable)
        {
            base.OnPointerDown(pointer);
        }
    }

    public override void OnPointerClick(Pointer pointer) => OnSubmit();

    public override void OnSubmit()
    {
        if (CustomInteractable)
        {
            base.OnSubmit();
        }

        OnToggleClicked?.Invoke(this);
    }

    protected override void ShowState(ControlState state, bool instant)
    {
        if (CustomInteractable)
        {
            base.ShowState(state, instant);
        }
    }
}
