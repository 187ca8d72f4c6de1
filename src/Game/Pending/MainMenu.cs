/*
 * Adds a parameterless Show to the window template, for subclasses to implement.
 */
namespace Orvane.Shell;

public abstract class MainMenu : MainMenuWindowTemplate
{
    public abstract void Show();
}
