namespace Orvane.HUD;

/// <summary>What the persona window is open for.</summary>
public enum UsePersonaContext { NONE, USE, TAKE, DISCARD, SELECT_LOYAL_OR_REBEL }
