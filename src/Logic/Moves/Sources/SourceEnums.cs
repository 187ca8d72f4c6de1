namespace Orvane.Logic;

/// <summary>Whether a result was produced by an income. The zero value means that it was.</summary>
public enum IsPartOfAnIncome { PartOfAnIncome, NotPartOfAnIncome }

/// <summary>What on the board produced a result.</summary>
public enum BoardSourceResultType { Invalidid, MinionBoardSourceResultType, BuildingBoardSoruceResultType }

/// <summary>The origins of a result that are neither a card, a worker nor the board.</summary>
public enum OtherSourceResultType
{
    Invalid, Dice, Crate, Automa, ProgressTrack, Quota, Rules, Glory, PlayersDecision, Tutorial, RulesDiceRoll,
}
