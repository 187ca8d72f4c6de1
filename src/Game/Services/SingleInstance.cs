namespace Orvane.Services;

/// <summary>A component of which one exists: it is made on first use, and any second one destroys itself.</summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>, new()
{
    private static T? singletonInstance;

    public static T Instance => singletonInstance.OrNull() ?? Make();

    public static bool HasInstance => singletonInstance.Exists();

    protected virtual bool OutlivesScene => true;

    /// <summary>The create step, which only the first instance takes.</summary>
    protected virtual void SetUp() { }

    protected sealed override void OnCreated()
    {
        if (HasInstance)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        WhileAlive(() => singletonInstance = (T)this, () => singletonInstance = null);
        if (OutlivesScene) Node.KeepAcrossScenes();
        SetUp();
    }

    private static T Make()
    {
        var made = new T();
        if (made.OutlivesScene) made.Node.KeepAcrossScenes();
        else Scenes.Add(made);
        return made;
    }
}
