/*
 * Checks how stored text is read into single values, lists and classes, and which line is logged
 * when that fails. The constructor points the static DebugLogger at a list, NewLines gives what
 * was logged so far, and Dispose puts the printer back. Reading mostly falls back to a default and
 * logs a line, but an unreadable enumeration value throws.
 */
namespace Orvane.Logic.Tests;

/// <summary>
/// The logger is static, so this class shares a collection with RulesLogTests: xUnit does not run
/// classes of one collection in parallel.
/// </summary>
[Collection(nameof(RulesLogTests))]
public sealed class ReaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the printer that was set
    /// before the test replaced it.
    /// </summary>
    readonly Action<RulesLogLevel, string> printer = DebugLogger.Printer;
    readonly List<string> printed = [];

    public ReaderTests()
    {
        DebugLogger.Printer = (_, line) => printed.Add(line);
        DebugLogger.DebugModeOn = true;
    }

    string[] NewLines => [.. printed];

    public void Dispose() => (DebugLogger.DebugModeOn, DebugLogger.Printer) = (false, printer);

    /// <summary>
    /// Names in brackets are combined as flags, whatever their order and spacing. A number is taken
    /// as it is, bracketed or not, even if negative.
    /// </summary>
    [Theory]
    [InlineData("[Gold, ClayGood]", ResourceType.Gold | ResourceType.ClayGood)]
    [InlineData("[ ClayGood ,Gold]", ResourceType.Gold | ResourceType.ClayGood)]
    [InlineData("[7]", (ResourceType)7)]
    [InlineData("-3", (ResourceType)(-3))]
    [InlineData("Gold", ResourceType.Gold)]
    public void An_enumeration_value_is_read_by_names_or_number(string text, ResourceType expected) =>
        Assert.Equal(expected, text.fromString2Object<ResourceType>());

    /// <summary>
    /// Names are case-sensitive, and an empty list is not read as zero.
    /// </summary>
    [Theory]
    [InlineData("[Unknown]")]
    [InlineData("[gold]")]
    [InlineData("[]")]
    [InlineData("")]
    public void Anything_else_is_no_enumeration_value(string text) =>
        Assert.Throws<FormatException>(() => text.fromString2Object<ResourceType>());

    [Fact]
    public void Missing_and_unreadable_single_values_give_defaults_with_one_line_each()
    {
        var dict = "{f:[abc,2.5]}".FromJsonToDictionary();

        // The unreadable element becomes 0 and keeps its place, so the 2.5 behind it stays second.
        Assert.Equal([0f, 2.5f], dict.initList<float>("f"));
        // The tuple is evaluated from left to right, which fixes the order of the logged keys: n,
        // s, p.
        Assert.Equal((0, (string?)null, GamePhaseType.NotDefined), (
            dict.initObject<int>("n"), dict.initObject<string>("s"), dict.initObject<GamePhaseType>("p")));
        Assert.Equal(
            ["Problem z parsowanie floata", "Brak klucza w słowniku: n", "Brak klucza w słowniku: s", "Brak klucza w słowniku: p"],
            NewLines);
    }

    [Fact]
    public void Class_names_and_lists_are_not_single_values()
    {
        var dict = "{t:Orvane.Logic.Building,l:[1,2]}".FromJsonToDictionary();

        Assert.Null(dict.initObject<Type>("t"));
        Assert.Null(dict.initObject<List<int>>("l"));
        Assert.Equal(
            [
                "Do inicjalizowania Type użyj metody initType!",
                "Parsujesz niedozwolony typ. Jeśli chcesz sparsować listę, to zamiast initObject<List<T>> skorzystaj initList<T>",
            ],
            NewLines);
    }

    [Fact]
    public void A_class_name_outside_its_family_is_logged()
    {
        var dict = "{one:Orvane.Logic.Building,two:[Orvane.Logic.FriendAdvancementCard,Orvane.Logic.Building]}".FromJsonToDictionary();

        // A single misfit is logged and still returned, while a list containing one comes back
        // empty. That makes one line each, 2 in all.
        Assert.Equal(typeof(Building), dict.initType<BaseCard>("one"));
        Assert.Empty(dict.initTypeList<BaseCard>("two"));
        Assert.Equal(Enumerable.Repeat("Nieporawny typ! Oczekiwany typ: Orvane.Logic.BaseCard", 2), NewLines);
    }

    [Fact]
    public void An_unknown_class_key_builds_the_declared_class_with_a_warning()
    {
        var area = "{classKey:Orvane.Logic.Unheard,slotsKey:[],typeKey:[CloudPort]}".fromString2Object<BoardArea>();

        Assert.IsType<BoardArea>(area);
        Assert.Equal(
            ["Nazwa klasy została zapisana, ale nie została rozpoznana! Zostatnie użyty domyślny typ: Orvane.Logic.BoardArea"],
            NewLines);
    }

    [Fact]
    public void No_dictionary_reads_as_defaults_and_empty_lists()
    {
        // The readers are extension methods, so they can be called on null.
        FieldDictionary? none = null;

        Assert.Equal((0, 0L, false, "", GameModeType.Invalid), (
            none.initObject<int>("k"), none.initObject<long>("k"), none.initObject<bool>("k"), none.initText("k"),
            none.initObject<GameModeType>("k")));
        Assert.Null(none.initType<BaseCard>("k"));
        Assert.Empty(none.initList<int>("k"));
        Assert.Empty(none.initListOfList<int>("k"));
        Assert.Empty(none.initTypeList<BaseCard>("k"));
        // The casts choose between the constructors that would all accept a bare null. An unset
        // text is left out of the output, while numbers and enumerations are written with their
        // defaults.
        Assert.Equal("{\"i1\":[Invalid],\"i2\":0}", new OrvaneTuple<CharterType, int>((FieldDictionary?)null).ToJson());
        Assert.Equal("{\"i2\":0}", new OrvaneTuple<string, int>((OrvaneTuple<string, int>?)null).ToJson());
        Assert.All(
            [new CurrentGameCardsData((FieldDictionary?)null), new CurrentGameCardsData((CurrentGameCardsData?)null)],
            store => Assert.Equal("{\"classKey\":\"Orvane.Logic.CurrentGameCardsData\"}", store.ToJson()));
    }
}
