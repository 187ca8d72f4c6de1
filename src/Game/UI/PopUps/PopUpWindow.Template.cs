namespace Orvane.UI;

public abstract partial class PopUpWindow
{
    public const string pathToPopUpPrefabs = "Prefabs/UI Prefabs/Menu/Popups Prefabs/";
    private const string CanvasPath = pathToPopUpPrefabs + "Pop Up Canvas";
    private const string SafeAreaName = "Safe Area";

    private static MainCanvasManager? popUpCanvas;

    public Label? TitleLabel { get; protected set; }
    public Label? MessageLabel { get; protected set; }
    public SceneObject? TitleContainer { get; protected set; }
    public Button? CancelButton { get; protected set; }
    public Button? ConfirmButton { get; protected set; }
    public bool InterpretBackgroundClickAsCancel { get; set; } = true;

    protected CanvasGroup popUpCanvasGroup => Node.GetOrAdd<CanvasGroup>();
    protected Node? mainWindowTransform { get; set; }
    protected SceneObject? background { get; set; }
    protected UIOnClickEventDetector? bakcgroundClickDetector { get; set; }
    protected Graphic? raysInBackgroundImage { get; set; }
    protected bool silencePopUp { get; set; }
    protected bool respectSafeArea { get; set; } = true;
    protected Vector2 initialScale { get; set; } = new(0.1f);

    /// <summary>The shared canvas, which is made when the scene has none yet.</summary>
    public static MainCanvasManager InstantiatePopUpCanvas() =>
        popUpCanvas.OrNull() ?? (popUpCanvas = Templates.Create<MainCanvasManager>(CanvasPath));

    /// <summary>No key gives no text.</summary>
    protected static string localized(string? key) => string.IsNullOrEmpty(key) ? "" : LanguageManager.GetLocalized(key);

    /// <summary>Makes this pop-up the standard frame over a backdrop. Set the confirm and cancel buttons among the content.</summary>
    protected WindowFrame buildPopUp(string? titleKey, float width, params IEnumerable<SceneObject?> content)
    {
        var frame = Kit.Window(titleKey, content).Width(width);
        frame.CloseButton.Hidden();
        (TitleLabel, TitleContainer, mainWindowTransform) = (frame.Title, frame.Header, frame.Node);
        background = Kit.Backdrop().Having(bakcgroundClickDetector = new());
        this.Fill().With(background, frame);
        return frame;
    }

    /// <summary>An empty title hides the head of the frame.</summary>
    protected void setTitle(string? title)
    {
        TitleLabel?.Text = title;
        TitleContainer?.SetActive(!string.IsNullOrEmpty(title));
    }

    /// <summary>For <see cref="OnInstanceAwake"/>: the first pop-up of a kind stays, and any other destroys itself.</summary>
    protected void register<T>(ref T? instance) where T : PopUpWindow
    {
        instance = instance.OrNull() ?? (T)this;
        if (instance != this)
        {
            Node.Destroy();
        }
    }

    [Template(CanvasPath)]
    private static MainCanvasManager createCanvas()
    {
        var safeArea = new Node(SafeAreaName);
        var canvas = MainCanvasManager.Create(CanvasOrder.PopUps, safeArea).Named("Pop Up Canvas");
        return canvas.Having(new SafeAreaHelper(canvas, safeArea));
    }
}
