namespace Orvane.OnlineMultiplayer;

/// <summary>How the players of a room come by their charters.</summary>
public enum CharacterSelectionSettings { Invalid, PlayerSelect, Random }
