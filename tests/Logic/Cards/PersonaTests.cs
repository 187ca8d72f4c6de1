/*
 * Checks persona cards by playing short scenes on a CardTable and reading points, use counts and
 * the steps offered. The scenes table drives the general test, which plays a scene with and
 * without the persona so that the difference is the persona's own share. Personas that roll dice,
 * ask questions or score at the end of the game have tests of their own. Several tests stop at a
 * chosen step with Until, answer it through Do, and let Finish play out the rest.
 */
using static Orvane.Logic.ResourceType;
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Logic.Tests.Cards.CardTable;
using static Orvane.Logic.WorkerType;

namespace Orvane.Logic.Tests.Cards;

public class PersonaTests
{
    // Each scene is played with the persona's condition met and just missed; the points are what the persona adds to it.
    static readonly Dictionary<string, (int CardId, int Points, Action<CardTable, bool> Play)> scenes = new()
    {
        ["Gardener"] = (219, 1, (table, met) =>
        {
            table.Slot(Home).BuildingId = met ? PumpkinMarket : CoalMarket;
            // Both goods are handed over in either case, so the building at Home is the sole
            // difference between the two runs.
            Give(table.Me, PumpkinGood | CoalGood);
            table.Send(Home);
        }
        ),
        ["Musician"] = (275, 1, (table, met) =>
        {
            Give(table.Me, WoodGood);
            table.Send(met ? Treasury : Home);
        }
        ),
        ["Foreman"] = (302, 1, (table, met) =>
        {
            // A rival at 1 is ahead of the owner and a rival at 0 is level, so a tie counts as a
            // miss.
            table.Rival.VP = met ? 1 : 0;
            Give(table.Me, ButlerMinion);
            table.Send(Home, ButlerMinionWorker);
        }
        ),
        ["Decorator"] = (276, 4, (table, met) =>
        {
            table.Slot(Home).Building!.BuiltAtGameInd = table.Campaign.CurrentGameIndex;
            // The building dates from the current game in both runs; a single earlier use is what
            // spoils the condition.
            table.Slot(Home).Building!.ChangeUsageCount(0, met ? 0 : 1);
            table.Send(Home);
        }
        ),
        ["Perfumer"] = (257, 1, (table, met) =>
        {
            table.Station(met ? table.Rival : table.Me, BigBaseWorker, Home);
            table.Send(Home);
        }
        ),
        ["Messenger"] = (225, 1, (table, met) =>
        {
            table.Station(table.Me, BigBaseWorker, Neighbour);
            // Neighbour lies in charter 1, so the condition is met when both returning workers
            // come from the same charter and missed when the second stands elsewhere.
            table.Station(table.Me, SmallBaseWorker, met ? Plot(1, 1) : Unheld);
            table.Do(new SimpleAction(ReturnAllWorkers));
        }
        ),
        ["Medium"] = (235, 2, (table, met) =>
        {
            table.Station(table.Me, GhostMinionWorker, Home);
            // Two ghosts meet the condition; a ghost beside a cat does not.
            table.Station(table.Me, met ? GhostMinionWorker : CatMinionWorker, Plot(0, 1));
            table.Do(new SimpleAction(ReturnAllWorkers));
        }
        ),
        ["Healer"] = (230, 1, (table, met) =>
        {
            table.Slot(Home).PerilToken = met ? BlightPeril : FaminePeril;
            table.Send(Home);
        }
        ),
        ["Crafter"] = (271, 2, (table, met) =>
        {
            table.Game.AdvancementMat.SetMat([met ? 259 : 281, -1, -1, -1, -1]);
            Give(table.Me, WoodGood | Gold);
            table.Send(Commons(4));
        }
        ),
        ["Surveyor"] = (336, 3, (table, met) =>
        {
            LayOutObjective(table);
            // LayOutObjective leaves one objective on the mat, and marking it as scored by the
            // rival makes the owner too late to be first.
            if (!met) table.Game.ObjectivesMat.Objectives[0].MarkAsScoredByPlayer(1);
            table.Send(Grandstand);
        }
        ),
        ["Ringmaster"] = (224, 2, (table, met) => LayOutObjective(table).Send(met ? Grandstand : Home)),
        ["Clockmaker"] = (306, 3, (table, met) =>
        {
            // The same step is queued in both runs, so the starting value of 9 or 10 alone decides
            // whether the persona pays.
            table.Game.ProgressTrack = new(2, met ? 9 : 10);
            table.Expect(new MoveProgressTokenEAR(null, 0, 1, 1, false));
        }
        ),
    };

    /// <summary>
    /// The theory receives the scene names, and the test looks up the delegate itself, so the case
    /// data stays plain strings that identify a failing scene.
    /// </summary>
    public static TheoryData<string> Scenes => [.. scenes.Keys];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void PersonaPaysAndCountsOneUseOnlyWhenItsConditionIsMet(string name)
    {
        var (cardId, points, play) = scenes[name];
        foreach (var met in new[] { true, false })
        {
            // Two fresh tables are built for each outcome, because playing a scene changes the
            // table it runs on.
            CardTable with = new CardTable().Holding(cardId), without = new();
            play(with, met);
            play(without, met);
            // Subtracting the second table removes whatever the building or step pays by itself.
            // The Decorator must therefore leave 4 when met and 0 when missed.
            var extra = with.Finish().Me.VP - without.Finish().Me.VP;
            Assert.Equal(met ? (points, 1) : (0, 0), (extra, with.Card<PersonaCard>(cardId).NumberOfUses));
        }
    }

    [Fact]
    public void UndoTakesBackAUseOnlyWithTheStepThatCountedIt()
    {
        var (cardId, _, play) = scenes["Messenger"];
        var table = new CardTable().Holding(cardId);
        play(table, true);
        // Stopping at the end-of-turn question keeps the turn open, so its steps can still be
        // taken back one at a time.
        table.Until(step => step.IsSimpleEARofType(ConfirmEndTurn));

        // The first undo removes a later step and must leave the count at 1; the second reaches
        // the step that counted the use and brings it to 0.
        foreach (var uses in new[] { 1, 0 })
        {
            Assert.Equal(ActionStatus.OK, table.Game.UndoLastMakeMove(0, out _));
            Assert.Equal(uses, table.Card<PersonaCard>(cardId).NumberOfUses);
        }
    }

    /// <summary>
    /// With 3 minions out, the worker sent to Home is the fourth, so 3 cats and 2 base workers end
    /// up in hand, making 5. With 2 out it is the third, nobody is called back, and 1 base worker
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(2, 1)]
    public void CoachCallsEveryoneHomeFromTheFourthWorkerOn(int minionsOut, int inHand)
    {
        var table = new CardTable().Holding(313);
        // Slots are filled from 1 upward, which leaves slot 0 of the charter free.
        for (var slot = 1; slot <= minionsOut; slot++) table.Station(table.Me, CatMinionWorker, Plot(0, slot));
        Assert.Equal(inHand, table.Send(Home).Finish().Me.Workers.GetAmountOfAvaibleWorkers());
    }

    [Fact]
    public void GamblerIsPaidWhenHisOneRollShowsTheCharterVisited()
    {
        // ToList plays the games once; a lazy query would replay them for each assertion below. A
        // roll of 2 stands for the charter at index 1, where Neighbour lies.
        var games = Enumerable.Range(0, 20).Select(seed => new CardTable(2, seed).Holding(331).Send(Neighbour).Finish()).ToList();
        Assert.All(games, table => Assert.Equal(Assert.Single(table.Rolls) == 2 ? 2 : 0, table.Me.VP));
        // Without this check the test would also pass if none of the seeds rolled a 2.
        Assert.Contains(games, table => table.Me.VP > 0);
    }

    [Fact]
    public void MerchantRemembersHisRollForTheNextVisit()
    {
        var table = new CardTable().Holding(232).Send(Home).Finish();
        // Die faces count from 1 and charters from 0, so a roll of 4 points at Plot(3, 4). The
        // Garden can be placed only now, once the roll is known.
        var shown = Plot(Assert.Single(table.Rolls) - 1, 4);
        table.Slot(shown).BuildingId = Garden;
        // The visit to Unheld is the rival's turn. The owner then goes to the remembered charter
        // with the big worker, the small one being out already.
        table.Send(Unheld).Finish().Send(shown, BigBaseWorker).Finish();
        Assert.Equal(1, table.Me.VP);
    }

    [Fact]
    public void MerchantsFirstRollTakenBackLeavesTheCampaignAsItWas()
    {
        var table = new CardTable().Holding(232).Do(new SelectWorkerAction(WorkerType.SmallBaseWorker));
        // The limit turns a roll that does not come into a failure instead of an endless loop.
        for (var steps = 0; steps < 50; steps++)
        {
            // The snapshot is renewed before each move, so when a move turns out to have rolled,
            // it holds the state just before that move.
            var (before, answer) = (table.Campaign.ToJson(), table.Next.IsSimpleEARofType(ChooseBuilding)
                ? new ChooseBuildingAction(Home) : table.AnswerTo(table.Next));
            Assert.Equal(ActionStatus.OK, table.Game.MakeMove(answer, out var results));
            if (!results.OfType<DiceRolledEffect>().Any()) continue;

            Assert.Equal(ActionStatus.OK, table.Game.UndoLastMakeMove(-1, out _));
            // Comparing the whole campaign as JSON also catches leftovers outside the persona,
            // such as a remembered roll.
            Assert.Equal(before, table.Campaign.ToJson());
            return;
        }
        Assert.Fail("The merchant never rolled.");
    }

    [Theory]
    [InlineData(Gold, 0)]
    [InlineData(ClayGood, 1)]
    public void AlchemistCountsOnlyWhenAGoodStandsInForACoin(ResourceType paid, int uses)
    {
        const int alchemist = 255, spa = 39;
        var table = new CardTable().Holding(alchemist);
        table.Slot(Home).BuildingId = spa;
        Give(table.Me, Gold | ClayGood, 4);
        table.Send(Home).Until<DiscardAnyResourceEAR>().Do(new SelectAnyResourceAction(paid)).Finish();
        // Both payments earn 5 points. Paying with clay counts one use and leaves 4 - 1 = 3 goods,
        // while paying with gold leaves all 4.
        Assert.Equal((5, uses, 4 - uses), (table.Me.VP, table.Card<PersonaCard>(alchemist).NumberOfUses, table.Me.Goods.GetCount()));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void MasseurMayDeclineToBump(bool declines, int uses)
    {
        var table = new CardTable().Holding(231);
        table.Station(table.Rival, BigBaseWorker, Home);
        table.Send(Home).Do(new SimpleAction(BumpWorker, declines)).Finish();
        // Declining is what uses the persona: the rival's worker stays and one use is counted.
        // Bumping as usual removes the worker and counts none.
        Assert.Equal((declines, uses), (table.Slot(Home).IsWorkerPresent(BigBaseWorker, 1), table.Card<PersonaCard>(231).NumberOfUses));
    }

    [Fact]
    public void FuturistOffersThePileForTheSameKindOfCardAndNeverReplacesHerOwnOffer()
    {
        Type[] kinds = [typeof(AssistantAdvancementCard)];
        var table = new CardTable().Holding(307);
        table.Game.AdvancementMat.SetMat([206, -1, -1, -1, -1]);
        table.Expect(new SelectAnyCardEAR(null, true, 0, kinds, SelectCardSourceType.AdvancementCards_Mat));
        var offer = Assert.IsType<SelectBonusEAR>(table.Next);
        Assert.Equal(kinds, Assert.IsType<RevealCardsFromPileEAR>(offer.Bonuses[0][0]).CardsTypeToSelect);
        // Choosing the second option must bring back the plain card choice. If the persona
        // replaced that step again, another SelectBonusEAR would appear here and the offer would
        // repeat.
        Assert.Equal(kinds, Assert.IsType<SelectAnyCardEAR>(table.Do(new SelectBonusAction(1)).Next).CardTypes);
    }

    [Fact]
    public void HistorianMayTurnTheClockBackAfterScoring()
    {
        // The scene is played up to the optional step that follows scoring, whose range of -1 to 1
        // lets the token go backwards.
        var table = LayOutObjective(new CardTable().Holding(274)).Send(Grandstand).Until<MoveProgressTokenEAR>();
        Assert.True(table.Next is MoveProgressTokenEAR { RangeStart: -1, RangeEnd: 1, CanBeSkipped: true });
    }

    [Theory]
    [InlineData(366, Gold, 3)]
    [InlineData(365, ClayGood, 4)]
    public void DiscardForcerRobsEveryOpponentWhoCanPayOnceAGame(int cardId, ResourceType loot, int points)
    {
        var table = new CardTable(4).Holding(cardId);
        Give(table.Rival, loot, 2);
        Give(table.Game.Players[3], loot);
        table.Play(cardId).Finish();
        // The rival goes from 2 to 1 and player 3 from 1 to 0, player 2 has nothing to give, and
        // the owner collects 1 + 1 = 2.
        Assert.Equal([2, 1, 0, 0], table.Game.Players.Select(player => player.Money + player.Goods.GetCount()));
        Assert.Equal((points, 1), (table.Me.VP, table.Card<PersonaCard>(cardId).NumberOfUses));
        // Four visits, one per player, bring the turn back to the owner, so the refusal below
        // cannot be put down to it being someone else's turn.
        table.Send(Home).Finish().Send(Unheld).Finish().Send(Neighbour).Finish().Send(Home).Finish();
        Assert.NotEqual(ActionStatus.OK, table.Game.MakeMove(new SelectCardToUseAction(cardId), out _));
    }

    [Fact]
    public void AFreeMoveBeforeEndingTheTurnEarnsNoFurtherRolls()
    {
        var table = new CardTable().Holding(331, 281);
        table.Rules.BonusAfterSendToOtherCharter = RuleVariantBonusAfterSendToOtherCharterType.VPAfterMatchingDiceRoll;
        table.Send(Neighbour).Until(step => step.IsSimpleEARofType(ConfirmEndTurn));
        // One roll comes from the rule and one from persona 331, both made before the end-of-turn
        // question. Naming a card there must leave the count at 2.
        Assert.Equal(2, table.Do(new SetNameForACharacterCardAction("Tuck", 281, 0)).Finish().Rolls.Count);
    }

    [Fact]
    public void BankerCollectsOnlyHisOwnersIncome()
    {
        var table = new CardTable().Holding(253, 281);
        table.Rival.AddCardToOwnedCards(table.Card<CardWithBonus>(286));
        table.Play(253).Finish();
        Assert.Equal((1, 0), (table.Me.VP, table.Rival.VP));
    }

    [Fact]
    public void HypnotistIsHandedACardOfTheOpponentsChoice()
    {
        var table = new CardTable().Holding(363);
        table.Rival.AddCardToOwnedCards(table.Card<CardWithBonus>(281));
        // The discard question must go to player 1, the rival, although player 0 played the
        // persona.
        Assert.Equal(1, table.Play(363).Until<DiscardAnyAdvancementCardEAR>().Next.OwnerPlayerID);
        Assert.Equal([281], table.Finish().Me.NonPersonaCardsWithBonusIDs);
    }

    [Theory]
    [InlineData(296, 2)]
    [InlineData(254, 1)]
    [InlineData(330, 2)]
    [InlineData(369, 6)]
    [InlineData(372, 6)]
    [InlineData(308, 0)]
    [InlineData(370, 0)]
    [InlineData(371, 0)]
    [InlineData(374, 0)]
    public void EndGamePersonaScoresWhatItsOwnerHolds(int cardId, int points)
    {
        // The same holdings serve every case: three extra cards, three of each good and one minion
        // at Home. The differing points therefore come from the persona under test.
        var table = new CardTable().Holding(cardId, 281, 282, 236);
        Give(table.Me, ClayGood | WoodGood, 3);
        table.Station(table.Me, CatMinionWorker, Home);
        Assert.Equal(points, table.Game.GetVPsForEndGamePersonas(0));

        var card = table.Card<PersonaCard>(cardId);
        ((IEndGamePersona)card).UpdateNumberOfUsesForEndGamePersonaCard(table.Campaign, table.Me);
        // A persona that scores nothing must not be marked as used, and the undo below must end at
        // 0 in both cases.
        Assert.Equal(points > 0, card.IsUtilized);
        ((IEndGamePersona)card).UndoUpdateNumberOfUsesForEndGamePersonaCard(table.Campaign, table.Me);
        Assert.Equal(0, card.NumberOfUses);
    }

    [Theory]
    [InlineData(ScoringOwnershipType.Most, 2, true)]
    [InlineData(ScoringOwnershipType.Most, 3, false)]
    [InlineData(ScoringOwnershipType.Least, 2, true)]
    [InlineData(ScoringOwnershipType.Least, 1, false)]
    public void TiesCountAsMostAndAsLeast(ScoringOwnershipType ownership, int rivalCoins, bool scores)
    {
        // The owner always has 2 coins. A rival with 2 ties and satisfies both conditions, while 3
        // defeats Most and 1 defeats Least.
        var table = new CardTable();
        (table.Me.Money, table.Rival.Money) = (2, rivalCoins);
        var card = new ResourceDependingEndGamePersonaCard(1, "", "", [Points(6)], PlayerType.AIEasy, ownership, Gold, default, default);
        Assert.Equal(scores, table.Ask(card).Any());
    }

    [Fact]
    public void PersonasOutsideTheBuiltInSetKeepTheirConditions()
    {
        var table = new CardTable();
        var undisturbed = new NoOpponentAtCharterEndGamePersonaCard(1, "", "", [Points(6)], default, default, default);
        var leftovers = new AnyCardOnMatEndGamePersonaCard(2, "", "", [Points(6)], [typeof(GuestAdvancementCard)], default, default);
        // On the untouched table no opponent is at the charter and no guest card is on the mat, so
        // the first card pays and the second does not. The two changes below swap both answers.
        Assert.Equal((1, 0), (table.Ask(undisturbed).Count, table.Ask(leftovers).Count));

        table.Station(table.Rival, BigBaseWorker, Home);
        table.Game.AdvancementMat.SetMat([236, -1, -1, -1, -1]);
        Assert.Equal((0, 1), (table.Ask(undisturbed).Count, table.Ask(leftovers).Count));

        // A step that gives points is played first, because the last persona judges the most
        // recent move, and that must be a gain of VP rather than Gold.
        table.Expect(Points(1)).Finish();
        var lastMove = new ParameterTable
        {
            [DeterminationParameterType.OwnerID] = 0,
            [DeterminationParameterType.ProperMoveInfo] = table.Game.GetLastDoneMoveInfo(),
        };
        Assert.Equal((1, 0), (stepsForTaking(VP), stepsForTaking(Gold)));

        int stepsForTaking(ResourceType kind) =>
            new GainResourcesPersonaCard(3, "", "", [Points(1)], kind, ResourcesActionType.Take, default).GetBonus(lastMove).Count;
    }

    [Fact]
    public void EveryCardCanBePreviewedWithTheKeysItAsksFor()
    {
        var table = LayOutObjective(new CardTable());
        table.Slot(Home).BuildingId = PumpkinMarket;
        var before = table.Campaign.ToJson();
        // ToDictionary runs the previews at once, so they are finished before the JSON comparison
        // that shows they changed nothing.
        var previews = table.Campaign.CampaignChest.Cards.OfType<CardWithBonus>()
            .ToDictionary(card => card.Id, card => table.Preview(card.Id, Step(ChooseBuilding), Home));

        Assert.Equal(before, table.Campaign.ToJson());
        // The expected values follow the order of the ids listed below; null is the preview for
        // card 233.
        Assert.Equal(
            [BonusType.FuturePotential, null, BonusType.Definite, BonusType.Definite, BonusType.FuturePotential],
            new[] { 219, 233, 224, 336, 313 }.Select(id => previews[id]));
    }

    /// <summary>
    /// Leaves a single objective at index 0 and sets the owner's coins to 6. It changes the table
    /// passed in and returns that same table so calls can be chained.
    /// </summary>
    static CardTable LayOutObjective(CardTable table)
    {
        table.Game.ObjectivesMat.Objectives = [new(215)];
        table.Me.Money = 6;
        return table;
    }
}
