/*
 * Plays sample games through the rules alone, keeps one saved position for each kind of choice
 * met, then opens each position on the screen and answers it by clicks. Collect fills the
 * dictionary of examples across all the games, KindOf makes its keys, and IsAnswered replays one
 * entry.
 */
using Orvane.Services;
using Orvane.Simulation;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

public sealed class EveryStepTests : StateTest
{
    /// <summary>
    /// The hundredth retreat in one game fails the collection; an opened position is given up at
    /// the 41st check that finds its move unfinished.
    /// </summary>
    private const int MostRetreats = 100, MostClicks = 40;

    [Fact]
    [Trait("Category", "Long")]
    public void Every_kind_of_choice_that_games_bring_up_is_answered_by_clicks()
    {
        Dictionary<string, string> examples = [];
        for (var seed = 1; seed <= 20; seed++)
        {
            // The first argument runs from 2 to 6: seed 4 gives 6 and seed 5 gives 2. Odd seeds
            // play with random settings.
            Collect(SampleGames.SingleGame(2 + (seed % 5), seed, seed % 2 == 0 ? null : SampleGames.RandomSettings(seed)), seed, examples);
        }

        var driver = new RandomDriver(SampleGames.Campaign(3, seed: 1), 1);
        for (var number = 1; number <= RandomDriver.GamesInCampaign; number++)
        {
            Collect(driver.Campaign, number, examples);
            driver.PlayUntil(_ => driver.Campaign.CurrentGameIndex > number);
        }

        Host.FrameTime = 0.1f;
        // Too few kinds would let the next check pass with little or nothing tried.
        Assert.InRange(examples.Count, 100, int.MaxValue);
        Assert.Empty(examples.Where(example => !IsAnswered(CampaignModel.fromJson(example.Value)!)).Select(example => example.Key));
    }

    /// <summary>
    /// Callers keep the returned move and read IsDone from it after answering, so it must be
    /// fetched while the step is still pending.
    /// </summary>
    private static MoveInfo PendingMove(GameModel game) => game.getCurrentMoveInfo(game.GetFirstExpectedAction()!.OwnerPlayerID)!;

    /// <summary>Keeps the first position of each kind that could be answered.</summary>
    private static void Collect(CampaignModel campaign, int seed, Dictionary<string, string> examples)
    {
        var (player, game, retreats) = (new CarefulPlayer(campaign, seed), campaign.CurrentGame, 0);
        while (player.NextChoice() is { } step)
        {
            var (kind, move) = (KindOf(game, step), PendingMove(game));
            // A worker in hand is put back when the screen opens.
            var position = examples.ContainsKey(kind) || step is SimpleEAR { Type: ChooseBuilding } ? null : campaign.ToJson();
            // Worked out before the answer, because paying changes what the player can afford.
            var looksUnpayable = GameModel.IsExpectedActionACost(step) && step is not SelectCardToUseEAR { IgnoreCardCost: true }
                && game.ActivePlayer!.CanFulfillCost([step], campaign) != ActionStatus.OK;
            if (!player.Answer(step))
            {
                Assert.True(++retreats < MostRetreats, $"Seed {seed} is stuck at {kind}.");
                player.Retreat(step.OwnerPlayerID);
            }
            else if (move.IsDone)
            {
                // The controller takes such a step for a dead end.
                Assert.False(looksUnpayable, kind);
                // Kept only once the move is complete, so the screen is never asked for a choice
                // that the rules' own player could not finish.
                if (position != null) examples[kind] = position;
            }
        }
    }

    /// <summary>All that the choice of a state and of its window goes by.</summary>
    private static string KindOf(GameModel game, ExpectedActionResult step)
    {
        // The first move of the set is part of the key, so the same step counts as another kind
        // when something else led to it.
        var head = game.GetCurrentMoveSetInfo()!.Moves[0].Expected;
        var detail = step switch
        {
            SelectAnyCardEAR pick => $"{pick.From}",
            TakeAnyResourceEAR any => $"{any.AnyResourceType.ContainsMinion()} {any.AnyResourceType.ContainsPeril()}",
            RevealCardsFromPileEAR reveal => $"{reveal.MatType}",
            ReturnCardToPileEAR back => $"{back.MatType}",
            _ => "",
        };
        var isInTurn = step.OwnerPlayerID == game.CurrentPlayerInTurn.CampaignPlayerInfoID;
        return $"{game.GamePhaseType} {game.GetCurrentMoveSetInfoType()} {head.GetTypeName()} > {step.GetTypeName()} {detail} {isInTurn}";
    }

    private bool IsAnswered(CampaignModel campaign)
    {
        var (move, clicks) = (PendingMove(campaign.CurrentGame), 0);
        Open(campaign);
        Assert.NotEqual(LanguageManager.GetLocalized("LKey_Turn Cannot Be Finished"), Hint);
        Player.PlayUntil(() => move.IsDone || ++clicks > MostClicks);
        return move.IsDone;
    }
}
