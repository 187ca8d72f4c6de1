namespace Orvane.Engine;

/// <summary>The nine places in a rectangle, row by row from the upper left.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
