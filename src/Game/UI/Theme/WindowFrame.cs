namespace Orvane.UI;

/// <summary>The parts of a window made by <see cref="Kit.Window"/>.</summary>
public sealed class WindowFrame(Box header, Label title, ButtonWithGraphicsContent helpButton, Button closeButton, Node body) : Component
{
    public Box Header => header;
    public Label Title => title;

    /// <summary>Hidden until a window that has help shows it.</summary>
    public ButtonWithGraphicsContent HelpButton => helpButton;
    public Button CloseButton => closeButton;

    /// <summary>The column that holds the content.</summary>
    public Node Body => body;
}
