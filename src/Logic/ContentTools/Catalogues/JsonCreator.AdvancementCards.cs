/*
 * Builds the advancement cards of five kinds: friends, guests, treasures, items and assistants.
 * Each method returns a new list of new cards on every call and keeps no state. Effects are
 * written with the short forms of ContentNotation or as plain resource amounts. The card numbers
 * are the link to the rest of the content: rule cards 47, 60, 75 and 111 deal treasures, items,
 * guests and friends by number range, so a card moved out of its range would no longer be dealt.
 */
using static Orvane.Logic.CharterType;
using static Orvane.Logic.ContentNotation;
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.SimpleEAROrActionType;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>
    /// Each of the six charters has two friends, one paying Gold and one paying VP; Grain, for
    /// example, has 315 for Gold and 318 for VP. The resource is written twice per card, once alone
    /// and once inside the bonus, and the two must agree. Rule card 111 deals from 315 to 326.
    /// </summary>
    public static List<FriendAdvancementCard> GetAllFriends() =>
    [
        new(315, "GoldMiner", GrainCharter, Gold, [new(Gold, 1)]),
        new(316, "Courier", ClayCharter, VP, [new(VP, 1)]),
        new(317, "Sawyer", MetalCharter, Gold, [new(Gold, 1)]),
        new(318, "CityPlanner", GrainCharter, VP, [new(VP, 1)]),
        new(319, "Swordmaiden", ClayCharter, Gold, [new(Gold, 1)]),
        new(320, "Apprentice", MetalCharter, VP, [new(VP, 1)]),
        new(321, "Jeweler", PumpkinCharter, Gold, [new(Gold, 1)]),
        new(322, "Blacksmith", CoalCharter, Gold, [new(Gold, 1)]),
        new(323, "Librarian", PumpkinCharter, VP, [new(VP, 1)]),
        new(324, "FortuneTeller", CoalCharter, VP, [new(VP, 1)]),
        new(325, "Shrubber", WoodCharter, Gold, [new(Gold, 1)]),
        new(326, "Stonemason", WoodCharter, VP, [new(VP, 1)]),
    ];

    /// <summary>
    /// Every guest pays one Gold or one VP plus one good. Each good appears on two guests, once
    /// with either: PumpkinGood comes with VP on 281 and with Gold on 292. Rule card 75 deals from
    /// 281 to 292, so the numbers have to stay without gaps.
    /// </summary>
    public static List<GuestAdvancementCard> GetAllGuests() =>
    [
        new(281, "Monk", [new(VP, 1), new(PumpkinGood, 1)]),
        new(282, "Peasant", [new(Gold, 1), new(GrainGood, 1)]),
        new(283, "Craftsman", [new(Gold, 1), new(ClayGood, 1)]),
        new(284, "Vassal", [new(Gold, 1), new(WoodGood, 1)]),
        new(285, "Knight", [new(Gold, 1), new(MetalGood, 1)]),
        new(286, "Cleric", [new(VP, 1), new(CoalGood, 1)]),
        new(287, "Wizard", [new(VP, 1), new(ClayGood, 1)]),
        new(288, "Sorceress", [new(VP, 1), new(MetalGood, 1)]),
        new(289, "Duke", [new(VP, 1), new(GrainGood, 1)]),
        new(290, "Judge", [new(Gold, 1), new(CoalGood, 1)]),
        new(291, "Lord", [new(VP, 1), new(WoodGood, 1)]),
        new(292, "Baron", [new(Gold, 1), new(PumpkinGood, 1)]),
    ];

    /// <summary>
    /// Cards of one family share a description key and an effect and differ just in number and
    /// name: two gauntlets, three tomes, four amulets, five scrolls and one chalice, which fill 236
    /// to 250 for rule card 47. The use time has to suit the effect: scrolls waive the building
    /// cost and so act at BeforeBuildingAction, while amulets act at AtEndTurn, where the worker's
    /// return is listed before the extra turn.
    /// </summary>
    public static List<TreasureAdvancementCard> GetAllTreasureCards() =>
    [
        new(236, "GuantletOfLifeKey", "GauntletDescriptionKey", UseTime.DuringTurn, [TakePersona()]),
        new(237, "GauntletOfDeathKey", "GauntletDescriptionKey", UseTime.DuringTurn, [TakePersona()]),
        new(238, "TomeOfPeaceKey", "TomeDescriptionKey", UseTime.DuringTurn, [SearchPile()]),
        new(239, "TomeOfProsperityKey", "TomeDescriptionKey", UseTime.DuringTurn, [SearchPile()]),
        new(240, "TomeOfPowerKey", "TomeDescriptionKey", UseTime.DuringTurn, [SearchPile()]),
        new(241, "AmuletOfTimeKey", "AmuletDescriptionKey", UseTime.AtEndTurn,
            [Step(SelectAnyWorkerToReturn), Must(Step(PlayAnotherTurn))]),
        new(242, "AmuletOfMemoryKey", "AmuletDescriptionKey", UseTime.AtEndTurn,
            [Step(SelectAnyWorkerToReturn), Must(Step(PlayAnotherTurn))]),
        new(243, "AmuletOfVitalityKey", "AmuletDescriptionKey", UseTime.AtEndTurn,
            [Step(SelectAnyWorkerToReturn), Must(Step(PlayAnotherTurn))]),
        new(244, "AmuletOfYouthKey", "AmuletDescriptionKey", UseTime.AtEndTurn,
            [Step(SelectAnyWorkerToReturn), Must(Step(PlayAnotherTurn))]),
        new(245, "ScrollOfFireKey", "ScrollDescriptionKey", UseTime.BeforeBuildingAction, [Must(Step(IgnoreBuildingCost))]),
        new(246, "ScrollOfMetalKey", "ScrollDescriptionKey", UseTime.BeforeBuildingAction, [Must(Step(IgnoreBuildingCost))]),
        new(247, "ScrollOfWoodKey", "ScrollDescriptionKey", UseTime.BeforeBuildingAction, [Must(Step(IgnoreBuildingCost))]),
        new(248, "ScrollOfWaterKey", "ScrollDescriptionKey", UseTime.BeforeBuildingAction, [Must(Step(IgnoreBuildingCost))]),
        new(249, "ScrollOfEarthKey", "ScrollDescriptionKey", UseTime.BeforeBuildingAction, [Must(Step(IgnoreBuildingCost))]),
        new(250, "ChaliceOfImmortalityKey", "ChaliceDescriptionKey", UseTime.DuringTurn, [Progress(-2, 2)]),
    ];

    /// <summary>
    /// Each item costs three goods, two of one kind and one of another, and each good is the main
    /// cost of two items. The VP fall as the second reward grows: 6 VP stand alone, 5 come with an
    /// influence token or any good, 4 with Gold or reputation, and 3 with a card from the mat. Rule
    /// card 60 deals from 259 to 270.
    /// </summary>
    public static List<ItemAdvancementCard> GetAllItems() =>
    [
        new(259, "PumpkinPieKey", Goods((2, PumpkinGood), (1, GrainGood)), [Gain(4, VP), Gain(1, Gold)]),
        new(260, "JackOLanternKey", Goods((2, PumpkinGood), (1, CoalGood)), [Gain(4, VP), Step(GetReputation)]),
        new(261, "EverlastingTorchKey", Goods((2, CoalGood), (1, MetalGood)), [Gain(5, VP), Must(GainAny(AnyGood))]),
        new(262, "CharcoalPaintingKey", Goods((2, CoalGood), (1, WoodGood)), [Gain(3, VP), TakeFromMat<AdvancementCard>()]),
        new(263, "WoodenFluteKey", Goods((2, WoodGood), (1, MetalGood)), [Gain(5, VP), Must(GainAny(AnyGood))]),
        new(264, "WoodenToyKey", Goods((2, WoodGood), (1, GrainGood)), [Gain(4, VP), Gain(1, Gold)]),
        new(265, "ClayVaseKey", Goods((2, ClayGood), (1, CoalGood)), [Gain(4, VP), Step(GetReputation)]),
        new(266, "ClayJarKey", Goods((2, ClayGood), (1, WoodGood)), [Gain(3, VP), TakeFromMat<AdvancementCard>()]),
        new(267, "IronChaliceKey", Goods((2, MetalGood), (1, PumpkinGood)), [Must(Gain(6, VP))]),
        new(268, "MetalWrenchKey", Goods((2, MetalGood), (1, ClayGood)), [Gain(5, VP), Gain(1, InfluenceToken)]),
        new(269, "StrawHatKey", Goods((2, GrainGood), (1, PumpkinGood)), [Gain(6, VP)]),
        new(270, "BreadLoafKey", Goods((2, GrainGood), (1, ClayGood)), [Gain(5, VP), Gain(1, InfluenceToken)]),
    ];

    /// <summary>
    /// Here the description key comes before the name key, the reverse of the treasures; both are
    /// strings, so a swap would still compile. The six building assistants end with a number from
    /// 1001 to 1006, each used once. Card 211 is given a use time instead, and 209 needs neither.
    /// The numbers 206 to 213 are all used, but not in order.
    /// </summary>
    public static List<AssistantAdvancementCard> GetAllAssistants() =>
    [
        new BuildingAssistantAdvancementCard(206, "InnovatorDescriptionKey", "InnovatorKey", [Gain(2, VP)], 1002),
        new BuildingAssistantAdvancementCard(208, "MaestroDescriptionKey", "MaestroKey", [Step(GetReputation)], 1003),
        new BuildingAssistantAdvancementCard(210, "BrokerDescriptionKey", "BrokerKey", [Gain(1, VP)], 1006),
        new BuildingAssistantAdvancementCard(212, "ArchivistDescriptionKey", "ArchivistKey", [Step(GetReputation)], 1005),
        new BuildingAssistantAdvancementCard(213, "TreasurerDescriptionKey", "TreasurerKey", [Gain(1, InfluenceToken)], 1004),
        new SimpleActionEventAssistantAdvancementCard(211, "LongshoremanDescriptionKey", "LongshoremanKey", [Gain(1, VP)],
            UseTime.OnReputationAction),
        new AdvanceProgressAssistantAdcancementCard(209, "SherpaDescriptionKey", "SherpaKey", [Gain(1, VP)]),
        new BuildingAssistantAdvancementCard(207, "EngineerDescriptionKey", "EngineerKey", [Gain(2, VP)], 1001),
    ];
}
