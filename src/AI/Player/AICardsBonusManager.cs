namespace Orvane.AI;

/// <summary>Gives each card that can matter in one planning a bit of its own, so that a hand is known by one number.</summary>
internal sealed class AICardsBonusManager
{
    const int MAX_ARRAY_SIZE = 1200;

    readonly int[] EachCardHash = new int[MAX_ARRAY_SIZE];

    public AICardsBonusManager(GamePlayerInfo player, CampaignModel campaign)
    {
        var bit = 1;
        foreach (var id in campaign.CurrentGame.AdvancementMat.CardsOnMat.Concat(
            player.GetAllCardsOfPlayer(campaign.CampaignChest).Select(card => card.Id)))
            if (id is >= 0 and < MAX_ARRAY_SIZE) (EachCardHash[id], bit) = (bit, bit << 1);
    }

    /// <summary>Zero for crates, and for every card from the thirty-second on.</summary>
    public int GetHashForCardId(int cardId) => cardId is >= 0 and < MAX_ARRAY_SIZE ? Math.Max(EachCardHash[cardId], 0) : 0;
}
