/*
 * Records the plan's minion purchases in the order they are made, so that walking the list tells
 * which move brought the n-th minion of a kind.
 */
using System.Runtime.InteropServices;

namespace Orvane.AI;

/// <summary>The minions bought during a plan, each with the position of the move that bought it.</summary>
internal sealed class AISellBuyWorkersInfo(int howDeepSearch)
{
    readonly List<Purchase> purchases = new(howDeepSearch);

    public record struct Purchase(AIWorkerType Type, int WhenGet, bool UsedToCorrectMinionBonus);

    public Span<Purchase> Purchases => CollectionsMarshal.AsSpan(purchases);

    public void AddWorkerInfo_Buy(AIWorkerType type, int when) => purchases.Add(new(type, when, false));

    public int WhenMinionWasBought(AIWorkerType type, int which)
    {
        // The parameter which counts from 0 within one type: after buying A, B, A, asking for A
        // with 1 skips the first A and returns the third entry's move.
        foreach (var purchase in Purchases)
            if (purchase.Type == type && which-- == 0) return purchase.WhenGet;
        return InvalidValue;
    }

    public void CopyElements(AISellBuyWorkersInfo elemToCopy) => purchases.CopyFrom(elemToCopy.purchases);
}
