namespace Orvane.AI;

/// <summary>The five places of the advancement mat. Whatever comes from the pile is unknown to the plan.</summary>
internal sealed class AIAdvancementMat(AdvancementCardsMat mat)
{
    public const int Places = AdvancementCardsMat.MAX_CARDS_ON_ADVANCEMENT_CARDS_MAT;

    public readonly int[] cardsOnMat = [.. mat.CardsOnMat.Concat(Enumerable.Repeat(InvalidId, Places)).Take(Places)];

    public void TakeAdvancementCard(int index)
    {
        cardsOnMat.AsSpan(index + 1).CopyTo(cardsOnMat.AsSpan(index));
        cardsOnMat[^1] = UnknownCardId;
    }

    public void RefreshMat() => Array.Fill(cardsOnMat, UnknownCardId);
}
