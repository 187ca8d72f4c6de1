/*
 * Pins the built-in cards, buildings and rulebook to known counts and cross-links, and checks that
 * they survive a trip through JSON. Tests start from a CampaignChest, from the lists of
 * JsonCreator or from the rulebook text, and compare what is read back with what was written.
 * Rulebook tests hang the top categories under a made-up root so that Walk and
 * GetCategoryWithTitleKey can search the whole tree. The last test covers the formatter that lays
 * out JSON text.
 */
namespace Orvane.Logic.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// xUnit builds a new test class instance for each test, so a card state changed through this
    /// chest does not reach the next test.
    /// </summary>
    private readonly CampaignChest box = new();

    [Fact]
    public void The_embedded_box_holds_the_whole_catalogue_and_reads_back_as_written()
    {
        Assert.Equal(383, box.GetAllCardsIdsOfType<BaseCard>().Count);
        Assert.Equal(102, box.GetAllBuildingsIds().Count);
        Assert.Equal((54, 60), (box.GetAllCardsIdsOfType<CrateAdvancementCard>().Count, box.GetAllCardsIdsOfType<PersonaCard>().Count));
        // Compares sequences, not sets: the chest must keep the cards in the order in which
        // JsonCreator lists them.
        Assert.Equal(JsonCreator.GetAllCards().Select(card => card.Id), box.GetAllCardsIdsOfType<BaseCard>());
        Assert.Equal(box.ToJson(), CampaignChest.fromJson(box.ToJson()).ToJson());
        // The cards open from the start are 206 to 218, 400 and 2001 to 2006, twenty in all and in
        // this order. A new starting card has to be added here.
        Assert.Equal(
            [.. Enumerable.Range(206, 13), 400, .. Enumerable.Range(2001, 6)],
            box.GetAllUnblockedCardIdsOfType<BaseCard>());
    }

    [Fact]
    public void A_persona_that_reveals_cards_lets_its_owner_pick_one()
    {
        var futurist = (ActionReplacementPersonaCard)box.GetCardWithId(307)!;

        // Single fails if the persona gains a second bonus or the choice a second option in its
        // first group, so the casts cannot quietly look at the wrong one.
        var reveal = (RevealCardsFromPileEAR)((SelectBonusEAR)futurist.Bonuses.Single()).Bonuses[0].Single();

        Assert.Equal([typeof(AdvancementCard)], reveal.CardsTypeToSelect);
    }

    [Fact]
    public void Every_building_and_regular_persona_can_be_reached_through_exactly_one_crate()
    {
        var contents = box.Cards.OfType<CrateAdvancementCard>().SelectMany(crate => crate.GetCardIds()).Select(box.GetCardWithId).ToList();
        var plans = box.Cards.OfType<BuildingAdvancementCard>().ToList();

        // GetCardWithId gives null for an unknown id, so a null here means that a crate lists a
        // card that does not exist.
        Assert.DoesNotContain(null, contents);
        // Sorting keeps duplicates, so a persona packed into two crates makes the right side
        // longer and one in no crate makes it shorter. Personas from id 363 up must not appear in
        // any crate.
        Assert.Equal(
            box.GetAllCardsIdsOfType<PersonaCard>().Where(id => id < 363), contents.OfType<PersonaCard>().Select(card => card.Id).Order());
        Assert.Equal(box.GetAllBuildingsIds().Where(id => id < 1000), plans.Select(plan => plan.BuildingId));
        // The first six plans are skipped because the lists compared here hold only the buildings
        // that are not basic.
        Assert.Equal(plans.Skip(6).Select(plan => plan.Id), box.GetAllNotBasicBuildingsFromCards().SelectMany(ids => ids).Order());
        // Crate numbers 1 to 54 must each occur once and in ascending order along the plans. A
        // plan with -1 has no crate and is left out.
        Assert.Equal(Enumerable.Range(1, 54), plans.Select(plan => plan.CrateId).Where(number => number != -1));
    }

    [Fact]
    public void Merging_brings_cards_into_play_and_touches_neither_box()
    {
        var other = new CampaignChest();
        // Card 300 is archived here but in play in the other chest, while card 301 is archived
        // here and untouched there. The merge must prefer InGame to Archived, and Archived to the
        // untouched state.
        box.GetCardWithId(300)!.StateAtCamaign = StateAtCamaignType.Archived;
        box.GetCardWithId(301)!.StateAtCamaign = StateAtCamaignType.Archived;
        other.GetCardWithId(300)!.StateAtCamaign = StateAtCamaignType.InGame;

        var merged = CampaignChest.GetChestWithMergedStateAtCamaign(box, other);

        Assert.Equal(StateAtCamaignType.InGame, merged.GetCardWithId(300)!.StateAtCamaign);
        Assert.Equal(StateAtCamaignType.Archived, merged.GetCardWithId(301)!.StateAtCamaign);
        Assert.Equal(StateAtCamaignType.Archived, box.GetCardWithId(300)!.StateAtCamaign);
        // A new chest still has card 300 in its first state, which shows that chests do not share
        // card objects.
        Assert.Equal(StateAtCamaignType.InChest, new CampaignChest().GetCardWithId(300)!.StateAtCamaign);
    }

    [Fact]
    public void A_resource_that_repeats_an_id_keeps_the_first_card()
    {
        // Both cards carry id 7, and the text comes from the serializer itself, so only the
        // repeated id is unusual about it.
        var text = new CardCollection<BaseCard> { Cards = [new StoryCard(7, "first", ""), new StoryCard(7, "second", "")] }.ToJson();

        Assert.Equal("first", Assert.Single(CampaignChest.ReadCards(text).OfType<StoryCard>()).TitleKey);
    }

    [Fact]
    public void The_rulebook_reads_back_whole_and_every_link_leads_somewhere()
    {
        var text = RulebookCreator.RulebookFile.Text;
        var book = RulebookCategoryCollection<RulebookCategory>.fromJson(text);
        // The root exists only to give the top categories one parent to search from. Its own title
        // is empty, which the lookup of an empty key below relies on.
        var root = new RulebookCategory("", "", RulebookCategory.DescriptionType.Regular, null, book.Categories, null);

        Assert.Equal(text, book.ToJson());
        // Walk yields the root as well, so one is taken off to leave the 244 nodes of the book.
        Assert.Equal(
            (18, 244, 9), (book.Categories.Count, root.Walk().Count() - 1, root.Walk().OfType<RulebookCategoryWithCardTypes>().Count()));
        Assert.All(root.Walk().SelectMany(node => node.CategoryReferences), link => Assert.NotNull(root.GetCategoryWithTitleKey(link)));
        Assert.Equal("LKey_End of Game Steps 03", root.GetCategoryWithTitleKey("LKey_Glory")!.DescriptionLocalizationKey);
        // The root has exactly this title, yet the result must be null: an empty key matches no
        // node.
        Assert.Null(root.GetCategoryWithTitleKey(""));

        var everything = new RulesData();
        everything.UnblockAll();
        // Each gate must be closed to fresh rules and open to fully unblocked ones. A gate that
        // asks for nothing would fail the first half, and one that can never be met the second.
        // Nodes without a gate drop out through OfType.
        Assert.All(root.Walk().Select(node => node.RulesData).OfType<RulesData>(), gate =>
            Assert.Equal((false, true), (new RulesData().AreRulesUnblocked(gate), everything.AreRulesUnblocked(gate))));
    }

    [Fact]
    public void Every_call_builds_new_cards_and_buildings_that_share_nothing()
    {
        // A local function rather than a variable, so that both texts are asked for again after
        // the changes below.
        string[] Texts() => [JsonCreator.AllCardsFile.Text, JsonCreator.BuildingsFile.Text];
        var before = Texts();
        var (cards, buildings) = (JsonCreator.GetAllCards(), JsonCreator.GetAllBuildings());
        List<RulesData?> rules =
        [
            .. cards.OfType<RuleChronicleCard>().Select(card => card.RulesVariants),
            .. cards.OfType<GuidepostResolutionCard>().Select(card => card.TemporaryRules),
            .. cards.OfType<GuidepostCard>().Select(card => card.CampaignRules),
        ];
        // Compares by reference, because two rule sets with equal contents are fine but one object
        // held by two cards is not: unblocking it for one would unblock it for the other.
        Assert.Distinct(rules.OfType<RulesData>(), ReferenceEqualityComparer.Instance);

        // Changes cards, rules and buildings alike. If any of them were shared with the source of
        // the texts, the final comparison would differ.
        foreach (var card in cards) card.StateAtCamaign = StateAtCamaignType.NotDefined;
        foreach (var gate in rules.OfType<RulesData>()) gate.UnblockAll();
        foreach (var building in buildings) building.BuiltAtGameInd = 7;

        Assert.Equal(before, Texts());
    }

    [Fact]
    public void A_rulebook_node_writes_only_what_it_holds_and_reads_back_the_same()
    {
        var gate = new RulesData();
        // The reset comes before the assignment, so that the perils rule is the one value set on
        // purpose in this gate.
        gate.ResetValues();
        gate.PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible;
        // The nodes vary one thing at a time: a null or an empty description, a blank or a real
        // image, null or filled lists, and a card type that is kept or dropped.
        RulebookCategory[] nodes =
        [
            new(new FieldDictionary()),
            new("LKey_A", null, RulebookCategory.DescriptionType.Story, gate, null, null, " "),
            new("LKey_B", "", RulebookCategory.DescriptionType.Regular, null, [], ["LKey_A"], "img", 120),
            new RulebookCategoryWithCardTypes("LKey_C", "b", RulebookCategory.DescriptionType.Regular, [typeof(PersonaCard)], null, null, null),
            new RulebookCategoryWithCardTypes("LKey_D", "b", RulebookCategory.DescriptionType.Regular, [typeof(Building)], null, null, null),
        ];

        // A null description is left out but an empty one is written, and the blank image of the
        // second node is left out. Null lists given to the constructor are still written, whereas
        // the node made from an empty dictionary writes neither list.
        Assert.Equal(
        [
            "classKey title desc descType",
            "classKey title descType rules subcategories references",
            "classKey title desc descType image imageWidth subcategories references",
            "classKey title desc descType subcategories references cardTypes",
            "classKey title desc descType subcategories references cardTypes",
        ], nodes.Select(node => string.Join(' ', node.toDict().Pairs.Select(pair => pair.Key))));
        // Building is not kept as a card type, so the last node ends with an empty list although
        // its cardTypes key is still written.
        Assert.Equal([[typeof(PersonaCard)], []], nodes.OfType<RulebookCategoryWithCardTypes>().Select(node => node.CardTypes));
        Assert.All(nodes.Skip(1), node =>
        {
            // Reading through the base class must still bring back the derived type, which is why
            // the types are compared along with the text.
            var back = node.ToJson().FromJsonOfClass<RulebookCategory>();
            Assert.Equal((node.GetType(), node.ToJson()), (back?.GetType(), back?.ToJson()));
        });
        Assert.Equal((false, false, 120), (nodes[0].HasAnySubcategories, nodes[0].HasAnyCategoryReferences, nodes[2].SpriteWidth));
        // A width without an image counts for nothing and reads as 0.
        Assert.Equal(0, new RulebookCategory(new FieldDictionary().AddObject("imageWidth", 120)).SpriteWidth);
        Assert.True(new RulesData { PerilsUnblocked = RuleVariantPerilsUnblockedType.Avaible }.AreRulesUnblocked(
            nodes[1].ToJson().FromJsonOfClass<RulebookCategory>()!.RulesData!));
    }

    [Fact]
    public void A_rulebook_lookup_finds_the_first_of_repeated_headings_and_never_an_untitled_node()
    {
        var book = RulebookCategoryCollection<RulebookCategory>.fromJson(RulebookCreator.RulebookFile.Text);
        var root = new RulebookCategory("", "", RulebookCategory.DescriptionType.Regular, null, book.Categories, null);

        Assert.Equal(("LKey_Cost Rule", "LKey_Benefit Rule"),
            (root.GetCategoryWithTitleKey("LKey_Cost")?.DescriptionLocalizationKey,
            root.GetCategoryWithTitleKey("LKey_Benefit")?.DescriptionLocalizationKey));
        Assert.Null(book.Categories[2].DescriptionLocalizationKey);
        // Only the text before the first "subcategories" belongs to the node's own fields. Without
        // the split, a child's description would make the check fail.
        Assert.DoesNotContain("\"desc\"", book.Categories[2].ToJson().Split("subcategories")[0]);
        Assert.Equal(["LKey_Game Goals Sub"], book.Categories[0].Subcategories.Select(node => node.TitleLocalizationKey).Where(key => key != ""));
    }

    /// <summary>
    /// In the second case the apostrophe, the escaped quote, the comma and the brackets all lie
    /// inside a double-quoted string and must not break the line. The doubled backslash in the key
    /// is an escape of its own, so the quote after it does close the key.
    /// </summary>
    [Theory]
    [InlineData("[]", "[\n\t\n]")]
    [InlineData("""{"a":"it's \", [b]",'c\\':[1]}""", "{\n\t\"a\":\"it's \\\", [b]\",\n\t'c\\\\':[\n\t\t1\n\t]\n}")]
    public void The_formatter_breaks_lines_only_outside_quotes(string text, string expected) =>
        Assert.Equal(expected, JsonFormatter.FormatJson(text).ReplaceLineEndings("\n"));
}
