/*
 * Names the sound effects, and thereby their resources: FxSingleton builds a clip's path from the
 * member name and preloads the clips at set-up. Renaming a member therefore means renaming its
 * score.
 */
namespace Orvane.Services;

/// <summary>The sound effects. Each has the score of its name under <c>Sounds/Effects</c>.</summary>
public enum SoundType
{
    /// <summary>
    /// As the zero value, NoSound is the default, and ClipOf gives null for it.
    /// </summary>
    NoSound, Click, InactiveButtonClick, CrateUnlock, CardSelect, CardTake, CardDiscard, CardReveal, CardInCrateReveal, PopUpShow,
    PopUpHide, WindowShow, WindowHide, WindowReplace, GameEnd, GameWon, CampaignWonAsKing, CampaignWonAsPuppet, AngryKing, HappyKing,
    SendWorker, BumpWorker, RetriveWorkers, DiceRoll, YourTurn, BuildBuilding, ClaimObjective, ProgressMove, IncomeTigger, LastRoundTrigger,
    PushShow, MoneyGain, GoodGain, GoodSpend, VictoryPointGain, ReputationGain, PerilTokenGain, SkipGain, UndoAction, Error,
}
