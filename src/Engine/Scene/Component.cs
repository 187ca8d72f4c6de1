using System.Collections;

namespace Orvane.Engine;

/// <summary>Behaviour on a node. Its steps begin when the node first becomes active in a scene.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool created;
    private bool started;
    private Action? whenDisabled;
    private Action? whenDestroyed;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                node?.RefreshRoles(this);
                Sync();
            }
        }
    } = true;

    /// <summary>True between the enable and the disable step.</summary>
    public bool IsLive { get; private set; }

    internal bool IsListedForUpdate { get; set; }

    /// <summary>The node, without making one: property setters run in initializers, before the component is added.</summary>
    private protected Node? AttachedNode => node;

    // A component that is asked for its node before it was added to one gets a node of its own.
    private protected override Node OwnNode => node ?? new Node(GetType().Name).Add(this).node!;

    /// <summary>Runs the routine up to its first wait. It ends with the node's activity, but not with <see cref="Enabled"/>.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Runs the action after the wait, unless the node is deactivated first.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Destroys this component alone, at the end of the update. <c>Node.Destroy()</c> destroys the whole object.</summary>
    public void DestroyComponent() => Lifecycle.Doom(this);

    /// <summary>Subscribes now and unsubscribes at the next disable step.</summary>
    protected void WhileEnabled(Action subscribe, Action unsubscribe)
    {
        subscribe();
        whenDisabled += unsubscribe;
    }

    /// <summary>Subscribes now and unsubscribes when the component is destroyed.</summary>
    protected void WhileAlive(Action subscribe, Action unsubscribe)
    {
        subscribe();
        whenDestroyed += unsubscribe;
    }

    /// <summary>
    /// Once, on first activation, even while disabled. Children come before their parent, and all before any enable step.
    /// </summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStarted() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After all updates, routines and animations; before layout.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component whose create step has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The node's rectangle has changed its size.</summary>
    protected internal virtual void OnResized() { }

    protected internal virtual void OnAppPaused(bool paused) { }

    protected internal virtual void OnAppFocused(bool focused) { }

    protected internal virtual void OnQuitting() { }

    internal void AttachTo(Node owner) =>
        node = node == null ? owner : throw new InvalidOperationException($"{GetType().Name} already belongs to the node {node.Path}.");

    internal void Create()
    {
        if (!created && !IsDestroyed && node is { IsActiveInScene: true })
        {
            created = true;
            App.Guard(this, static self => self.OnCreated());
        }
    }

    /// <summary>Runs the enable or disable step if the flags now call for it.</summary>
    internal void Sync(bool allowed = true)
    {
        var live = allowed && created && Enabled && !IsDestroyed && node is { IsActiveInScene: true };
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        Lifecycle.Track(this, started);
        if (live)
        {
            App.Guard(this, static self => self.OnEnabled());
            return;
        }

        var unsubscribe = whenDisabled;
        whenDisabled = null;
        App.Guard(unsubscribe);
        App.Guard(this, static self => self.OnDisabled());
    }

    /// <summary>Runs the start step if it is due; true when the component may be updated.</summary>
    internal bool EnsureStarted()
    {
        if (IsLive && !started)
        {
            started = true;
            App.Guard(this, static self => self.OnStarted());
        }

        return IsLive;
    }

    internal override void Demolish()
    {
        if (IsDestroyed)
        {
            return;
        }

        Sync(allowed: false);
        if (created)
        {
            created = false;
            App.Guard(this, static self => self.OnDestroyed());
        }

        App.Guard(whenDestroyed);
        IsDestroyed = true;
        node?.Forget(this);
    }
}
