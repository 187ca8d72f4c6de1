namespace Orvane.UI;

/// <summary>Something that lies over the rest of the screen and keeps the keys it uses from what lies below it.</summary>
public interface IKeyLayer
{
    /// <summary>Layers of a higher rank lie in front.</summary>
    int KeyRank { get; }

    /// <summary>The node whose listeners alone hear the button, or none when the layer leaves it to what lies below. No button: a direction.</summary>
    Node? HolderOf(ButtonType? button);
}
