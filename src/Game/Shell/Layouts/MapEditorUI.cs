/*
 * Puts a bar with back and shuffle buttons over a MapEditor and builds the scene that holds them.
 * The scene manager passes the launch parameters in after the scene has loaded; they decide
 * whether shuffling is offered and which menu window follows. Shuffling writes a new layout to the
 * shared EditedBoardState and then has the editor redraw from there.
 */
namespace Orvane.Shell;

public enum MapEditorUIContext { NONE, READ_ONLY, RANDOMIZE_ONLY, ALL_FEATURES }

/// <summary>The bar over the preview of a layout, and the scene that holds both.</summary>
public sealed class MapEditorUI : Component
{
    public const string windowToLoadWhenBackToMainMenuParamKey = "windoToLoad", launchContextParamKey = "launchContext";

    private readonly MapEditor mapEditor;
    private readonly Button backButton = Kit.SecondaryButton("LKey_Back"), randomizeButton = Kit.PrimaryButton("LKey_Shuffle Map");
    private WindowToLoad windowToLoadWhenBackToMainMenu;

    private MapEditorUI(MapEditor editor)
    {
        mapEditor = editor;
        Kit.Bar(Align.Top,
            backButton.OnClick(OnLeaveEditorRequested), Kit.Heading("LKey_Preview Advice").OnDark().Centered().Grow(),
            randomizeButton.OnClick(OnRandomizeMapRequested)).Height(84).Node.Add(this);
    }

    public MapEditorUIContext currentContext { get; private set; }

    public void SetupLaunchEditorParameters(Dictionary<string, object>? parameters)
    {
        // A missing or wrongly typed entry fails the pattern and leaves the field as it was; the
        // context below is read in the same way.
        if (parameters?.GetValueOrDefault(windowToLoadWhenBackToMainMenuParamKey) is WindowToLoad window) windowToLoadWhenBackToMainMenu =
            window;
        if (parameters?.GetValueOrDefault(launchContextParamKey) is MapEditorUIContext context)
        {
            // The context is stored first and then compared, so the button is active for
            // RANDOMIZE_ONLY and hidden for the other values.
            randomizeButton.SetActive((currentContext = context) == MapEditorUIContext.RANDOMIZE_ONLY);
        }
    }

    public void OnRandomizeMapRequested()
    {
        var game = NewGameDataHelper.SingletonInstance;
        // Stored in the shared data, because GenerateRandomBoard would otherwise use settings that
        // are discarded after the call.
        game.NewSingleGameData ??= new(NewSingleGameData.DefaultHashedValue);
        EditedBoardState.Instance.GenerateRandomBoard(game);
        mapEditor.Refresh();
    }

    public void OnLeaveEditorRequested() => SceneLoader.Instance.LoadMainMenu(windowToLoadWhenBackToMainMenu);

    protected override void OnStarted()
    {
        mapEditor.Refresh();
        backButton.Focus();
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Escape) || Gamepad.WentDown(PadButton.Back)) OnLeaveEditorRequested();
    }

    [Template(PlatformSceneManagerBase.editorSceneName)]
    private static Node CreateScene()
    {
        // The bar and the scene must get the same editor, or shuffling would refresh one that is
        // not on show.
        var editor = new MapEditor();
        return Kit.Group(editor, MainCanvasManager.Create(0, new MapEditorUI(editor)), Tooltip.Create(), MusicLooper.Create());
    }
}
