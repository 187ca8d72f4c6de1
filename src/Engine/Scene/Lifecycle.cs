/*
 * Static queues and one list carry components and scene objects from the moment they become due to
 * the pass that handles them. Track fills the start queue and the update list, StartPending and
 * Update work through them, and LateUpdate walks the list as Update left it, plus later additions.
 * Doom and DestroyPending do the same for destruction. Reset empties all but the per-type cache,
 * which stays valid.
 */
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Keeps the lists of components that are due a step, so that a frame visits only those.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, bool> UpdatingTypes = [];
    private static readonly List<Component> Updating = [];
    private static readonly Queue<Component> Unstarted = [];
    private static readonly Queue<SceneObject> Doomed = [];

    public static void Track(Component component, bool started)
    {
        if (!component.IsLive)
        {
            return;
        }

        if (!started)
        {
            Unstarted.Enqueue(component);
        }

        if (!component.IsListedForUpdate && HasUpdateStep(component.GetType()))
        {
            component.IsListedForUpdate = true;
            Updating.Add(component);
        }
    }

    public static void StartPending()
    {
        // Also drains what a start step enqueues meanwhile.
        while (Unstarted.TryDequeue(out var component))
        {
            component.EnsureStarted();
        }
    }

    public static void Update()
    {
        // The predicate writes the flag as it prunes, so a dropped component can be listed again
        // by a later Track.
        Updating.RemoveAll(static component => !(component.IsListedForUpdate = component.IsLive));
        Step(static component => component.OnUpdate());
    }

    public static void LateUpdate() => Step(static component => component.OnLateUpdate());

    public static void Doom(SceneObject item)
    {
        // While the app runs, demolition waits for DestroyPending; otherwise it happens at once.
        if (App.IsRunning)
        {
            Doomed.Enqueue(item);
        }
        else
        {
            item.Demolish();
        }
    }

    public static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var item))
        {
            item.Demolish();
        }
    }

    public static void Broadcast(Action<Component> step) =>
        Scenes.Stage.GetAllInChildren<Component>().ForEach(component => App.Guard(component, step));

    public static void Reset()
    {
        Updating.Clear();
        Unstarted.Clear();
        Doomed.Clear();
    }

    private static void Step(Action<Component> step)
    {
        // The count is read once: if three are listed and the first adds a fourth, the fourth
        // waits for the next pass.
        for (int i = 0, count = Updating.Count; i < count; i++)
        {
            if (Updating[i].EnsureStarted())
            {
                App.Guard(Updating[i], step);
            }
        }
    }

    private static bool HasUpdateStep(Type type) => UpdatingTypes.TryGetValue(type, out var updates)
        ? updates
        : UpdatingTypes[type] = Overrides(type, nameof(Component.OnUpdate)) || Overrides(type, nameof(Component.OnLateUpdate));

    /// <summary>
    /// Reflection finds the most derived version, so a declaring type other than Component means an
    /// override.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
