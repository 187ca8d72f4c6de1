/*
 * Offers a button for each charter in Order and turns a click into SelectedPlayerColor and an
 * event. Setup prepares each use: it enables the buttons and resets the choice to Invalid.
 */
using static Orvane.Logic.CharterType;

namespace Orvane.Shell;

/// <summary>A button for each charter.</summary>
public sealed class PlayerColorSelectionPanel : Component
{
    private static readonly List<CharterType> Order = [ClayCharter, PumpkinCharter, WoodCharter, MetalCharter, CoalCharter, GrainCharter];

    private readonly List<PlayerColorButton> colorsButtons = Order.ConvertAll(charter => new PlayerColorButton(charter));

    public PlayerColorSelectionPanel()
    {
        colorsButtons.ForEach(button => button.OnPlayerColorButtonClicked += OnColorButtonClicked);
        Kit.Row(colorsButtons).Add(this);
    }

    public event Action<CharterType>? OnPlayerColorSelected;

    public CharterType SelectedPlayerColor { get; private set; }

    /// <summary>
    /// A charter that is not in Order gives -1, which is raised to 0, the first place.
    /// </summary>
    public static int GetSiblingIndexForPlayerColor(CharterType playerColor) => Math.Max(0, Order.IndexOf(playerColor));

    /// <param name="avaiableColors">One flag for each charter, in the charters' own order.</param>
    public void Setup(IReadOnlyList<bool> avaiableColors)
    {
        // Flags go by enum value, not by place on screen: the charter with value 3 reads flag 2. A
        // missing flag counts as false.
        colorsButtons.ForEach(button => button.Interactable = avaiableColors.ElementAtOrDefault((int)button.PlayerColor - 1));
        SelectedPlayerColor = Invalid;
    }

    private void OnColorButtonClicked(PlayerColorButton sender, CharterType color)
    {
        // Set before the event, because a subscriber may read the property.
        SelectedPlayerColor = color;
        OnPlayerColorSelected?.Invoke(color);
    }
}
