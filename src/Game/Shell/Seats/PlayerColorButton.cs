/*
 * Wraps an icon button for one charter, fixed at construction, where the same expression stores it
 * in PlayerColor and names the sprite. A click raises the event with this button and its charter.
 */
namespace Orvane.Shell;

/// <summary>A charter to pick as one's colour.</summary>
public sealed class PlayerColorButton : Component
{
    private readonly Button mainButton;

    public PlayerColorButton(CharterType playerColor)
    {
        mainButton = Kit.IconButton($"ic_charter_{PlayerColor = playerColor}", ButtonStyle.Tile, 96);
        mainButton.OnClick(() => OnPlayerColorButtonClicked?.Invoke(this, PlayerColor)).Node.Add(this);
    }

    public event Action<PlayerColorButton, CharterType>? OnPlayerColorButtonClicked;

    public CharterType PlayerColor { get; }

    public bool Interactable { get => mainButton.Interactable; set => mainButton.Interactable = value; }
}
