namespace Orvane.AI;

/// <summary>One planned placement, or the return of all workers.</summary>
internal sealed class AIMove(AIWorkerType sendWorkerType, int whichAreaIndex, int whichSlotIndex, int buildingId,
    int quotaRow = InvalidValue)
{
    public readonly int whichAreaIndex = whichAreaIndex, whichSlotIndex = whichSlotIndex, buildingId = buildingId;

    /// <summary>The row that a move to the cloud port fills.</summary>
    public readonly int quotaRow = quotaRow;

    public AIWorkerType sendWorkerType = sendWorkerType;

    /// <summary>The choices made when the move was applied; present once the chosen plan has been walked.</summary>
    public AIMoveOptionInfo? chosenOptionInfo;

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
