/*
 * Shows a player's big and small worker with a minion count beside them. Setup fills the count,
 * while RefreshBaseWorkers sets up both workers for the player's charter. The latter asks
 * WorkerInHand which of them to mark as selected.
 */
namespace Orvane.HUD;

/// <summary>A player's two workers, and how many of their minions are at home.</summary>
public sealed class PlayersPanelWorkersContent : Component
{
    private readonly PlayersPanelSingleMinionView bigWorker = new(Theme.Icon), smallWorker = new(Theme.IconSmall);
    private readonly Label minionCount = Kit.Count(TextStyle.Small);
    private readonly Node minionContent;

    public PlayersPanelWorkersContent()
    {
        minionContent = Kit.Row(Kit.Icon("ic_AnyMinion", 20), minionCount).Gap(0);
        Kit.Row(Kit.Row(bigWorker, smallWorker).Gap(-12).AlignItems(Align.Bottom), minionContent).Gap(0).Add(this);
    }

    /// <summary>The worker that the player has picked up and not yet sent.</summary>
    public static WorkerType WorkerInHand(GamePlayerInfo player) =>
        Live.Game is { } game && game.CurrentPlayerInTurn == player
            && game.GetFirstExpectedAction() is SimpleEAR { Type: SimpleEAROrActionType.ChooseBuilding }
            ? game.SelectedWorkerType : WorkerType.Invalid;

    public void Setup(GamePlayerInfo player)
    {
        // Available minions come first, then the total: 2 free out of 5 reads "2/5".
        minionCount.Text = $"{player.Workers.GetAvaibleMinionsNumber()}/{player.Workers.GetTotalNumberOfMinions()}";
        minionContent.Active = Live.Campaign?.RulesManager.AnyMinionUnblocked() == true;
    }

    public void RefreshBaseWorkers(GamePlayerInfo player)
    {
        // A spectral basic worker takes the big worker's place. The kind chosen here also drives
        // the availability check and the comparison with the worker in hand.
        show(bigWorker, player.HasSpectralBasicWorker() ? WorkerType.GhostBaseWorker : WorkerType.BigBaseWorker);
        show(smallWorker, WorkerType.SmallBaseWorker);

        void show(PlayersPanelSingleMinionView view, WorkerType kind)
        {
            view.Setup(kind, player.Charter);
            view.SetAsAvailable(player.Workers.IsWorkerOfTypeAvailable(kind) == ActionStatus.OK);
            // WorkerInHand gives Invalid unless this player is in turn and a building is to be
            // chosen, so otherwise neither worker is marked.
            if (WorkerInHand(player) == kind)
            {
                view.SetAsSelected();
            }
        }
    }
}
