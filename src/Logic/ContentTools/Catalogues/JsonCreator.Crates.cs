/*
 * Builds the 54 crates, nine for each of the six charters, and what comes out of each when it is
 * opened. The contents are a list of results made by the four helpers at the end, which all wrap a
 * card number in the same type and differ only in where the card goes. The first six crates, one
 * per charter, are marked InGame and hold two plans each. No crate refers to another, but card
 * numbers must match the other catalogues, since nothing here checks them.
 */
using static Orvane.Logic.CharterType;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>Number, name, contents and charter. A rule that stands in several crates comes with the first one opened.</summary>
    public static List<CrateAdvancementCard> GetAllCrateCards() =>
    [
        new(1, "GardenKey", [Plan(22), Plan(23), Rule(15), Persona(219)], PumpkinCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(2, "MineKey", [Plan(43), Plan(44), Rule(15), Persona(233)], CoalCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(3, "ForestKey", [Plan(58), Plan(59), Rule(15), Persona(258)], WoodCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(4, "ClayPitKey", [Plan(73), Plan(74), Rule(15), Persona(280)], ClayCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(5, "CaveKey", [Plan(88), Plan(89), Rule(15), Persona(303)], MetalCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(6, "FieldKey", [Plan(109), Plan(110), Rule(15), Persona(314)], GrainCharter) { StateAtCamaign = StateAtCamaignType.InGame },
        new(7, "GreenhouseKey", [Rule(24), Plan(25), Rule(15), Persona(223)], PumpkinCharter),
        new(8, "PumpkinMarketKey", [Rule(33), Rule(227), Plan(35), Rule(15), Persona(229), Objective(228)], PumpkinCharter),
        new(9, "BotanicalGardensKey", [Plan(26), Rule(15), Persona(224)], PumpkinCharter),
        new(10, "FairgroundsKey", [Rule(27), Plan(28), Rule(15), Persona(225), Objective(226)], PumpkinCharter),
        new(11, "TheaterKey", [Rule(29), Plan(30), Plan(31), Plan(32)], PumpkinCharter),
        new(12, "CatCafeKey", [Rule(36), Plan(38), Rule(15), Persona(230)], PumpkinCharter),
        new(13, "ApothecaryKey", [Plan(39), Rule(15), Persona(231)], PumpkinCharter),
        new(14, "SpaKey", [Rule(29), Plan(40), Plan(41), Plan(42), Rule(15), Persona(232)], PumpkinCharter),
        new(15, "HoistHouseKey", [Rule(33), Rule(234), Plan(45), Rule(15), Persona(235)], CoalCharter),
        new(16, "CoalMarketKey", [Plan(52), Rule(15), Persona(255)], CoalCharter),
        new(17, "HauntedHouseKey", [Rule(47), Plan(46), Rule(15), Persona(251)], CoalCharter),
        new(18, "SmugglersLairKey", [Plan(48), Rule(15), Persona(253), Objective(252)], CoalCharter),
        new(19, "BankKey", [Rule(29), Plan(49), Plan(50), Plan(51), Rule(15), Persona(254)], CoalCharter),
        new(20, "AlchemistLabeKey", [Rule(36), Plan(53), Rule(15), Persona(256)], CoalCharter),
        new(21, "CandleMakerKey", [Rule(27), Plan(54), Rule(15), Persona(257)], CoalCharter),
        new(22, "SkyWharfKey", [Rule(29), Plan(55), Plan(56), Plan(57)], CoalCharter),
        new(23, "LumberMillKey", [Rule(60), Plan(61), Rule(15), Persona(271)], WoodCharter),
        new(24, "WoodMarketKey", [Rule(29), Plan(67), Rule(15), Persona(276)], WoodCharter),
        new(25, "CrafterKey", [Plan(62), Rule(15), Persona(273), Objective(272)], WoodCharter),
        new(26, "CartographerKey", [Rule(27), Plan(63), Rule(15), Persona(274)], WoodCharter),
        new(27, "LibraryKey", [Rule(29), Plan(64), Plan(65), Plan(66), Rule(15), Persona(275)], WoodCharter),
        new(28, "ConstructorKey", [Rule(36), Plan(68), Rule(15), Persona(277)], WoodCharter),
        new(29, "StorehouseKey", [Rule(33), Rule(278), Plan(69), Rule(15), Persona(279)], WoodCharter),
        new(30, "ManorKey", [Rule(29), Plan(70), Plan(71), Plan(72)], WoodCharter),
        new(31, "BrickMarketKey", [Rule(75), Plan(76), Rule(15), Persona(293)], ClayCharter),
        new(32, "KilnKey", [Rule(33), Rule(297), Plan(82), Rule(15), Persona(298)], ClayCharter),
        new(33, "ClubhouseKey", [Plan(77), Rule(15), Persona(295), Objective(294)], ClayCharter),
        new(34, "InnKey", [Rule(27), Plan(78), Rule(15), Persona(296)], ClayCharter),
        new(35, "ShrineKey", [Rule(29), Plan(79), Plan(80), Plan(81)], ClayCharter),
        new(36, "GuardTowerKey", [Rule(36), Plan(83), Rule(15), Persona(300), Objective(299)], ClayCharter),
        new(37, "ArmoryKey", [Plan(84), Rule(15), Persona(301)], ClayCharter),
        new(38, "CourthouseKey", [Rule(29), Plan(85), Plan(86), Plan(87), Rule(15), Persona(302)], ClayCharter),
        new(39, "RefineryKey", [Rule(90), Plan(91), Rule(15), Persona(304)], MetalCharter),
        new(40, "IronMarket", [Rule(33), Rule(309), Plan(103), Rule(15), Persona(311), Objective(310)], MetalCharter),
        new(41, "DraftingRoomKey", [Plan(98), Rule(15), Persona(306), Objective(305)], MetalCharter),
        new(42, "ClocktowerKey", [Rule(27), Plan(99), Rule(15), Persona(307)], MetalCharter),
        new(43, "ArchitecturaKey", [Rule(29), Plan(100), Plan(101), Plan(102), Rule(15), Persona(308)], MetalCharter),
        new(44, "SmithKey", [Rule(36), Plan(104), Rule(15), Persona(312)], MetalCharter),
        new(45, "RepairShopKey", [Plan(105), Rule(15), Persona(313)], MetalCharter),
        new(46, "ArtificiaryKey", [Rule(29), Plan(106), Plan(107), Plan(108)], MetalCharter),
        new(47, "GranaryKey", [Rule(111), Plan(112), Rule(15), Persona(327)], GrainCharter),
        new(48, "GrainMarketKey", [Rule(33), Rule(332), Plan(118), Rule(15), Persona(333)], GrainCharter),
        new(49, "DistilleryKey", [Plan(113), Rule(15), Persona(329), Objective(328)], GrainCharter),
        new(50, "WineryKey", [Plan(114), Rule(15), Persona(330)], GrainCharter),
        new(51, "HoedownHallKey", [Rule(29), Plan(115), Plan(116), Plan(117), Rule(15), Persona(331)], GrainCharter),
        new(52, "BakeryKey", [Rule(36), Plan(119), Rule(15), Persona(335), Objective(334)], GrainCharter),
        new(53, "PastryShopKey", [Rule(27), Plan(120), Rule(15), Persona(336)], GrainCharter),
        new(54, "BanquetHallKey", [Rule(29), Plan(121), Plan(122), Plan(123)], GrainCharter),
    ];

    /// <summary>
    /// Sends a plan to the player's cards. Each crate has one to three plans, and no plan number
    /// stands in two crates. Every crate with three plans also lists rule 29, the one about
    /// constructing buildings, as crate 11 does with 30, 31 and 32. The numbers 92 to 97 are absent
    /// because rule card 90, from crate 39, deals from them.
    /// </summary>
    private static GetCardFromCampaignChestEAR Plan(int cardId) => new(cardId, CardDestinationOrSource.PlayersCards);

    /// <summary>
    /// Sends a persona to the player's chest instead of to the cards. 48 crates hold one persona,
    /// and the six without any, such as 11 and 22, hold rule 29 and three plans. Wherever a persona
    /// is listed, rule 15, which carries the persona text, stands just before it; keep that pair
    /// together when adding a crate, as any crate may be the first one opened.
    /// </summary>
    private static GetCardFromCampaignChestEAR Persona(int cardId) => new(cardId, CardDestinationOrSource.PlayersChest);

    /// <summary>
    /// Sends a rule card to the archive. Unlike plans and personas, a rule may be listed in many
    /// crates: 27 and 36 stand in one crate of each charter. Rules that bring in a kind of card,
    /// such as 47 for treasures or 60 for items, stand in a single crate. In the six minion crates
    /// the general rule 33 comes before the minion's own rule, as with 33 and 227 in crate 8.
    /// </summary>
    private static GetCardFromCampaignChestEAR Rule(int cardId) => new(cardId, CardDestinationOrSource.Archive);

    /// <summary>
    /// Sends an objective to the objective pile, the same place to which rule card 24 sends its
    /// remaining objectives. Ten crates have one, listed last, and its number must exist among the
    /// objective cards: crate 8 brings 228.
    /// </summary>
    private static GetCardFromCampaignChestEAR Objective(int cardId) => new(cardId, CardDestinationOrSource.ObjectiveCardsPile);
}
