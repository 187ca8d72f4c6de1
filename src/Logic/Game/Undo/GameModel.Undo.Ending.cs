namespace Orvane.Logic;

// The reversal of a game's last step, which records only part of what it clears away. Only the load repair takes it back.
public sealed partial class GameModel
{
    private void takeBackEndOfGame()
    {
        var played = DoneSets.SelectMany(set => set.Moves).Where(move => move.Action is { Skip: false }).ToList();
        foreach (var player in Players)
        {
            var kept = player.CampaignPlayer;
            if (IsEverythingKept) handOverHoldings(kept, player);
            else handOverBaseWorkers(kept.Workers, player.Workers);
            kept.Scoring = [.. kept.Scoring.Take(campaignModel.CurrentGameIndex - 1)];
            relayIslands(kept, played);
        }

        // Workers, perils and influence stand on the islands, so they come back after them.
        UndoLastMakeMove(LogicConsts.InvalidId, out _);
        foreach (var move in played)
        {
            if (move is { Action.SimpleType: SimpleEAROrActionType.PutInfluenceTokenOnSlot, Expected: PutInfluenceTokenOnSlotEAR token })
                Board.GetTopSlot(token.SelectedSlot)?.AddInfluenceOfPlayer(token.OwnerPlayerID);
        }

        campaignModel.AreAllGamesDecisiveFinished = false;
    }

    // The islands went home in slot order, each to the first of the positions that placing them had emptied.
    private void relayIslands(CampaignPlayerInfo player, List<MoveInfo> played)
    {
        var placements = played.FindAll(move => move.Action is SelectSlotForCloudIslandAction && move.OwnerId == player.ID);
        var slots = placements.Select(move => ((SelectSlotForCloudIslandAction)move.Action!).SelectedSlot)
            .OrderBy(at => at.SlotAtCharterIndex);
        var positions = placements.Select(move => ((SelectSlotForCloudIslandEAR)move.Expected).SelectedCloudIslandId).Order();
        foreach (var (address, position) in slots.Zip(positions))
            Board.GetBottomSlot(address)?.SetCloudIsland(player.GetAndRemoveCloudIsland(position));
    }
}
