namespace Orvane.Logic;

/// <summary>Who plays a seat. A seat has one flag; rules and cards select kinds of players with masks.</summary>
[Flags]
public enum PlayerType { Invalid = 0, Human = 1, AIEasy = 2, AIMedium = 4, AIHard = 8, AITest = 16, Automa = 32 }
