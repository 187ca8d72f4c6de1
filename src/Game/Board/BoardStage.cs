namespace Orvane.BoardScene;

/// <summary>The whole board as one part of a scene: cameras, village, canvas and gamepad focus area.</summary>
public sealed class BoardStage : Component
{
    /// <summary>The board's canvas lies behind every other.</summary>
    public const int CanvasOrder = -10;

    private BoardStage()
    {
        SortLayers.Order = BoardLayers.BackToFront;
        CameraController = CameraController.Create();
        BoardView = new(CameraScroll);
        FocusArea = new(MainCamera, BoardView, BoardCanvas.CharterHeadersManager);
        this.With(CameraController, BoardView, BoardCanvas, FocusArea);
    }

    public CameraController CameraController { get; }
    public BoardView BoardView { get; }
    public BoardFocusArea FocusArea { get; }
    public CameraScroll CameraScroll => CameraController.CameraScroll;
    public Camera MainCamera => CameraController.MainCamera;
    public BoardCanvas BoardCanvas => BoardView.BoardCanvas;

    /// <summary>Put it at the root of the scene, under no canvas; then set the view up for a game or for the preview.</summary>
    public static BoardStage Create() => new();

    /// <summary>Joins the board to the gameplay windows and to the gamepad's focus. Call it before the scene starts.</summary>
    public BoardStage Connect(ViewControllersManager? windows, GameplayFocusManager focusManager)
    {
        CameraController.ViewControllersManager = BoardCanvas.CharterHeadersManager.ViewControllersManager = windows;
        BoardCanvas.CharterHeadersManager.GameplayFocusManager = focusManager;
        focusManager.BoardArea = FocusArea;
        return this;
    }
}
