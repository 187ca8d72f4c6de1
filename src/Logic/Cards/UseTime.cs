/*
 * Gives bonus hooks one shared set of moments: a persona compares the moment it is asked about
 * with its own, while treasures and some assistants receive theirs when built.
 */
namespace Orvane.Logic;

/// <summary>The moments of play at which cards, buildings, workers and rule elements are asked for a bonus.</summary>
public enum UseTime
{
    /// <summary>
    /// Values are numbered by position from 0, so inserting or reordering names changes the number
    /// of each later one.
    /// </summary>
    NotDefined, NoUseable, DuringTurn, AtEndTurn, AtEndGame, OnBuildingAction, BeforeBuildingAction, OnChooseBuildingAction,
    OnUseBuilding, AtIncome, OnPlaceWorker, OnRetriveWorkers, OnBumpWorker, OnSelectWorker, BeforeBumpWorker, OnUsedComponentWithCost,
    OnMoveProgressToken, OnDiceRoll, TriggerEndGame, OnScoreObjective, OnSelectAdvancementCard, BeforeResourcesAction,
    BeforeActivateOpponentsMinionAbility, OnActivateOpponentsMinionAbility, OnResourcesAction, OnReputationAction,
    OnGetPerilAfterStandardAction, BeforeGetTopObjectiveCard, BeforeGetTopAdvancementCard, BeforeSelectAdvancementCard,
    BeforeSelectCardExceptFromAdvancementMat, BeforeSelectCardToUse, BeforeGetCardFromCampaignChest, BeforeConfirmEndTurn,
    OnGetCardFromCampaignChest, ConstructBuilding, OnOpenCrate, OnGuidepostResolution, OnInitGuidepost,
}
