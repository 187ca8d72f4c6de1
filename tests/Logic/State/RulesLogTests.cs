namespace Orvane.Logic.Tests;

[Collection(nameof(RulesLogTests))]
[CollectionDefinition(nameof(RulesLogTests), DisableParallelization = true)]
public sealed class RulesLogTests : IDisposable
{
    public void Dispose() => DebugLogger.SavingLogsOn = false;

    [Fact]
    public void A_line_is_not_even_built_while_the_log_is_off()
    {
        var built = 0;
        DebugLogger.LogWarning($"line {++built}");

        Assert.Equal(0, built);
    }

    [Fact]
    public void Lines_from_many_threads_are_kept_by_channel_up_to_the_limit()
    {
        DebugLogger.SavingLogsOn = true;
        Parallel.For(0, DebugLogger.MaxKeptLines + 500, i => DebugLogger.LogError($"line {i}"));
        DebugLogger.Log("last", TestingDeveloper.DeveloperTwo);

        Assert.Equal(DebugLogger.MaxKeptLines, DebugLogger.GetLogs().Distinct().Count());
        Assert.Equal("last", DebugLogger.GetLogs((TestingDeveloper)9)[^1]);
        Assert.Equal(["last"], DebugLogger.GetLogs(TestingDeveloper.DeveloperTwo));
    }

    [Fact]
    public void A_text_of_another_class_is_refused_with_the_readers_own_line()
    {
        DebugLogger.SavingLogsOn = true;
        var supplies = new GeneralSupplies().ToJson();

        Assert.Null(ResourcesCollection.fromJson(supplies));
        Assert.Null(Building.fromJson(supplies));
        Assert.Contains("Nieznany typ klasy przy inicjalizowaniu klasy ResourcesCollectionNew", DebugLogger.GetLogs());
        Assert.Contains("Nieznany typ klasy przy inicjalizowaniu klasy dziedziczącej po Building", DebugLogger.GetLogs());
    }

    [Fact]
    public void A_set_is_described_move_by_move()
    {
        const SimpleEAROrActionType end = SimpleEAROrActionType.ConfirmEndTurn;
        MoveInfo[] moves =
            [new(Table.Step(end, 1), new SimpleAction(end), [Table.Step(end)]), new(Table.Gold(ResourcesActionType.Take, 2))];

        Assert.Equal(
            " {OwnerId: 1; SimpleEAR:ConfirmEndTurn,SimpleAction:ConfirmEndTurn,  OwnerId: 0; ResourcesEAR:Take:2*Gold,_,_} ",
            DebugLogger.setToString(new(moves, MoveSetInfoType.Normal)));
    }
}
