namespace Orvane.UI;

/// <summary>A window's one green button, which E and the pad's right bumper press.</summary>
public static class MainButton
{
    public static Button? Of(SceneObject window) => window.Node.GetAllInChildren<Button>()
        .FirstOrDefault(button => button.AcceptsInput && button.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary);
}
