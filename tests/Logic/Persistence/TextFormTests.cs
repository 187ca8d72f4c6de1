/*
 * Checks the persistence text from both ends: objects become field dictionaries, these become
 * JSON-like text, and the text is split and built back into objects. Expected texts are spelled
 * out in full, so a change in spacing, quoting or order fails here. Later tests feed cut, garbled
 * and deeply nested texts, which may give an empty dictionary, a fallback class or a
 * FormatException, depending on what is asked for.
 */
using System.Buffers;
using System.Text;
using Orvane.Simulation;

namespace Orvane.Logic.Tests;

public sealed class TextFormTests
{
    /// <summary>
    /// The two raw strings join without a line break. A kind that is accepted but not held is still
    /// listed, with quantity 0.
    /// </summary>
    const string GoldAndClay = """
        {"classKey":"Orvane.Logic.ResourcesCollection","acceptedResourcesKey":[Gold, ClayGood],"resourcesKey":
        """ + """
        [{"resourceTypeKey":[Gold],"quantityKey":3},{"resourceTypeKey":[ClayGood],"quantityKey":0}]}
        """;

    [Fact]
    public void An_object_is_written_and_split_exactly()
    {
        var resources = new ResourcesCollection(ResourceType.Gold | ResourceType.ClayGood);
        resources.Add(ResourceType.Gold, 3);

        Assert.Equal(GoldAndClay, resources.ToJson());
        // Splitting takes the quotes off keys and values alike and cuts only at top-level commas,
        // so the nested list stays one value.
        Assert.Equal(
            [
                "classKey=Orvane.Logic.ResourcesCollection", "acceptedResourcesKey=[Gold, ClayGood]",
                "resourcesKey=[{resourceTypeKey:[Gold],quantityKey:3},{resourceTypeKey:[ClayGood],quantityKey:0}]",
            ],
            GoldAndClay.FromJsonToDictionary().Pairs.Select(pair => $"{pair.Key}={pair.Value}"));
        Assert.Equal(3, ResourcesCollection.fromJson(GoldAndClay)!.Get(ResourceType.Gold));
        Assert.Null(TimelineModel.fromJson(GoldAndClay));
    }

    [Fact]
    public void A_kept_dictionary_does_not_follow_later_changes_to_its_lists()
    {
        var resources = new ResourcesCollection(ResourceType.Gold | ResourceType.ClayGood);
        resources.Add(ResourceType.Gold, 3);
        Assert.Equal(GoldAndClay, resources.ToJson());
        // Both nulls are skipped and the repeated object is written twice. The dictionary must
        // take the contents now, or the Gold added below would show as quantity 4.
        var dict = new FieldDictionary().AddList<ResourcesCollection?>("key", [null, resources, null, resources]);

        resources.Add(ResourceType.Gold, 1);

        Assert.Equal($$"""{"key":[{{GoldAndClay}},{{GoldAndClay}}]}""", dict.FromDictionaryToJson());
    }

    // A dictionary made for a text lends its entries to the next one once it is in the text; one that its maker keeps never does.
    [Fact]
    public void Writing_again_gives_the_same_text_and_leaves_kept_dictionaries_whole()
    {
        var driver = new RandomDriver(SampleGames.AgainstComputers(4, seed: 5), seed: 5);
        driver.PlayTo(1, round: 3);
        var resources = new ResourcesCollection(ResourceType.Gold | ResourceType.ClayGood);
        resources.Add(ResourceType.Gold, 3);
        var kept = new FieldDictionary().AddObject("resources", resources);
        var (text, bytes) = (driver.Campaign.ToJson(), new ArrayBufferWriter<byte>());
        driver.Campaign.WriteJson(bytes);

        Assert.Equal(text, driver.Campaign.ToJson());
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes.WrittenSpan.ToArray());
        // Made before the campaign was written several times and read twice here, so neither those
        // writings nor its own ToString may use up its entries.
        Assert.All([kept.ToString(), kept.ToString()], written => Assert.Equal($$"""{"resources":{{GoldAndClay}}}""", written));
        Assert.Equal(text, CampaignModel.fromJson(text).ToJson());
    }

    // Its entries serve the next dictionary once it is in the text, so one that is kept anyway must not read as empty.
    [Fact]
    public void A_dictionary_kept_past_its_text_fails_at_every_use()
    {
        var keeper = new Keeper();
        Assert.Equal("""{"x":1}""", keeper.ToJson());
        var kept = keeper.Made!;
        Func<object>[] uses = [() => kept.Count, () => kept.ContainsKey("x"), () => kept["x"], () => kept.AddObject("y", 2), kept.ToString];

        Assert.All(uses, use => Assert.Throws<ObjectDisposedException>(use));
    }

    [Fact]
    public void Single_values_have_their_own_forms_and_read_back()
    {
        // The second value for i is ignored, as the first one stays. The null and the double 1.5
        // leave no entry at all, and the quote inside s is dropped while its colon stays.
        var text = new FieldDictionary()
            .AddObject("i", -1).AddObject("i", 2).AddObject("l", 1L << 40).AddObject("b", true).AddObject("s", "a\"b:c")
            .AddObject("e", (GameModeType)7).AddObject("t", typeof(Building)).AddObject("null", (string?)null).AddObject("f", 1.5)
            .AddObject("p", new OrvaneTuple<CharterType, int>(CharterType.PumpkinCharter, 3)).FromDictionaryToJson();
        var dict = text.FromJsonToDictionary();

        Assert.Equal(
            """{"i":-1,"l":1099511627776,"b":"True","s":"ab:c","e":[7],"t":"Orvane.Logic.Building","p":{"i1":[PumpkinCharter],"i2":3}}""",
            text);
        Assert.Equal((-1, 1L << 40, true), (dict.initObject<int>("i"), dict.initObject<long>("l"), dict.initObject<bool>("b")));
        Assert.Equal(("ab:c", (GameModeType)7), (dict.initText("s"), dict.initObject<GameModeType>("e")));
        Assert.Equal(typeof(Building), dict.initType<Building>("t"));
        Assert.Equal(3, dict.initRequired<OrvaneTuple<CharterType, int>>("p").Item2);
        Assert.Null(dict.initObject<string>("null"));
        // Case matters: the written form True reads back as true above, the lower-case form gives
        // false.
        Assert.False("true".fromString2Object<bool>());
    }

    [Fact]
    public void List_elements_are_bare_except_texts()
    {
        // Floats are written with seven significant digits, so 12345678 becomes 1.234568E+07 and
        // reads back as 12345680. In a list of lists a null is left out while an empty list is
        // kept.
        var text = new FieldDictionary()
            .AddList("f", [1.5f, 12345678f, 0.00001f]).AddList("e", [Gender.Male, Gender.Female]).AddList("b", [true])
            .AddList("s", ["a", ""]).AddList("t", [typeof(Worker)]).AddListOfList<int>("ll", [[1, 2], null, [], [3]]).ToString();
        var dict = text.FromJsonToDictionary();

        Assert.Equal(
            """{"f":[1.5,1.234568E+07,1E-05],"e":[Male,Female],"b":[True],"s":["a",""],"t":[Orvane.Logic.Worker],"ll":[[1,2],[],[3]]}""",
            text);
        Assert.Equal([1.5f, 12345680f, 0.00001f], dict.initList<float>("f"));
        Assert.Equal(["a", ""], dict.initList<string>("s"));
        Assert.Equal([[1, 2], [], [3]], dict.initListOfList<int>("ll"));
        Assert.Equal([typeof(Worker)], dict.initTypeList<Worker>("t"));
        // Worker is dropped without an error when the list is asked for as BaseCard types; a
        // missing key, by contrast, throws.
        Assert.Empty(dict.initTypeList<BaseCard>("t"));
        Assert.Throws<FormatException>(() => dict.initList<int>("missing"));
    }

    // Named values come from a table made with the class, the rest are formatted as they come: every value of every enumeration of the
    // rules, named, combined, unnamed or negative, is written as its name, the names of its flags or its number.
    [Fact]
    public void Every_value_of_an_enumeration_is_written_as_it_is_named()
    {
        foreach (var type in typeof(CampaignModel).Assembly.GetTypes().Where(type => type.IsEnum && !type.ContainsGenericParameters))
        {
            // Looked up by name alone, so a second public overload of Write would make GetMethod
            // throw.
            var write = typeof(EnumText<>).MakeGenericType(type).GetMethod(nameof(EnumText<GameModeType>.Write))!;
            var named = Enum.GetValues(type).Cast<object>().Select(Convert.ToInt64).ToList();
            // Besides the named values, this tries a negative, 3, one past the largest and all
            // flags together. For values 1, 2 and 4 that makes 1, 2, 4, -1, 3, 5 and 7.
            var numbers = named.Concat([-1, 3, named.Max() + 1, named.Aggregate(0L, (all, number) => all | number)]).Distinct();
            foreach (var value in numbers.Select(number => Enum.ToObject(type, number)))
            {
                Assert.Equal($"[{value}]", write.Invoke(null, [value]));
            }
        }
    }

    /// <summary>
    /// Depth rises at any opening bracket and falls at any closing one, whatever their kinds, and a
    /// comma cuts only at depth 0. In the last row x] takes the depth to -1, so the next comma does
    /// not cut; b:[ brings it back to 0, and the comma after 1 does.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[5]", "5")]
    [InlineData("[1,]", "1", "")]
    [InlineData("{a:[1,2},b:{3,4]}", "a:[1,2}", "b:{3,4]")]
    [InlineData("{a:x[,b:[1,2],c:3}", "a:x[,b:[1,2],c:3")]
    [InlineData("{a:x],b:[1,2],c:3}", "a:x],b:[1", "2],c:3")]
    public void Splitting_counts_brackets_and_nothing_else(string text, params string[] items) =>
        Assert.Equal(items, text.FromJsonToStringList());

    /// <summary>
    /// One bad item empties the whole result: a trailing comma, a repeated key, or a comma inside
    /// quotes, which still cuts and leaves a piece without a colon.
    /// </summary>
    [Theory]
    [InlineData("{a:1,}")]
    [InlineData("{a:1,a:2}")]
    [InlineData("{\"a\":\"x,y\"}")]
    public void A_malformed_object_reads_as_empty(string text) => Assert.Equal(0, text.FromJsonToDictionary().Count);

    [Fact]
    public void The_repair_passes_make_a_spoiled_text_readable()
    {
        // The first pass drops blanks outside quotes. The second removes the comma and brackets
        // inside the name, so that the text still splits correctly once its quotes are gone.
        var repaired = "{ \"name\" : \"Oak, [Old] Town\",\n \"n\" : 2 }".GetShortJSON().GetRemoveSpecialCharactersFromJSON();

        Assert.Equal("{name:Oak Old Town,n:2}", repaired);
        // The escaped quote does not end the quoted part, so the blank before b stays and the one
        // before c goes.
        Assert.Equal("\"a\\\" b\"c", "\"a\\\" b\" c".GetShortJSON());
        Assert.Equal("{\"a\":1}", "{\"a\":1}".GetRemoveSpecialCharactersFromJSON());
    }

    [Fact]
    public void A_typed_name_cannot_spoil_its_object()
    {
        var charter = new PlayersCharter([], "", CharterType.WoodCharter) { Name = "\"Oak\", [Elm] {Ash}: \\" };

        Assert.Equal("Oak Elm Ash: ", charter.ToJson().fromString2Object<PlayersCharter>().Name);
    }

    /// <summary>
    /// FileInfo is a real class, yet its key is passed over and the class asked for is built, just
    /// as with no key at all.
    /// </summary>
    [Theory]
    [InlineData("classKey:Orvane.Logic.PlayersCharter,", typeof(PlayersCharter))]
    [InlineData("", typeof(BoardArea))]
    [InlineData("classKey:System.IO.FileInfo,", typeof(BoardArea))]
    public void Only_a_known_class_key_chooses_the_class(string classKey, Type built) =>
        Assert.IsType(built, $"{{{classKey}slotsKey:[],playersInfluence:[]}}".fromString2Object<BoardArea>());

    /// <summary>
    /// The rows are an unclosed brace, a class that does not fit BaseResult, an unknown class, an
    /// unknown enumeration name and a number above int's 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{classKey:Orvane.Logic.Worker}")]
    [InlineData("{classKey:Orvane.Logic.Unheard}")]
    [InlineData("{classKey:Orvane.Logic.SimpleEAR,typeKey:[Unknown]}")]
    [InlineData("{classKey:Orvane.Logic.SimpleEAR,ownerPlayerIDKey:99999999999}")]
    public void A_bad_text_is_a_format_error(string text) => Assert.Throws<FormatException>(text.fromString2Object<BaseResult>);

    [Fact]
    public void Endless_nesting_is_a_format_error()
    {
        // Each slot sits in the cloudIslandKey of the one before. A stack overflow ends a .NET
        // process and cannot be caught, so the reader has to stop descending by itself.
        const string slot = "{workersBaseKey:[],workersMinionsKey:[],influenceTokensPlayersIdsKey:[],cloudIslandKey:";
        var text = string.Concat(Enumerable.Repeat(slot, 50_000)) + new string('}', 50_000);

        Assert.Throws<FormatException>(text.fromString2Object<BuildingSlot>);
    }

    [Fact]
    public void A_cut_or_garbled_board_is_read_or_refused_as_a_format_error()
    {
        var text = Table.InMainGameplay().Campaign.Board.ToJson();
        var random = new Random(1);
        for (var i = 0; i < 500; i++)
        {
            // Even passes cut the text at a random place, possibly to nothing; odd ones swap a
            // single character. The fixed seed makes a failure repeatable.
            var at = random.Next(text.Length);
            var spoiled = i % 2 == 0 ? text[..at] : text.Remove(at, 1).Insert(at, "{}[],:x"[random.Next(7)].ToString());
            Assert.True(Record.Exception(spoiled.fromString2Object<Board>) is null or FormatException, spoiled);
        }
    }

    [Fact]
    public void Changing_a_list_gives_a_new_one_and_ignores_stale_indices()
    {
        IReadOnlyList<int> list = new[] { 4, 2, 4, 1 };

        // Index 4 equals the length and so means append; an index beyond that is ignored below.
        Assert.Equal([4, 2, 4, 1, 7, 8], list.InsertRange(4, [7, 8]));
        Assert.Equal([4, 9, 2, 4, 1], list.Insert(1, 9));
        Assert.Equal([4, 2], list.RemoveRangeAt(2, 3));
        Assert.Equal([2, 4, 1], list.Without(4));
        Assert.Equal([4, 0, 4, 1], list.Replace(1, 0));
        Assert.Equal([1, 2, 4, 4], list.Sort());
        Assert.False(list.Remove(5, out var same));
        // Index 5 for inserting and 4 for removing or replacing lie outside the list. Checking
        // list itself shows that none of the calls above changed it in place.
        Assert.All([list, same, list.Insert(5, 0), list.RemoveAt(4), list.Replace(4, 0)], result => Assert.Equal([4, 2, 4, 1], result));
    }

    sealed class Keeper : IJsonCustomSerializable
    {
        public FieldDictionary? Made { get; private set; }

        public FieldDictionary toDict() => Made = new FieldDictionary().AddObject("x", 1);
    }
}
