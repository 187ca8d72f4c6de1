namespace Orvane.Logic.Tests;

public sealed class ContentTests
{
    private readonly CampaignChest box = new();

    [Fact]
    public void The_embedded_box_holds_the_whole_catalogue_and_reads_back_as_written()
    {
        Assert.Equal(383, box.GetAllCardsIdsOfType<BaseCard>().Count);
        Assert.Equal(102, box.GetAllBuildingsIds().Count);
        Assert.Equal((54, 60), (box.GetAllCardsIdsOfType<CrateAdvancementCard>().Count, box.GetAllCardsIdsOfType<PersonaCard>().Count));
        Assert.Equal(JsonCreator.GetAllCards().Select(card => card.Id), box.GetAllCardsIdsOfType<BaseCard>());
        Assert.Equal(box.ToJson(), CampaignChest.fromJson(box.ToJson()).ToJson());
        Assert.Equal(
            [.. Enumerable.Range(206, 13), 400, .. Enumerable.Range(2001, 6)],
            box.GetAllUnblockedCardIdsOfType<BaseCard>());
    }

    [Fact]
    public void A_persona_that_reveals_cards_lets_its_owner_pick_one()
    {
        var futurist = (ActionReplacementPersonaCard)box.GetCardWithId(307)!;

        var reveal = (RevealCardsFromPileEAR)((SelectBonusEAR)futurist.Bonuses.Single()).Bonuses[0].Single();

        Assert.Equal([typeof(AdvancementCard)], reveal.CardsTypeToSelect);
    }

    [Fact]
    public void Every_building_and_regular_persona_can_be_reached_through_exactly_one_crate()
    {
        var contents = box.Cards.OfType<CrateAdvancementCard>().SelectMany(crate => crate.GetCardIds()).Select(box.GetCardWithId).ToList();
        var plans = box.Cards.OfType<BuildingAdvancementCard>().ToList();

        Assert.DoesNotContain(null, contents);
        Assert.Equal(
            box.GetAllCardsIdsOfType<PersonaCard>().Where(id => id < 363), contents.OfType<PersonaCard>().Select(card => card.Id).Order());
        Assert.Equal(box.GetAllBuildingsIds().Where(id => id < 1000), plans.Select(plan => plan.BuildingId));
        Assert.Equal(plans.Skip(6).Select(plan => plan.Id), box.GetAllNotBasicBuildingsFromCards().SelectMany(ids => ids).Order());
        Assert.Equal(Enumerable.Range(1, 54), plans.Select(plan => plan.CrateId).Where(number => number != -1));
    }

    [Fact]
    public void Merging_brings_cards_into_play_and_touches_neither_box()
    {
        var other = new CampaignChest();
        box.GetCardWithId(300)!.StateAtCamaign = StateAtCamaignType.Archived;
        box.GetCardWithId(301)!.StateAtCamaign = StateAtCamaignType.Archived;
        other.GetCardWithId(300)!.StateAtCamaign = StateAtCamaignType.InGame;

        var merged = CampaignChest.GetChestWithMergedStateAtCamaign(box, other);

        Assert.Equal(StateAtCamaignType.InGame, merged.GetCardWithId(300)!.StateAtCamaign);
        Assert.Equal(StateAtCamaignType.Archived, merged.GetCardWithId(301)!.StateAtCamaign);
        Assert.Equal(StateAtCamaignType.Archived, box.GetCardWithId(300)!.StateAtCamaign);
        Assert.Equal(StateAtCamaignType.InChest, new CampaignChest().GetCardWithId(300)!.StateAtCamaign);
    }

    [Fact]
    public void A_resource_that_repeats_an_id_keeps_the_first_card()
    {
        var text = new CardCollection<BaseCard> { Cards = [new StoryCard(7, "first", ""), new StoryCard(7, "second", "")] }.ToJson();

        Assert.Equal("first", Assert.Single(CampaignChest.ReadCards(text).OfType<StoryCard>()).TitleKey);
    }

    [Fact]
    public void The_rulebook_reads_back_whole_and_every_link_leads_somewhere()
    {
        var text = RulebookCreator.RulebookFile.Text;
        var book = RulebookCategoryCollection<RulebookCategory>.fromJson(text);
        var root = new RulebookCategory("", "", RulebookCategory.DescriptionType.Regular, null, book.Categories, null);

        Assert.Equal(text, book.ToJson());
        Assert.Equal(
            (18, 241, 9), (book.Categories.Count, root.Walk().Count() - 1, root.Walk().OfType<RulebookCategoryWithCardTypes>().Count()));
        Assert.All(root.Walk().SelectMany(node => node.CategoryReferences), link => Assert.NotNull(root.GetCategoryWithTitleKey(link)));
        Assert.Equal("LKey_End of Game Steps 03", root.GetCategoryWithTitleKey("LKey_Glory")!.DescriptionLocalizationKey);
        Assert.Null(root.GetCategoryWithTitleKey(""));

        var everything = new RulesData();
        everything.UnblockAll();
        Assert.All(root.Walk().Select(node => node.RulesData).OfType<RulesData>(), gate =>
            Assert.Equal((false, true), (new RulesData().AreRulesUnblocked(gate), everything.AreRulesUnblocked(gate))));
    }

    [Theory]
    [InlineData("[]", "[\n\t\n]")]
    [InlineData("""{"a":"it's \", [b]",'c\\':[1]}""", "{\n\t\"a\":\"it's \\\", [b]\",\n\t'c\\\\':[\n\t\t1\n\t]\n}")]
    public void The_formatter_breaks_lines_only_outside_quotes(string text, string expected) =>
        Assert.Equal(expected, JsonFormatter.FormatJson(text).ReplaceLineEndings("\n"));
}
