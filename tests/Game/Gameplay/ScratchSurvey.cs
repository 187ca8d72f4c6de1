/*
 * Plays seeded games in bulk, notes where the careful player gets stuck, and replays the saved
 * positions on the screen. Survey must run first: it writes campaign saves under /tmp/review9, one
 * per kind of step answered and one for a seed that gets stuck. Peek, Hard and Screenit then open
 * those saves through the game's screen. Kind and Sig turn a position into the short label that
 * serves both as key of the tallies and as file name.
 */
using Orvane.Logic;
using Orvane.Query;
using Orvane.Simulation;
using Orvane.Tool;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Tests;

public sealed class ScratchSurvey : StateTest
{
    /// <summary>
    /// Labels an expected step by its type and the few details that set it apart. Goods share one
    /// word and card choices name just their first card type, which keeps the number of labels
    /// small. A null step gives an empty label.
    /// </summary>
    static string Kind(ExpectedActionResult? e) => e switch
    {
        SimpleEAR s => $"{s.Type}",
        SelectAnyCardEAR c => $"{c.GetType().Name}:{c.From}:{c.CardTypes.FirstOrDefault()?.Name}",
        TakeAnyResourceEAR t => $"{t.GetType().Name}:{(t.AnyResourceType.ContainsMinion() ? "M" : "")}{(t.AnyResourceType.ContainsGood() ? "G" : "")}{(t.AnyResourceType.ContainsPeril() ? "P" : "")}",
        ResourcesEAR r => $"Res:{r.ActionType}:{(r.Bonus.ResourceType.IsGood() ? "good" : r.Bonus.ResourceType)}",
        RevealCardsFromPileEAR r => $"Reveal:{r.MatType}",
        ReturnCardToPileEAR r => $"Return:{r.MatType}",
        _ => e?.GetType().Name ?? "",
    };

    /// <summary>
    /// The label joins phase, move set, head, step and whose step it is. The head is the first move
    /// of the first expected set, and outside the listed kinds it becomes "other", so that
    /// unrelated heads do not multiply the saves. A step of the player in turn adds nothing at the
    /// end.
    /// </summary>
    static string Sig(GameModel g, ExpectedActionResult s)
    {
        var head = g.TimelineModel.ExpectedActionsSets[0].Moves[0].Expected;
        var h = head is SimpleEAR { Type: SelectWorkerOrReturn or ChooseBuilding } or UseBuildingEAR or GetPerilAfterStandardActionEAR or MoveProgressTokenEAR or DistributeGloryPointsEAR ? Kind(head) : "other";
        return $"{g.GamePhaseType} {g.GetCurrentMoveSetInfoType()} head={h} {Kind(s)} {(s.OwnerPlayerID == g.CurrentPlayerInTurn.CampaignPlayerInfoID ? "" : s.OwnerPlayerID == 1000 ? "ctl" : "notInTurn")}";
    }

    [Fact]
    public void Survey()
    {
        Dictionary<string, int> seen = [], dead = [];
        Directory.CreateDirectory("/tmp/review9/s");
        List<string> lines = [];
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var seed = 13;
        // The clock is read between seeds only, so a seed begun before 70 seconds is still played
        // out.
        for (; watch.Elapsed.TotalSeconds < 70; seed++)
        {
            // Multiples of 12 give campaigns, the rest single games: seed 24 passes 2 + 2 % 5 = 4
            // as first argument, seed 13 passes 2 + 3 = 5 and, being odd, random settings.
            var c = seed % 12 == 0 ? SampleGames.Campaign(2 + seed / 12 % 5, seed) : SampleGames.SingleGame(2 + seed % 5, seed, seed % 2 == 0 ? null : SampleGames.RandomSettings(seed));
            for (var gameNo = 0; gameNo < (seed % 12 == 0 ? 12 : 1); gameNo++)
            {
                var p = new CarefulPlayer(c, seed);
                var (stuck, at, n) = (0, (0, 0), 0);
                var g = c.CurrentGame;
                for (; p.NextChoice() is { } s && n < 6000; n++)
                {
                    var sig = Sig(g, s);
                    // The copy must be taken before the answer changes the campaign, and is made
                    // only for a label with neither a tally nor a file.
                    var copy = seen.ContainsKey(sig) || File.Exists($"/tmp/review9/s/{sig}") ? null : c.ToJson();
                    if (g.CandleManager.TimeLimit > 0 && n % 40 == 39) g.CandleManager.AddTime(g.CandleManager.TimeLimit / 6, n % 2);
                    if (p.Answer(s))
                    {
                        if (copy != null) { File.WriteAllText($"/tmp/review9/s/{sig}", copy); }
                        seen[sig] = seen.GetValueOrDefault(sig) + 1;
                        continue;
                    }
                    // Refusals in the same round and turn add up, even with accepted answers
                    // between them; a refusal in another turn starts again from 0.
                    var now = (g.RoundNumber, g.CurrentPlayerInTurnIndex);
                    (stuck, at) = (now == at ? stuck + 1 : 0, now);
                    dead["soft " + sig] = dead.GetValueOrDefault("soft " + sig) + 1;
                    if (stuck == 40)
                    {
                        // One name per seed: a later stuck game of the same campaign overwrites
                        // this save.
                        File.WriteAllText($"/tmp/review9/hard-{seed}", c.ToJson());
                        lines.Add($"HARD seed {seed} g{gameNo} {sig} worker {g.SelectedWorkerType} bld {c.Board.GetTopSlot(g.SelectedCharterID)?.BuildingId} last " + string.Join(" | ", g.TimelineModel.DoneActionsSets.TakeLast(2).Concat(g.TimelineModel.ExpectedActionsSets.Take(1)).Select(set => string.Join(",", set.Moves.Select(m => Kind(m.Expected) + (m.Action is SelectCardAction a ? $"#{a.CardId}" : "") + (m.IsDone ? "" : "?"))))));
                        break;
                    }
                    p.Retreat(s.OwnerPlayerID);
                }
                if (n == 6000) lines.Add($"LONG {seed} {Sig(g, g.GetFirstExpectedAction()!)}");
                // The random driver carries a campaign on into its next game, also when the
                // careful player gave up on this one. If it throws, the message is logged and the
                // campaign ends there.
                if (seed % 12 == 0 && gameNo < 11) { var d = new RandomDriver(c, seed); var ix = c.CurrentGameIndex; try { d.PlayUntil(_ => c.CurrentGameIndex > ix); } catch (InvalidOperationException e) { lines.Add(e.Message); break; } }
            }
        }
        File.WriteAllLines("/tmp/review9/survey.txt", [$"{seed} seeds", .. lines, .. dead.Concat(seen).Select(k => $"{k.Key} {k.Value}").Order()]);
    }

    [Fact]
    public void Peek()
    {
        var c = CampaignModel.fromJson(File.ReadAllText("/tmp/review9/s/MainGameplay SmallTurn head=other SelectAnyCardEAR:AdvancementCards_Pile:AssistantAdvancementCard notInTurn"))!;
        Open(c);
        Host.SavePng("/tmp/review9/pile.png");
        File.WriteAllText("/tmp/review9/peek.txt", Step!.ToJson() + string.Join(",", c.CurrentGame.AdvancementMat.CardsOnPile));
    }

    /// <summary>
    /// Pictures are saved under "pic-", so this pattern does not take them for saves.
    /// </summary>
    public static TheoryData<string> Hards => [.. Directory.GetFiles("/tmp/review9", "hard-*")];

    /// <summary>
    /// From a stuck position, Back must lead to the start of a turn, and play from there must reach
    /// a later round or leave the main phase.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hards))]
    public void Hard(string f)
    {
        Host.FrameTime = 0.1f;
        var c = CampaignModel.fromJson(File.ReadAllText(f))!;
        Open(c);
        Host.SavePng(f.Replace("hard-", "pic-") + ".png");
        var round = c.CurrentGame.RoundNumber;
        Click(GameScreen.Character.BackButton);
        Assert.True(GameScreen.IsTurnStart(c.CurrentGame), ScreenPlayer.Situation);
        Player.PlayUntil(() => c.CurrentGame.RoundNumber > round || c.CurrentGame.GamePhaseType != GamePhaseType.MainGameplay);
    }

    /// <summary>
    /// The ONLY environment variable is a regular expression that narrows the saves to matching
    /// names.
    /// </summary>
    public static TheoryData<string> Files => [.. Directory.Exists("/tmp/review9/s") ? Directory.GetFiles("/tmp/review9/s").Select(f => Path.GetFileName(f)).Where(f => System.Text.RegularExpressions.Regex.IsMatch(f, Environment.GetEnvironmentVariable("ONLY") ?? "")) : ["x"]];

    [Theory]
    [MemberData(nameof(Files))]
    public void Screenit(string name)
    {
        Host.FrameTime = 0.1f;
        var c = CampaignModel.fromJson(File.ReadAllText("/tmp/review9/s/" + name))!;
        // The move is fetched before playing, so that its own IsDone tells when this very step has
        // been answered.
        var move = c.CurrentGame.getCurrentMoveInfo(c.CurrentGame.GetFirstExpectedAction()!.OwnerPlayerID)!;
        Open(c);
        var situation = ScreenPlayer.Situation;
        var tries = 0;
        // The condition counts its own calls: the 41st with the move undone ends the play, and the
        // line then reads STUCK. Nothing is asserted; the outcome is only appended to screen.txt.
        Player.PlayUntil(() => move.IsDone || ++tries > 40);
        File.AppendAllText("/tmp/review9/screen.txt", $"{(move.IsDone ? "ok" : "STUCK")} {tries} {name} => {situation}\n");
    }
}
