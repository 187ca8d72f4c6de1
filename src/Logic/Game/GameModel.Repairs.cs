namespace Orvane.Logic;

// Repairs of saved games, and the recoveries the gameplay flow falls back on. None of them can be undone.
public sealed partial class GameModel
{
    private const int GamesInCampaign = 12;

    /// <summary>Gives a pending choice of scoring card its cards back, if it was saved without any.</summary>
    public void FixEmptyScoringMultiplierListIfNeeded()
    {
        var choices = pendingMoves().Where(move => !move.IsDone).Select(move => move.Expected).OfType<SelectScoringMultiplierEAR>()
            .ToList();
        if (!choices.Any(choice => choice.CardsListIsEmpty)) return;

        DebugLogger.Log("Scoring multiplier cards list is empty. Attempting fixing..");
        GameCrashed = true;
        var option = pendingMoves().Where(move => move.IsDone).Select(move => move.Action).OfType<SelectGuidepostOptionAction>()
            .FirstOrDefault();
        var cards = cardsOf<ScoringCard>().ToList();
        if (option?.SelectedGuidepostOption != GuidepostOption.HappyKing)
        {
            cards.RemoveAll(card =>
                card.ScoringCardType == ScoringCardType.Equal
                    || campaignModel.CampaignPlayers.Any(player => player.ScoringCardId == card.Id));
        }
        else if (cards.Find(card => card.ScoringCardType == ScoringCardType.Equal) is { } equal)
        {
            cards = [equal];
        }

        foreach (var choice in choices) choice.ScoringMultiplierCardIds = [.. cards.Select(card => card.Id)];
    }

    /// <summary>Winds a game that was saved after its last step back by that step, so that its ending is played again.</summary>
    public void FixGameNotProperlyEndedIfNeeded()
    {
        if (GetFirstExpectedAction() is not null || campaignModel.CurrentGameIndex >= GamesInCampaign) return;
        if (GetLastDoneMoveInfo() is not { } last || !last.Expected.IsSimpleEARofType(SimpleEAROrActionType.TriggerEndGame)) return;

        GameCrashed = true;
        takeBackEndOfGame();
    }

    /// <summary>Throws away everything expected and starts the turn afresh for the player who was acting.</summary>
    public void ClearExpectedActionsAndSetupNew()
    {
        var acting = GetFirstExpectedAction() ?? GetLastDoneMoveInfo()?.Expected;
        var seat = acting is null ? -1 : GetPlayerArrayIndex(acting.OwnerPlayerID);
        CurrentPlayerInTurnIndex = Math.Clamp(seat >= 0 ? seat : CurrentPlayerInTurnIndex, 0, Players.Count - 1);
        TimelineModel.InitExpectedActionSets();
        initExpectedActionsForBeginOfTurn([]);
        GameCrashed = true;
    }

    /// <summary>Archives a current set that has nothing left to do, and sends every worker home.</summary>
    public void ArchiveLastSetIfNeeded()
    {
        if (GetCurrentMoveSetInfo() is not { } set || !set.Moves.All(move => move.IsDone)) return;

        archiveCurrentSet([]);
        GameCrashed = true;
        sendAllWorkersHome([]);
    }
}
