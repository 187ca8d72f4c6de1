namespace Orvane.UI;

/// <summary>A stop of gamepad navigation. Only the selected one is enabled, and being enabled is what makes it listen.</summary>
public abstract class SelectableComponent : Component
{
    private const int LongestChain = 11;

    private int clickedInFrame = -1;

    public event Action? OnEnter;
    public event Action? OnExit;

    public SelectableComponent? SelectableUp { get => field.OrNull(); set; }
    public SelectableComponent? SelectableDown { get => field.OrNull(); set; }
    public SelectableComponent? SelectableLeft { get => field.OrNull(); set; }
    public SelectableComponent? SelectableRight { get => field.OrNull(); set; }

    /// <summary>Where no neighbour is set, takes the nearest stop on screen instead; see <see cref="Navigation"/>.</summary>
    public bool LinksByPosition { get; set; }

    public SelectableComponentGraphics? SelectableComponentGraphics { get => field.OrNull(); set; }
    public bool ClickOnEnter { get; set; }
    public bool Selected { get; private set; }

    /// <summary>False from a click until the end of that frame.</summary>
    protected bool canClick => clickedInFrame != Time.Frame;

    /// <summary>Whether the component can take the selection.</summary>
    public abstract bool IsActive();

    /// <summary>Selects this component or else the first active one that its neighbours lead to in that direction.</summary>
    public virtual bool Enter(NavigationDirection fromDirection, bool animating = true)
    {
        var target = GetFirstActiveSelectable(fromDirection);
        target?.takeSelection();
        return target != null;
    }

    /// <summary>Tries the directions in order until one leads to a component.</summary>
    public bool EnterFromAny(params NavigationDirection[] directions) => directions.Any(direction => Enter(direction));

    public bool CanEnter(NavigationDirection fromDirection) => GetFirstActiveSelectable(fromDirection) != null;

    public virtual void Exit(bool animating = true)
    {
        (Selected, Enabled) = (false, false);
        SelectableComponentGraphics?.Hide();
        onExit();
    }

    public void SetSelectableInDirection(NavigationDirection direction, SelectableComponent? selectable)
    {
        switch (direction)
        {
            case NavigationDirection.UP: SelectableUp = selectable; break;
            case NavigationDirection.DOWN: SelectableDown = selectable; break;
            case NavigationDirection.LEFT: SelectableLeft = selectable; break;
            case NavigationDirection.RIGHT: SelectableRight = selectable; break;
        }
    }

    public SelectableComponent? getSelectableComponentForDirection(NavigationDirection direction) => direction switch
    {
        NavigationDirection.UP => SelectableUp,
        NavigationDirection.DOWN => SelectableDown,
        NavigationDirection.LEFT => SelectableLeft,
        NavigationDirection.RIGHT => SelectableRight,
        _ => null,
    } ?? (LinksByPosition ? Navigation.Nearest(this, direction) : null);

    protected abstract void onConfirmClicked();

    protected override void OnCreated()
    {
        if (Selected)
        {
            takeSelection();
            return;
        }

        Enabled = false;
        SelectableComponentGraphics?.Hide();
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnButtonDown += onButtonDown, () => input.OnButtonDown -= onButtonDown);
        WhileEnabled(() => input.OnDirectionSelected += onDirectionSelected, () => input.OnDirectionSelected -= onDirectionSelected);
    }

    protected virtual void onButtonDown(ButtonType button)
    {
        if (button == ButtonType.Confirm)
        {
            onConfirmClicked();
        }
    }

    protected virtual void onDirectionSelected(NavigationDirection direction)
    {
        // An earlier listener may have moved the selection during this very step, and a chain may lead back here.
        if (Selected && getSelectableComponentForDirection(direction)?.Enter(direction) == true
            && ControllerInputManager.Instance.CurrentSelectedComponent != this)
        {
            Exit();
        }
    }

    protected virtual void onEnter() => OnEnter?.Invoke();

    protected virtual void onExit() => OnExit?.Invoke();

    protected void onClick() => clickedInFrame = Time.Frame;

    private SelectableComponent? GetFirstActiveSelectable(NavigationDirection direction)
    {
        var candidate = this;
        for (var tested = 0; candidate != null && tested < LongestChain; tested++)
        {
            if (candidate.IsActive())
            {
                return candidate;
            }

            candidate = candidate.getSelectableComponentForDirection(direction);
        }

        return null;
    }

    private void takeSelection()
    {
        (Selected, Enabled) = (true, true);
        SelectableComponentGraphics?.Show();
        ControllerInputManager.Instance.SetCurrentSelected(this);
        if (ClickOnEnter)
        {
            onConfirmClicked();
        }

        onEnter();
    }
}
