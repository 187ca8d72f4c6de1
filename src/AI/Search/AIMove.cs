namespace Orvane.AI;

/// <summary>One planned placement, or the return of all workers.</summary>
internal sealed class AIMove
{
    public AIMove(AIWorkerType sendWorkerType, int whichAreaIndex, int whichSlotIndex, int buildingId, int quotaRow = InvalidValue) =>
        Set(sendWorkerType, whichAreaIndex, whichSlotIndex, buildingId, quotaRow);

    public int whichAreaIndex { get; private set; }

    public int whichSlotIndex { get; private set; }

    public int buildingId { get; private set; }

    /// <summary>The row that a move to the cloud port fills.</summary>
    public int quotaRow { get; private set; }

    public AIWorkerType sendWorkerType;

    /// <summary>The choices made when the move was applied; present once the chosen plan has been walked.</summary>
    public AIMoveOptionInfo? chosenOptionInfo;

    /// <summary>Makes this the given move, as new, for a vertex that is used again.</summary>
    public void Set(AIWorkerType type, int area, int slot, int building, int row)
    {
        (sendWorkerType, whichAreaIndex, whichSlotIndex, buildingId, quotaRow) = (type, area, slot, building, row);
        chosenOptionInfo = null;
    }

    public bool IsReturnAll => sendWorkerType == AIWorkerType.ReturnAll;

    public static AIMove ReturnAll() => new(AIWorkerType.ReturnAll, InvalidValue, InvalidValue, InvalidId);

    public AIMove WithoutChoices() => new(sendWorkerType, whichAreaIndex, whichSlotIndex, buildingId, quotaRow);

    public override string ToString()
    {
        var label = sendWorkerType switch
        {
            AIWorkerType.AnyBigWorker => "rW ",
            AIWorkerType.OrdinaryMinionWorker => "m?",
            AIWorkerType.MinionVP => "mK",
            AIWorkerType.MinionGold => "m$",
            AIWorkerType.MinionGood => "mG",
            AIWorkerType.MinionInf => "mC",
            AIWorkerType.MinionRep => "m_",
            AIWorkerType.MinionCard => "mR",
            AIWorkerType.AlreadySend => "AlreadySend ",
            _ => "?",
        };
        return whichAreaIndex switch
        {
            < 0 => " (.)   ",
            CharterIndexCloudPort => $" ({whichAreaIndex},row:{quotaRow},col:{chosenOptionInfo?.QuotaColumn}){label}  ",
            _ => $" ({whichAreaIndex},{whichSlotIndex}){label}   ",
        };
    }
}
