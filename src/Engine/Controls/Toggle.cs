namespace Orvane.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IClickHandler, ISubmitHandler
{
    private bool isOn;

    /// <summary>Raised for every change, also one made from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Active only while the toggle is on.</summary>
    public SceneObject? CheckMark { get; set => field = value?.SetActive(isOn); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetSilently(bool value) => Set(value, notify: false);

    public void ClearListeners() => Changed = null;

    public virtual void OnPointerClick(Pointer pointer) => Flip();

    public virtual void OnSubmit() => Flip();

    private void Flip()
    {
        if (AcceptsInput && !(isOn && Group is { AllowNone: false }))
        {
            IsOn = !isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (value == isOn)
        {
            return;
        }

        isOn = value;
        CheckMark?.SetActive(value);
        if (value)
        {
            Group?.Members.FindAll(other => other != this && other.Exists()).ForEach(other => other.Set(false, notify));
        }

        if (notify)
        {
            Changed?.Invoke(value);
        }
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click may switch off the one that is on.</summary>
    public bool AllowNone { get; init; }

    internal List<Toggle> Members { get; } = [];
}
