/*
 * Checks what DebugLogger keeps, prints and calls things: lines by channel, descriptions of moves,
 * texts for statuses, and faults that an operation can report only through the log. The logger is
 * static, so its switches and lists are shared by all these tests; the collection turns parallel
 * running off and Dispose switches saving off after each test. Kept lines can outlive a test,
 * which is why most checks look at the last line or at one particular text. The fault theory does
 * not read the kept lines but swaps in its own Printer for the length of one case.
 */
using System.Text.RegularExpressions;

namespace Orvane.Logic.Tests;

[Collection(nameof(RulesLogTests))]
[CollectionDefinition(nameof(RulesLogTests), DisableParallelization = true)]
public sealed partial class RulesLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so a test that needs
    /// saving has to switch it on itself.
    /// </summary>
    public void Dispose() => DebugLogger.SavingLogsOn = false;

    [Fact]
    public void A_line_is_not_even_built_while_the_log_is_off()
    {
        var built = 0;
        // The increment sits inside the interpolated string and would run if the text were
        // formatted. With the log off the holes are not evaluated, so arguments with side effects
        // must not be relied on.
        DebugLogger.LogWarning($"line {++built}");

        Assert.Equal(0, built);
    }

    [Fact]
    public void Lines_from_many_threads_are_kept_by_channel_up_to_the_limit()
    {
        DebugLogger.SavingLogsOn = true;
        // Writes 500 lines more than the limit from several threads. The distinct count must then
        // equal the limit exactly: lost writes would make it smaller, and missing trimming would
        // make it larger.
        Parallel.For(0, DebugLogger.MaxKeptLines + 500, i => DebugLogger.LogError($"line {i}"));
        DebugLogger.Log("last", TestingDeveloper.DeveloperTwo);

        Assert.Equal(DebugLogger.MaxKeptLines, DebugLogger.GetLogs().Distinct().Count());
        // The line sent to DeveloperTwo also ends the list returned for channel number 9, while
        // DeveloperTwo's own list holds nothing else.
        Assert.Equal("last", DebugLogger.GetLogs((TestingDeveloper)9)[^1]);
        Assert.Equal(["last"], DebugLogger.GetLogs(TestingDeveloper.DeveloperTwo));
    }

    [Fact]
    public void A_text_of_another_class_is_refused_with_the_readers_own_line()
    {
        DebugLogger.SavingLogsOn = true;
        // Well-formed JSON, but of a third class. Both readers answer null instead of throwing,
        // and each logs its own message, compared here letter by letter.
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
        // The first move has a step, an action and results; the second has only a step. A missing
        // action and missing results are each written as an underscore.
        MoveInfo[] moves =
            [new(Table.Step(end, 1), new SimpleAction(end), [Table.Step(end)]), new(Table.Gold(ResourcesActionType.Take, 2))];

        Assert.Equal(
            " {OwnerId: 1; SimpleEAR:ConfirmEndTurn,SimpleAction:ConfirmEndTurn,  OwnerId: 0; ResourcesEAR:Take:2*Gold,_,_} ",
            DebugLogger.setToString(new(moves, MoveSetInfoType.Normal)));
    }

    [Fact]
    public void Nothing_is_kept_while_saving_is_off_and_a_warning_goes_to_the_main_list_only()
    {
        DebugLogger.LogWarning("unkept");
        DebugLogger.SavingLogsOn = true;
        DebugLogger.LogWarning("kept");

        Assert.DoesNotContain("unkept", DebugLogger.GetLogs());
        Assert.Equal("kept", DebugLogger.GetLogs()[^1]);
        // Skip(1) leaves out the first enum value, the main list, where the warning is expected to
        // be.
        Assert.All(Enum.GetValues<TestingDeveloper>().Skip(1), channel => Assert.DoesNotContain("kept", DebugLogger.GetLogs(channel)));
    }

    [Fact]
    public void A_move_without_a_step_action_or_results_is_written_with_blanks()
    {
        // This move has results but no step. The missing step leaves nothing before the first
        // comma, and the results that are present leave nothing after the second, whereas a null
        // result list gives an underscore.
        var roll = new MoveInfo(null, new RollDiceAction(false, 3), [new TurnEndedEffect(source: null)]);

        Assert.Equal([",_,_", ",RollDiceAction,"], [DebugLogger.MoveToString(new((ExpectedActionResult?)null)), DebugLogger.MoveToString(roll)]);
    }

    /// <summary>
    /// The numbers are pinned, so inserting a status in the middle of the enum shifts the later
    /// ones and fails here. A status without console text answers with an empty string.
    /// </summary>
    [Theory]
    [InlineData(ActionStatus.UnkownError, 0, "Wystąpił nieznany błąd.")]
    [InlineData(ActionStatus.OK, 1, "Operacja powidoła się.")]
    [InlineData(ActionStatus.SkipNotAllowed, 2, "Ta akcja nie może zostać pominięta.")]
    [InlineData(ActionStatus.NotEnoughCoins, 15, "")]
    [InlineData(ActionStatus.NullParam, 29, "Podano Null jako parametr!")]
    [InlineData(ActionStatus.GetCopyCalledFromBaseClass, 31, "Get copy wywołane z klasy bazowej, mimo, że obiekt jest klasy pochodnej!")]
    [InlineData(ActionStatus.SpecificEnumValueRequired, 33, "Użyto maski gdy spodziewano się konkretnej wartości Enum.")]
    [InlineData(ActionStatus.ParametersInsufficient, 49, "")]
    [InlineData(ActionStatus.InvalidID, 56, "Podano nieprawidłowe ID (z poza zakresu).")]
    [InlineData(ActionStatus.CardAlreadyOwned, 58, "Gracz posiada już taką kartę.")]
    [InlineData(ActionStatus.InvalidGuidepostType, 107, "Niepoprawny lub nieznany typ Guideposta.")]
    [InlineData(ActionStatus.UsePersonaWarning, 109, "")]
    [InlineData(ActionStatus.NotInRoom, 123, "")]
    [InlineData(ActionStatus.LocalPlayerIsNotMasterClient, 128, "")]
    public void A_status_has_its_number_key_and_console_text(ActionStatus status, int value, string text)
    {
        Assert.Equal((value, text), ((int)status, DebugLogger.GetConsoleLogForActionsStatus(status)));
        // The localization key is the name of the enum member, so renaming a member also changes
        // the key that translations are looked up by.
        Assert.Equal(status.ToString(), DebugLogger.GetLocalizationKeyForActionStatus(status));
        // 129 distinct values match the numbers 0 to 128; adding a status means raising this
        // count.
        Assert.Equal(129, Enum.GetValues<ActionStatus>().Distinct().Count());
    }

    // Each case does something that its operation has no status to answer with; the log says which operation and which fault.
    static readonly Dictionary<string, Action> faults = new()
    {
        ["usage of no player"] = () => new Building().GetUsageCount(LogicConsts.InvalidId),
        ["usage of a player"] = () => new Building().GetUsageCount(0),
        ["a choice of two kinds"] = () => _ = new SelectAnyResourceAction(ResourceType.ClayGood | ResourceType.WoodGood),
        ["a choice of one kind"] = () => _ = new SelectAnyResourceAction(ResourceType.ClayGood),
        ["a choice of none"] = () => _ = new SelectAnyResourceAction(ResourceType.NoType),
        ["personas with no game mode"] = () => Replace(new SourceOfPersonaRE(), new(), GameModeType.Invalid),
        ["personas in a campaign"] = () => Replace(new SourceOfPersonaRE(), new(), GameModeType.Campaign),
        ["an open persona with no variant"] =
            () => Replace(new WhereToPutOpenPersonaRE(), new() { WherePutOpenPersona = RuleVariantWherePutOpenPersonaType.NoType }),
        ["an open persona to the box"] = () => Replace(new WhereToPutOpenPersonaRE(), new()),
        ["a discard with no variant"] = () => Replace(
            new WhoGetDiscardedResourcesRE(), new() { WhoGetsDiscardedResources = RuleVariantWhoGetsDiscardedResourcesType.NoType }),
        ["a discard to the supply"] = () => Replace(new WhoGetDiscardedResourcesRE(), new()),
    };

    /// <summary>
    /// A null line means the case must log no fault. Most faults stand beside a near twin that is
    /// valid, so logging too much fails as well as logging too little.
    /// </summary>
    [Theory]
    [InlineData("usage of no player", "Building.GetUsageCount: InvalidPlayerId")]
    [InlineData("usage of a player", null)]
    [InlineData("a choice of two kinds", "SelectAnyResourceAction: SpecificEnumValueRequired")]
    [InlineData("a choice of one kind", null)]
    [InlineData("a choice of none", null)]
    [InlineData("personas with no game mode", "SourceOfPersonaRE: ParametersInsufficient")]
    [InlineData("personas in a campaign", null)]
    [InlineData("an open persona with no variant", "WhereToPutOpenPersonaRE: ParametersInsufficient")]
    [InlineData("an open persona to the box", null)]
    [InlineData("a discard with no variant", "WhoGetDiscardedResourcesRE: ParametersInsufficient")]
    [InlineData("a discard to the supply", null)]
    public void A_fault_without_a_status_to_answer_with_is_logged_with_its_operation(string fault, string? line)
    {
        // The printer is static, so the present one is kept and put back in the finally block even
        // when the case throws.
        var (printer, printed) = (DebugLogger.Printer, new List<string>());
        DebugLogger.Printer = (_, text) =>
        {
            // Other threads may print at the same moment, and List does not support concurrent
            // adds.
            lock (printed) printed.Add(text);
        };
        DebugLogger.DebugModeOn = true;
        try
        {
            faults[fault]();
        }
        finally
        {
            (DebugLogger.Printer, DebugLogger.DebugModeOn) = (printer, false);
        }

        // Tests elsewhere may log at the same time; only lines of this shape are this test's.
        Assert.Equal(line, printed.SingleOrDefault(text => Fault().IsMatch(text)));
    }

    /// <summary>
    /// Supplies the three parameters these rule elements are given here. The mode defaults to a
    /// campaign, so the cases that leave it out differ only in their rules.
    /// </summary>
    static void Replace(ReplacingRulesElement element, RulesData rules, GameModeType mode = GameModeType.Campaign) =>
        element.GetBonus(new()
        {
            [DeterminationParameterType.RulesVariants] = rules,
            [DeterminationParameterType.CurrentlyConsideredMoveInfo] = new MoveInfo(Table.Step(SimpleEAROrActionType.RollDice)),
            [DeterminationParameterType.GameModeType] = mode,
        });

    /// <summary>
    /// Expected lines must fit this pattern, or they are filtered out before the comparison. A case
    /// with another status needs that status added here.
    /// </summary>
    [GeneratedRegex(@"^[\w.]+: (InvalidPlayerId|SpecificEnumValueRequired|ParametersInsufficient)$")]
    private static partial Regex Fault();
}
