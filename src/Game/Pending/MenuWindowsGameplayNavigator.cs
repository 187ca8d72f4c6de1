/*
 * Answers as a closed menu: IsOpen stays false, LogsSender is null, and Show and Close return
 * without changing anything.
 */
namespace Orvane.Shell;

public sealed class MenuWindowsGameplayNavigator : Component
{
    public event Action? OnMenuClose { add { } remove { } }

    public LogsSender? LogsSender => null;

    public bool IsOpen => false;

    public void Close() { }

    public static MenuWindowsGameplayNavigator Create() => new();

    public void Show(WindowToLoad windowToLoad, Dictionary<string, object>? parameters) { }
}
