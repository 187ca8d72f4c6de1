/*
 * Hands its minimized view to ViewController and adds nothing further.
 */
namespace Orvane.HUD;

public abstract class CharacterPanelController(BaseMinimizedView view) : ViewController(view);
