namespace Orvane.UI;

/// <summary>
/// Every window ends the tooltips as it opens: they are drawn over the windows, and one that the window does not hide from the
/// pointer would otherwise stay up on top of it.
/// </summary>
public static class Tooltips
{
    public static event Action? Ending;

    public static void EndAll() => Ending?.Invoke();
}
