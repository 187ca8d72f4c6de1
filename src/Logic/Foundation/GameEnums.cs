namespace Orvane.Logic;

/// <summary>The phases of one game, in order.</summary>
public enum GamePhaseType
{
    NotDefined, NotStarted, BeforeGameStarts, PreparationInAnyOrder, PreparationControler, PreparationInReversePlayersOrder,
    MainGameplay, EndGameDecisions, Finished,
}

/// <summary>The phases of one player's turn.</summary>
public enum TurnPhaseType { NotDefinied, Beginning, StandardAction, AnyIncome, Ending }

/// <summary>The kind of game; a post-campaign game is a single game with a finished campaign's unlocks.</summary>
public enum GameModeType { Invalid, Campaign, SingleGame, SinglePostCampaign }

/// <summary>Whether a game is played on one device or online.</summary>
public enum GameNetworkMode { Invalid, Local, Online }

/// <summary>Who makes a choice.</summary>
public enum Decider { NotDefined, Player, Opponent }

/// <summary>Whether a discarded resource leaves the game for good.</summary>
public enum DiscardType { Invalid, Permament, Temporary }

/// <summary>The gender of a companion.</summary>
public enum Gender { Invalid, Male, Female }
