namespace Orvane.Logic;

/// <summary>How far a move has come. A move that was taken back is <see cref="Undone"/> again.</summary>
public enum ProgressStatus { NoType, Undone, Done, InProgress }

/// <summary>How the moves of a set are played: in list order, or by each player independently of the others.</summary>
public enum MoveSetInfoType { Invalid, Normal, PlayersMovesInAnyOrder, SmallTurn }

/// <summary>The kinds of change to the timeline. Only whole sets are archived.</summary>
public enum ModificationType { NotDefined, Insert, Removed, Archived }
