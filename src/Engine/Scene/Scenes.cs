namespace Orvane.Engine;

/// <summary>The one current scene, and what outlives it. A scene is the template whose path is its name.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> Loads = [];
    private static bool compactsAfterStart;

    /// <summary>The parent of everything that ends with the current scene.</summary>
    public static Node Root { get; private set; } = new();

    public static string CurrentName => Root.Name;

    internal static Node Stage { get; private set; } = new();
    internal static Node Lasting { get; private set; } = new();

    /// <summary>Puts the item into the current scene, which runs its create and enable steps, and returns it.</summary>
    public static T Add<T>(T item) where T : SceneObject => Root.AddChild(item);

    /// <summary>The first component of a type in the scene or among the lasting objects.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Stage.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Stage.GetAllInChildren<T>(includeInactive);

    /// <summary>Replaces the current scene at once. From inside a step, use <see cref="LoadInBackground"/>.</summary>
    public static void Load(string name)
    {
        var replacesOne = Root.Children.Count > 0;
        Root.DestroyNow();
        Root = Stage.AddChild(new Node(name));
        Root.MoveToFirst();
        Templates.Build(name)?.SetParent(Root);

        // Only a window loads in the background; tests and tools need not wait for this.
        compactsAfterStart = replacesOne && !Resources.Synchronous;
    }

    /// <summary>
    /// Compacts at the end of the frame that started a new scene. Its start steps build much of what it keeps (views, layout,
    /// shaped text); compacted then, all of it reaches the oldest generation while the loading screen still shows, instead of
    /// being copied by the first collections of play.
    /// </summary>
    internal static void CompactAfterStart()
    {
        if (compactsAfterStart)
        {
            compactsAfterStart = false;
            ProcessMemory.Compact();
        }
    }

    /// <summary>Replaces the current scene within the next few frames.</summary>
    public static SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(name);
        Loads.Enqueue(load);
        return load;
    }

    internal static void AdvanceLoad()
    {
        if (Loads.TryPeek(out var load) && load.Advance())
        {
            App.Guard(Loads.Dequeue().Name, Load);
        }
    }

    internal static void Open()
    {
        Stage = Node.CreateStage();
        Root = Stage.AddChild(new Node(""));
        Lasting = Stage.AddChild(new Node("Lasting"));
    }

    internal static void Close()
    {
        compactsAfterStart = false;
        Loads.Clear();
        Root.DestroyNow();
        Stage.DestroyNow();
    }
}
