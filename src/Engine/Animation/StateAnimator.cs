namespace Orvane.Engine;

/// <summary>A state of a <see cref="StateAnimator"/>; <paramref name="Apply"/> is given the elapsed fraction in every frame.</summary>
public sealed record AnimatorState(string Name, float Duration = 0, Action<float>? Apply = null)
{
    /// <summary>The state that follows at the end. A state that names itself loops; one that names none holds its end.</summary>
    public string? Next { get; init; }

    /// <summary>A trigger that leaves this state early, and where to.</summary>
    public (string Trigger, string State)? Exit { get; init; }

    public Action<StateAnimator>? OnEnter { get; init; }
}

/// <summary>Plays one state at a time, beginning with the first whenever it is enabled.</summary>
public sealed class StateAnimator(params AnimatorState[] states) : Component
{
    private readonly HashSet<string> triggers = [];
    private float elapsed;

    public AnimatorState? Current { get; private set; }

    /// <summary>A trigger stays set until a state takes it.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void Play(string name)
    {
        var state = Array.Find(states, state => state.Name == name) ?? throw new ArgumentException($"There is no state \"{name}\".");
        (Current, elapsed) = (state, 0);
        state.Apply?.Invoke(0);
        state.OnEnter?.Invoke(this);
    }

    protected override void OnEnabled() => Play(states[0].Name);

    protected override void OnDisabled() => triggers.Clear();

    protected internal override void OnUpdate()
    {
        if (Current is not { } state)
        {
            return;
        }

        elapsed += Time.Delta;
        if (state.Next == state.Name && state.Duration > 0)
        {
            elapsed %= state.Duration;
        }

        state.Apply?.Invoke(elapsed < state.Duration ? elapsed / state.Duration : 1);
        var next = state.Exit is var (trigger, target) && triggers.Remove(trigger) ? target : elapsed >= state.Duration ? state.Next : null;
        if (next != null)
        {
            Play(next);
        }
    }
}
