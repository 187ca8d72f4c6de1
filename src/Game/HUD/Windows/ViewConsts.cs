namespace Orvane.HUD;

/// <summary>The game screen's layout constants: the panels that frame the board, and how windows move between them.</summary>
public sealed class ViewConsts : Component
{
    private const string TemplatePath = "Prefabs/View Consts";
    private const float InitialValue = 0.4f;

    private static ViewConsts? instance;

    static ViewConsts() => App.OnStop(() => MinimalPercentageScreenHeight = WindowChangeStateAnimationDuration = InitialValue);

    public event Action<ViewConsts>? OnVariablesChanged;

    public static ViewConsts Instance => instance.OrNull() ?? Templates.Create<ViewConsts>(TemplatePath);

    public static bool IsInstanceActive => instance.Exists();

    /// <summary>The share of the screen's height that a window must leave free for the board to stay undimmed.</summary>
    public static float MinimalPercentageScreenHeight { get; private set; } = InitialValue;
    public static float WindowChangeStateAnimationDuration { get; private set; } = InitialValue;

    public SceneObject? UpperPanel { get; set; }
    public SceneObject? BottomPanel { get; set; }
    public SceneObject? LeftPanel { get; set; }
    public SceneObject? RightPanel { get; set; }
    public float minimalPercentageScreenHeight { get; init; } = 0.4f;
    public float windowChangeStateAnimationDuration { get; init; } = 0.35f;

    [Template(TemplatePath)]
    public static ViewConsts Create() => new();

    protected override void OnCreated()
    {
        instance = instance.OrNull() ?? this;
        if (instance != this)
        {
            Enabled = false;
            Node.Destroy();
        }
    }

    protected override void OnEnabled()
    {
        (MinimalPercentageScreenHeight, WindowChangeStateAnimationDuration) =
            (minimalPercentageScreenHeight, windowChangeStateAnimationDuration);
        OnVariablesChanged?.Invoke(this);
    }
}
