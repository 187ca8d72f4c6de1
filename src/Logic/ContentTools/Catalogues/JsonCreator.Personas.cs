/*
 * Builds the persona cards of the game as plain data, one list for each card class or family of
 * related classes. GetAllPersonaCards joins the lists, GetAllCards in the same class adds the
 * result to the other cards and sorts them by id, and AllCardsFile turns them into the resource
 * file. The bonuses are written in the shorthand of ContentNotation, so Gain, Step and Reveal
 * yield steps that may be declined and Must makes a step compulsory. The game reads the written
 * file and not these lists, so a change here takes effect only after the cards are saved again.
 */
using static Orvane.Logic.CharterType;
using static Orvane.Logic.ContentNotation;
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.WorkerType;

namespace Orvane.Logic;

public static partial class JsonCreator
{
    /// <summary>
    /// Read afresh from EnumsLogic on each use, so the cards that take it follow the player enum
    /// without a list of players being kept here.
    /// </summary>
    private static PlayerType AllPlayers => EnumsLogic.GetAllPlayersEnum();

    /// <summary>
    /// A new family must be spread in here, or its cards never reach the card file. The order of
    /// the spreads does not decide the order in that file, because GetAllCards sorts by id. The ids
    /// in these lists are all different, and a new card needs one that no other card uses.
    /// </summary>
    public static List<PersonaCard> GetAllPersonaCards() =>
    [
        .. GetAllRetriveJustSentWorkerPersonaCards(),
        .. GetAllEndGameQuantityPersonaCards(),
        .. GetAllSkipablePersonaCards(),
        .. GetAllGainAnyCardFromStandardActionPersonaCard(),
        .. GetAllActionReplacementPersonaCard(),
        .. GetAllPersonaCardsWithDefinedUseTime(),
        .. GetAllInfluenceDependingEndGamePersonaCards(),
        .. GetAllResourceDependingEndGamePersonaCard(),
        .. GetAllDiscardForcerPersonaCards(),
        .. GetAllOnBumpOpponentPersonaCard(),
        .. GetAllOnRetriveWorkersPersonaCards(),
        .. GetAllSinglePersonaCards(),
        .. GetAllCostPersonaCards(),
    ];

    /// <summary>
    /// These cards differ in the peril they react to, while the reward stays one compulsory VP.
    /// Must is needed because Gain alone gives a bonus that the player may decline. The peril and
    /// the charter are separate arguments: BlightPeril and BanditPeril both go with PumpkinCharter,
    /// so neither can be worked out from the other.
    /// </summary>
    public static List<PersonaCard> GetAllRetriveJustSentWorkerPersonaCards() =>
    [
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(230, "HealerKey", "HealerDescriptionKey", [Must(Gain(1, VP))],
            BlightPeril, PumpkinCharter),
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(256, "CandlemakerKey", "CandlemakerDescriptionKey",
            [Must(Gain(1, VP))], FuelPeril, CoalCharter),
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(277, "TrapperKey", "TrapperDescriptionKey",
            [Must(Gain(1, VP))], VerimnPeril, WoodCharter),
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(300, "GuardKey", "GuardDescriptionKey", [Must(Gain(1, VP))],
            BanditPeril, PumpkinCharter),
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(312, "MechanicKey", "MechanicDescriptionKey",
            [Must(Gain(1, VP))], DisrepairPeril, MetalCharter),
        new RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard(335, "BakerKey", "BakerDescriptionKey", [Must(Gain(1, VP))],
            FaminePeril, GrainCharter),
    ];

    /// <summary>
    /// No bonus list is passed, unlike in most families here. The row names only the
    /// ScoringCategory to be counted, so the points for a given quantity are not set in this table.
    /// </summary>
    public static List<PersonaCard> GetAllEndGameQuantityPersonaCards() =>
    [
        new EndGameQuantityBonusPersonaCard(254, "SupervisorKey", "SupervisorDescriptionKey", ScoringCategory.Minions, CoalCharter),
        new EndGameQuantityBonusPersonaCard(296, "AccountantKey", "AccountantDescriptionKey", ScoringCategory.Resources, ClayCharter),
        new EndGameQuantityBonusPersonaCard(330, "CollectorKey", "CollectorDescriptionKey", ScoringCategory.AdvancementCards, GrainCharter),
    ];

    /// <summary>
    /// Each row pairs a moment of use with the class of the step it concerns, and the two have to
    /// agree: BeforeBumpWorker goes with BumpWorkerEAR, and BeforeActivateOpponentsMinionAbility
    /// with TriggerOpponentsMinionAbilityEAR. There is no bonus list, as the card acts on that step
    /// and does not pay out anything of its own.
    /// </summary>
    public static List<PersonaCard> GetAllSkipablePersonaCards() =>
    [
        new SkipableActionPersonaCard(231, "MasseurKey", "MasseurDescriptionKey", UseTime.BeforeBumpWorker, typeof(BumpWorkerEAR),
            PumpkinCharter),
        new SkipableActionPersonaCard(301, "StrongarmKey", "StrongarmDescriptionKey", UseTime.BeforeActivateOpponentsMinionAbility,
            typeof(TriggerOpponentsMinionAbilityEAR), ClayCharter),
    ];

    /// <summary>
    /// Each bonus is wrapped in its own Must, because Must changes just the one step it is given.
    /// Four rows hold a VP step and a Gold step, with 2 VP for items and buildings and 1 VP for
    /// guests and friends. The treasure row holds a single step of 2 Gold instead. The type
    /// argument names the kind of advancement card that the row is about.
    /// </summary>
    public static List<PersonaCard> GetAllGainAnyCardFromStandardActionPersonaCard() =>
    [
        new GainAnyCardFromStandardActionPersonaCard(271, "CrafterKey", "CrafterDescriptionKey", [Must(Gain(2, VP)), Must(Gain(1, Gold))],
            typeof(ItemAdvancementCard), WoodCharter),
        new GainAnyCardFromStandardActionPersonaCard(293, "InnkeeperKey", "InnkeeperDescriptionKey",
            [Must(Gain(1, VP)), Must(Gain(1, Gold))], typeof(GuestAdvancementCard), ClayCharter),
        new GainAnyCardFromStandardActionPersonaCard(304, "ArchitectKey", "ArchitectDescriptionKey",
            [Must(Gain(2, VP)), Must(Gain(1, Gold))], typeof(BuildingAdvancementCard), MetalCharter),
        new GainAnyCardFromStandardActionPersonaCard(327, "BrewerKey", "BrewerDescriptionKey", [Must(Gain(1, VP)), Must(Gain(1, Gold))],
            typeof(FriendAdvancementCard), GrainCharter),
        new GainAnyCardFromStandardActionPersonaCard(251, "TreasureHunterKey", "TreasureHunderDescriptionKey", [Must(Gain(2, Gold))],
            typeof(TreasureAdvancementCard), CoalCharter),
    ];

    /// <summary>
    /// The bonus list holds the replacement, and the use time and step class say what it replaces.
    /// SimpleEAR is the class that Step returns for every kind, so for card 223 the class alone
    /// does not single out the action and the use time has to. Progress(-1, 1) on card 274 gives a
    /// range from one space back to one space forward, which the form with one argument cannot
    /// express. Both choices of card 307 are left without Must and so keep the setting of their own
    /// factory.
    /// </summary>
    public static List<PersonaCard> GetAllActionReplacementPersonaCard() =>
    [
        new ActionReplacementPersonaCard(223, "AmbassadorKey", "AmbassadorDescriptionKey", [Reveal(MatType.ObjectiveCardsMat, 3)],
            UseTime.BeforeGetTopObjectiveCard, typeof(SimpleEAR), PumpkinCharter),
        new ActionReplacementPersonaCard(274, "HistorianKey", "HistorianDescriptionKey", [Progress(-1, 1)], UseTime.OnScoreObjective,
            typeof(MoveProgressTokenEAR), WoodCharter),
        new ActionReplacementPersonaCard(307, "FuturistKey", "FutursitDescriptionKey",
            [Either(Reveal(MatType.AdvancementCardsPile, 3), TakeFromMat<AdvancementCard>())], UseTime.BeforeSelectAdvancementCard,
            typeof(SelectAnyCardEAR), MetalCharter),
    ];

    /// <summary>
    /// The use time says when a card may act and the frequency how often, so the two have to be
    /// chosen together. Card 364 also passes a loyality type, which stands before the frequency;
    /// the other rows use the shorter constructor. Its two bonuses differ on purpose in strictness:
    /// the 3 VP may be declined, while the step that disables the opponents' personas is
    /// compulsory.
    /// </summary>
    public static List<PersonaCard> GetAllPersonaCardsWithDefinedUseTime() =>
    [
        new PersonaCardWithDefinedUseTime(224, "RingmasterKey", "RingmasterDescriptionKey", [Gain(2, VP)], UseTime.OnScoreObjective,
            PumpkinCharter, UseFrequency.OncePerTurn),
        new PersonaCardWithDefinedUseTime(253, "BankerKey", "BankerDescriptionKey", [Must(Step(TriggerPrivatIncome))], UseTime.DuringTurn,
            CoalCharter, UseFrequency.OncePerGame),
        new PersonaCardWithDefinedUseTime(364, "PotionMasterKey", "PotionMasterDescriptionKey",
            [Gain(3, VP), Must(Step(DisableOpponentPersonasUntilIncomeTriggered))], UseTime.DuringTurn, PumpkinCharter,
            PersonaCardLoyalityType.Loyal, UseFrequency.OncePerGame),
    ];

    /// <summary>
    /// The track is passed as a type, ReputationTrack or QuotaTrack, and is the main difference
    /// between the two rows. Both pass AllPlayers, whereas the cards that depend on resources pass
    /// PlayerType.Invalid in the same position, so a row should not be copied from one family to
    /// the other without changing that argument.
    /// </summary>
    public static List<PersonaCard> GetAllInfluenceDependingEndGamePersonaCards() =>
    [
        new InfluenceDependingEndGamePersonaCard(372, "ExplorerKey", "ExplorerDescriptionKey", [Gain(6, VP)], AllPlayers,
            ScoringOwnershipType.None, typeof(ReputationTrack), CoalCharter, PersonaCardLoyalityType.Rebel),
        new InfluenceDependingEndGamePersonaCard(373, "VagaBondKey", "VagabondDescriptionKey", [Gain(6, VP)], AllPlayers,
            ScoringOwnershipType.None, typeof(QuotaTrack), GrainCharter, PersonaCardLoyalityType.Rebel),
    ];

    /// <summary>
    /// The resource argument may be a single kind, such as Gold, or a value from ContentNotation
    /// that covers a family, such as AnyGood or AnyMinion. The reward is 6 VP except for AnyMinion,
    /// where it is 10. Card 308 is the one row with the loyality NoType; the others are Rebel.
    /// </summary>
    public static List<PersonaCard> GetAllResourceDependingEndGamePersonaCard() =>
    [
        new ResourceDependingEndGamePersonaCard(308, "ChancellorKey", "ChancellorDescriptionKey", [Gain(6, VP)], PlayerType.Invalid,
            ScoringOwnershipType.None, InfluenceToken, MetalCharter, PersonaCardLoyalityType.NoType),
        new ResourceDependingEndGamePersonaCard(369, "SeerKey", "SeerDescriptionKey", [Gain(6, VP)], PlayerType.Invalid,
            ScoringOwnershipType.None, Gold, WoodCharter, PersonaCardLoyalityType.Rebel),
        new ResourceDependingEndGamePersonaCard(370, "MixologistKey", "MixologistDescriptionKey", [Gain(6, VP)], PlayerType.Invalid,
            ScoringOwnershipType.None, AnyGood, PumpkinCharter, PersonaCardLoyalityType.Rebel),
        new ResourceDependingEndGamePersonaCard(371, "SellswordKey", "SellswordDescriptionKey", [Gain(10, VP)], PlayerType.Invalid,
            ScoringOwnershipType.None, AnyMinion, ClayCharter, PersonaCardLoyalityType.Rebel),
    ];

    /// <summary>
    /// What is discarded is given either as a list of card types, as in card 363, or as a
    /// ResourceType, as in the other rows, and the compiler picks the constructor by that argument.
    /// The Decider is set for each row and does not follow from the resource: Gold and AnyGood use
    /// Player, the rest use Opponent. Card 368 passes an empty bonus list, so its row grants no
    /// bonus step.
    /// </summary>
    public static List<PersonaCard> GetAllDiscardForcerPersonaCards() =>
    [
        new DiscardForcerPersonaCard(363, "HypnotistKey", "HypnotistDescriptionKey", [Gain(1, VP)], [typeof(AdvancementCard)],
            Decider.Opponent, true, WoodCharter, PersonaCardLoyalityType.Loyal),
        new DiscardForcerPersonaCard(365, "MercenaryKey", "MercenratyDescriptionKey", [Gain(4, VP)], AnyGood, Decider.Player, true,
            ClayCharter, PersonaCardLoyalityType.Loyal),
        new DiscardForcerPersonaCard(366, "PirateKey", "PirateDescriptionKey", [Gain(3, VP)], Gold, Decider.Player, true, CoalCharter,
            PersonaCardLoyalityType.Loyal),
        new DiscardForcerPersonaCard(367, "ConArtistKey", "ConArtistDescriptionKey", [Gain(2, VP)], InfluenceToken, Decider.Opponent, false,
            GrainCharter, PersonaCardLoyalityType.Loyal),
        new DiscardForcerPersonaCard(368, "TechnomageKey", "TechnomageDescriptionKey", [], AnyMinion, Decider.Opponent, true, MetalCharter,
            PersonaCardLoyalityType.Loyal),
    ];

    /// <summary>
    /// In card 257 Must wraps each choice and not the Either around them. Whether the choice as a
    /// whole can be passed over is therefore left to SelectBonusEAR, while the step inside each
    /// choice is marked compulsory. Card 329 gives one InfluenceToken that may be declined.
    /// </summary>
    public static List<PersonaCard> GetAllOnBumpOpponentPersonaCard() =>
    [
        new OnBumpOpponentPersonaCard(257, "PerfumerKey", "PerfumerDescriptionKey",
            [Either(Must(Gain(1, VP)), Must(Step(SelectAnyWorkerToReturn)))], CoalCharter),
        new OnBumpOpponentPersonaCard(329, "ViticulturistKey", "ViticulturistDescriptionKey", [Gain(1, InfluenceToken)], GrainCharter),
    ];

    /// <summary>
    /// A pair is written by naming the same worker type twice, so the list has two entries and its
    /// length carries the quantity. Shortening [CatMinionWorker, CatMinionWorker] to one entry
    /// would change the condition of the card and not just its notation.
    /// </summary>
    public static List<PersonaCard> GetAllOnRetriveWorkersPersonaCards() =>
    [
        new OnRetriveWorkersPersonaCard(235, "MediumKey", "MediumDescriptionKey", [Gain(2, VP)], [GhostMinionWorker, GhostMinionWorker],
            CoalCharter),
        new OnRetriveWorkersPersonaCard(229, "CatWhispererKey", "CatWhispererDescriptionKey", [Gain(2, VP)],
            [CatMinionWorker, CatMinionWorker], PumpkinCharter),
        new OnRetriveWorkersPersonaCard(279, "BaronessKey", "BaronessDescriptionKey", [Gain(2, VP)],
            [ButlerMinionWorker, ButlerMinionWorker], WoodCharter),
        new OnRetriveWorkersPersonaCard(298, "SculptorKey", "SculptorDescriptionKey", [Gain(2, VP)], [GolemMinionWorker, GolemMinionWorker],
            ClayCharter),
        new OnRetriveWorkersPersonaCard(311, "InventorKey", "InventorDescriptionKey", [Gain(2, VP)], [RobotMinionWorker, RobotMinionWorker],
            MetalCharter),
        new OnRetriveWorkersPersonaCard(333, "RestaurateurKey", "RestaurateurDescriptionKey", [Gain(2, VP)],
            [ChefMinionWorker, ChefMinionWorker], GrainCharter),
    ];

    /// <summary>
    /// Gathers the cards whose class occurs in one row only, so the arguments after the bonus list
    /// differ from row to row. Card 306 takes the bare kind TriggerGlobalIncome as a condition, not
    /// a Step built from it, while card 313 does use Step because ReturnAllWorkers is its bonus.
    /// Cards 302 and 374 list their worker and card types one by one, so a newly added type is not
    /// covered until it is written there. Card 255 has no bonus list and names two resources
    /// instead.
    /// </summary>
    public static List<PersonaCard> GetAllSinglePersonaCards() =>
    [
        new OnBoardAreaUsedPersonaCard(275, "MusicianKey", "MusicianDescriptionKey", [Gain(1, VP)], [BoardAreaType.Commons], WoodCharter),
        new OnSelectWorkerPersonaCard(302, "ForemanKey", "ForemanDescriptionKey", [Gain(1, VP)],
            [ButlerMinionWorker, CatMinionWorker, ChefMinionWorker, GhostMinionWorker, GolemMinionWorker, RobotMinionWorker],
            ScoringResultRelatedCondition.WhenNotFirst, ClayCharter),
        new DecoratorPersonaCard(276, "DecoratorKey", "DecoratorDescriptionKey", [Gain(4, VP)], WoodCharter),
        new FirstScorePublicObjectivePersonaCard(336, "SurveyorKey", "SurveyorDescriptionKey", [Gain(3, VP)], GrainCharter),
        new WorkersOnBoardPersonaCard(313, "CoachKey", "CoachDescriptionKey", [Step(ReturnAllWorkers)], 4, MetalCharter),
        new GamblerPersonaCard(331, "GamblerKey", "GamblerDescriptionKey", [Gain(2, VP)], GrainCharter),
        new MerchantPersonaCard(232, "MerchantKey", "MerchantDescriptionKey", [Gain(1, VP)], PumpkinCharter),
        new OnRetriveRegularWorkersPersonaCard(225, "MessengerKey", "MessengerDescriptionKey", [Gain(1, VP), Gain(1, Gold)],
            PumpkinCharter),
        new AfterMoveProgressPersonaCard(306, "ClockmakerKey", "ClockmakerDescriptionKey", [Gain(3, VP)], [TriggerGlobalIncome],
            MetalCharter),
        new CardsOwnershipOnEndGamePersonaCard(374, "BiomachinistKey", "BiomachinistDescriptionKey", [Gain(10, VP)], AllPlayers,
            ScoringOwnershipType.None, [typeof(ItemAdvancementCard), typeof(CrateAdvancementCard), typeof(BuildingAdvancementCard),
            typeof(GuestAdvancementCard), typeof(FriendAdvancementCard), typeof(AssistantAdvancementCard), typeof(TreasureAdvancementCard)],
            MetalCharter, PersonaCardLoyalityType.Rebel),
        new ChangeDiscardResourceActionPersonaCard(255, "AlchemistKey", "AlchemistDescriptionKey", Gold, AnyGood,
            [typeof(BoardSourceResult)], CoalCharter),
    ];

    /// <summary>
    /// The last list tells which costs count, either as goods, such as [ClayGood], or as card
    /// types, such as [typeof(GuestAdvancementCard)]. Rows with goods give 1 VP, and the two rows
    /// with card types give the step GetTopAdvancementCard. The charter need not match the good:
    /// card 233 pairs CoalGood with PumpkinCharter.
    /// </summary>
    public static List<PersonaCard> GetAllCostPersonaCards() =>
    [
        new CostPersonaCard(219, "GardenerKey", "GardenerDescriptionKey", [Gain(1, VP)], typeof(Building), [PumpkinGood], PumpkinCharter),
        new CostPersonaCard(233, "MinerKey", "MinerDescriptionKey", [Gain(1, VP)], typeof(Building), [CoalGood], PumpkinCharter),
        new CostPersonaCard(258, "CarpenterKey", "CarpenterDescriptionKey", [Gain(1, VP)], typeof(Building), [WoodGood], WoodCharter),
        new CostPersonaCard(273, "TraderKey", "TraderDescriptionKey", [Step(GetTopAdvancementCard)], typeof(Building),
            [typeof(ItemAdvancementCard)], WoodCharter),
        new CostPersonaCard(280, "MasonKey", "MasonDescriptionKey", [Gain(1, VP)], typeof(Building), [ClayGood], ClayCharter),
        new CostPersonaCard(295, "BouncerKey", "BouncerDescriptionKey", [Step(GetTopAdvancementCard)], typeof(Building),
            [typeof(GuestAdvancementCard)], ClayCharter),
        new CostPersonaCard(303, "ProspectorKey", "ProspectorDescriptionKey", [Gain(1, VP)], typeof(Building), [MetalGood], MetalCharter),
        new CostPersonaCard(314, "FarmerKey", "FarmerDescriptionKey", [Gain(1, VP)], typeof(Building), [GrainGood], GrainCharter),
    ];
}
