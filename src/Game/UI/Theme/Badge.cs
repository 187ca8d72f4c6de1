namespace Orvane.UI;

/// <summary>A counter on the corner of a button.</summary>
public sealed class Badge(Label label) : Component
{
    public Label Label => label;

    /// <summary>Shows the count, or hides the badge when there is nothing to count.</summary>
    public void Show(int count)
    {
        label.Text = $"{count}";
        Node.Active = count > 0;
    }
}
