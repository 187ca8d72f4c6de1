namespace Orvane.AI;

internal sealed partial class AIHeuristicHelper
{
    const int HEUR_PERSONA_GOOD = 6000, HEUR_PERSONA_MEDIUM = 5000, HEUR_PERSONA_WEAK = 4000, PreferredSide = 6010;

    static readonly int[] persHeurs = tableOf(500, HEUR_PERSONA_MEDIUM,
        (HEUR_PERSONA_WEAK, [223, 230, 231, 251, 256, 271, 273, 274, 276, 277, 293, 295, 300, 304, 307, 312, 327, 329, 335, 336]),
        (HEUR_PERSONA_GOOD, [219, 229, 232, 233, 235, 257, 258, 279, 280, 298, 302, 303, 311, 313, 314, 333]));

    public static PersonaState getPersonaState(CampaignModel campaign, GamePlayerInfo player, int personaId) =>
        !player.PersonaCardsIDs.Contains(personaId) ? PersonaState.DontHave
        : campaign.CampaignChest.IsUtilized(personaId) ? PersonaState.PreviouslyUtilized
        : PersonaState.PreviouslyNotUtilized;

    /// <remarks>The side preferred in each pair of loyal and rebel personas, and the values that game 3 lowers, are worked out at
    /// every call from the campaign and level at hand. Kept from the first planning of a run, they would carry that campaign's seed,
    /// level and game into every later campaign, game and level of the run: a hard player after an easy one would not always prefer
    /// the loyal side, and game 3's lowered values would hold in every game or in none.</remarks>
    public static int getPurePersonaHeuristic(int personaCardId, CampaignModel campaign, PlayerType level)
    {
        return personaCardId switch
        {
            >= PERSONA_LOYAL_363 and <= PERSONA_LOYAL_368 when prefersLoyal(personaCardId) => PreferredSide,
            >= PERSONA_REBEL_369 and <= PERSONA_REBEL_374 when !prefersLoyal(personaCardId - ChartersNumber) => PreferredSide,
            223 or 224 or PERSONA_274 or 336 when campaign.CurrentGameIndex == 3 => HEUR_PERSONA_WEAK - 1,
            _ => persHeurs[personaCardId],
        };

        bool prefersLoyal(int loyalId) => level == PlayerType.AIHard || int.IsEvenInteger(loyalId + campaign.Randomizer.GetTimeSeed());
    }

    public static int getPersonaHeuristic(int personaCardId, int howDeepSearchMax, int deepLevel, AIGameState game, CampaignModel campaign,
        PlayerType level)
    {
        var value = getPurePersonaHeuristic(personaCardId, campaign, level)
            + Math.Max(0, (deepLevel - howDeepSearchMax + 5) * HEUR_TAKE_PERSONA_EARLY);
        return value * Math.Min(game.ProgressTrack.GetHowmanySlotsLeft(), 10) / 10;
    }

    /// <summary>Pays out the persona that rewards taking this kind of card at a building.</summary>
    public static void AddExtraHauristicFromPersonaRelatedToCardType(int cardToTakeType, AIVertex vertex, AIPlayerState player)
    {
        var persona = EnumsAI.ToRelatedPersonaId(cardToTakeType);
        if (!player.UsePersona(persona)) return;
        var (points, gold) = rewardOf(persona);
        player.baseBonus.addResource(BONUS_VP_IND, points, vertex);
        player.baseBonus.addResource(BONUS_GOLD_IND, gold, vertex);
    }

    public static int getHeuristicOfPerilOnBoard(ResourceType perilToken, AIPlayerState player, List<ResourceType> usedPerils) =>
        (usedPerils.Contains(perilToken) ? 100 : 0) + (player.cards.HasPersonaCard(perilToken.ToRelatedPersonaId()) ? 0 : 1000);

    /// <summary>A loyal persona is saved for when enough opponents can pay, with less patience as the game runs out.</summary>
    public static bool IsItWorthToTrigetloyalPersona(int personaCardId, AIPlayerState player, CampaignModel campaign, AIGameState game)
    {
        if (personaCardId is PERSONA_LOYAL_364 or PERSONA_LOYAL_367) return true;
        var paying = campaign.CurrentGame.Players.Count(other => other.CampaignPlayerInfoID != player.playerId && personaCardId switch
        {
            PERSONA_LOYAL_363 => other.GetAllNonPersonaCardsCount() > 0,
            PERSONA_LOYAL_365 => other.Goods.GetCount() > 0,
            PERSONA_LOYAL_366 => other.Money > 0,
            PERSONA_LOYAL_368 => other.Workers.GetAvaibleMinionsNumber() > 0,
            _ => EnumsAI.Report("AI: nieznany typ karty loyalisty", false),
        });
        var spared = campaign.CurrentGame.Players.Count - 1 - paying;
        if (paying == 0 || spared == 0) return paying > 0;
        var left = game.ProgressTrack.estimateHowManyRoundsLeft(0);
        return left <= 3 || (float)paying / spared >= (left - 3) / (game.ProgressTrack.estimateHowManyRoundsThereWas() * 0.5f - 3);
    }

    public int ExtraHauristicFromPersonaRelatedToCardType(int cardToTakeType, AIPlayerState player, CampaignChest chest)
    {
        var persona = EnumsAI.ToRelatedPersonaId(cardToTakeType);
        if (!player.cards.HasPersonaCard(persona)) return 0;
        var (points, gold) = rewardOf(persona);
        return points * HEUR_VP + gold * HEUR_GOLD + (chest.IsUtilized(persona) || player.HasUsedPersona(persona) ? 0 : HEUR_USED_PERSONAS);
    }

    /// <summary>The worth of a persona that scores a point for each kind of something.</summary>
    public int ValueOfCollectorPersona(PersonaState state, int kinds) => state == PersonaState.DontHave ? 0
        : kinds * HEUR_VP + (kinds > 0 && state == PersonaState.PreviouslyNotUtilized ? HEUR_USED_PERSONAS : 0);

    static (int Points, int Gold) rewardOf(int persona) =>
        persona switch { PERSONA_251 => (0, 2), PERSONA_271 or PERSONA_327 => (2, 1), _ => (1, 1) };
}
