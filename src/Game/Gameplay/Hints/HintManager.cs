/*
 * Builds the hint line that tells a player what to do next, or whom the table is waiting for. A
 * step owned by another player leads to a waiting text; otherwise DescribeStep turns the step's
 * class name into a text key, and small helpers add a suffix drawn from the state of the game. The
 * text helper then prefers the suffixed entry and falls back to the plain one. No state is kept
 * here, so each call depends on its arguments, the language table and, for waiting texts, the
 * online session.
 */
using static Orvane.Logic.SimpleEAROrActionType;
using static Orvane.Services.LocalizationHelper;

namespace Orvane.Gameplay;

/// <summary>Puts the step that the rules wait for, or their refusal of a move, into a sentence for the player.</summary>
public static partial class HintManager
{
    /// <summary>What the player should do now; empty when there is nothing to say.</summary>
    public static string GetLocalizedHintForExpectedActionResult(
        ExpectedActionResult? ear, GamePlayerInfo? player, CampaignModel? campaign, GameplayHelper query)
    {
        if (ear == null)
        {
            return "";
        }

        var game = query.Game;
        // The first pattern just names the maker. If the maker is not the local player but the
        // game knows no player with that id, the step is described as if it were the local
        // player's.
        if (query.WhoMakes(ear) is var maker && query.GetLocalPlayerId() != maker && game.GetPlayerWithId(maker) is { } other)
        {
            return waitingFor(other, campaign, query);
        }

        // A step that the game carries out alone asks nothing of the player, so it gets no hint.
        return query.ShouldActionBeProceededAutomatically(ear) ? "" : DescribeStep(ear, player, campaign, query);
    }

    /// <summary>The step as its own player is told it, whoever makes it and whether or not the game makes it alone.</summary>
    public static string DescribeStep(ExpectedActionResult ear, GamePlayerInfo? player, CampaignModel? campaign, GameplayHelper query)
    {
        // A SimpleEAR covers many steps with one class, so its type joins the key:
        // SelectCloudIsland gives SimpleEAR_SelectCloudIsland.
        var (game, name) = (query.Game, ear is SimpleEAR simple ? $"{nameOf(ear.GetType())}_{simple.Type}" : nameOf(ear.GetType()));
        // The first matching arm wins, so order matters: DiscardAnyResourceEAR is a kind of
        // TakeAnyResourceEAR and has to come before it. An arm whose condition fails lets the step
        // fall through; GetReputation with space left on the track ends at the last arm, as does a
        // bonus choice with fewer than two options or an empty one among the first two.
        return ear switch
        {
            SimpleEAR { Type: GetReputation } when campaign != null && game.ReputationTrack.GetSpacesLeft() <= 0 =>
                text(nameof(ActionStatus.NoSpaceLeftOnReputationTrack)),
            SimpleEAR { Type: ReturnAllWorkers } => text("LKey_Retrieve All"),
            SimpleEAR { Type: SelectWorkerOrReturn } => text(name, workersSuffix(player, query)),
            SimpleEAR { Type: ConfirmMinorEndTurn } => confirmHint(ear, game, name),
            SimpleEAR { Type: TriggerEndGameDecisions } or ResolveGuidepostDecisionEAR or TutorialEAR => "",
            SimpleEAR { Type: SelectCloudIsland } or SelectSlotForCloudIslandEAR => text(name, islandSuffix(ear, game)),
            SelectCardToUseEAR use => text(name, use.CardTypes is [var first, ..] ? $"_{nameOf(first)}" : ""),
            SelectCardFromListEAR => text("LKey_SelectAnyCardEAR_PersonaCard"),
            DiscardAnyResourceEAR discard => text(name, familySuffix(discard.AnyResourceType)),
            TakeAnyResourceEAR take => lackedForBuilding(take, player, campaign) is not ResourceType.NoType and var lacked
                ? GetLocalizedStringWithFormatParams("LKey_PaySpecificResourceToUseBuilding", GetLocalizedNameForAnyResourceType(lacked))
                : text(name, familySuffix(take.AnyResourceType)),
            BumpWorkerEAR => text("LKey_ChooseOption"),
            ResourcesEAR resources => text(name, $"_{resources.Bonus.ResourceType}"),
            ConstructBuildingEAR => text(name, $"_{name}"),
            SelectResourceOrCardToKeepEAR keep => text(name, $"_{keep.ResourceTypeOrCard}"),
            SelectAnyCardEAR any when any.CardTypes.Any(type => type.IsTypeOfOrDerivedFrom<PersonaCard>()) => text(name, "_PersonaCard"),
            SelectAnyCardEAR { CardTypes: [var only] } when only != typeof(AdvancementCard) =>
                GetLocalizedStringsWithFormat("LKey_YouShouldSelectCardOfType", $"{only.ToCardType()}"),
            SelectBonusEAR { Bonuses: [[var first, ..], [var second, ..], ..] } => text(bonusKey(ear, first, second) ?? name),
            ReturnCardToPileEAR giveBack => text(name, returnSuffix(giveBack.MatType, game.AdvancementMat)),
            AskCompanionEAR => text("LKey_SelectGuidepostOptionEAR"),
            _ => text(name),
        };
    }

    // Online, a player who is away may keep the table waiting for long, and the others should know whether to wait, and for how
    // long the room lets them. A computer's turn is played by the master's table, which may first show its player the last turn.
    private static string waitingFor(GamePlayerInfo other, CampaignModel? campaign, GameplayHelper query)
    {
        var (id, name) = (other.CampaignPlayerInfoID, other.CampaignPlayer.Name);
        // Outside an online game there is no presence, master or time limit to ask about, so the
        // name alone is enough.
        if (campaign?.GameNetworkMode != GameNetworkMode.Online || !MultiplayerHelper.IsMultiplayerHelperInstanceActive)
        {
            return GetLocalizedStringWithFormatParams("LKey_TipNotYourTurn_1", name);
        }

        var online = MultiplayerHelper.Instance;
        var limit = (TimeLimitForMove)(online.GetCurrentRoomGameInfo()?.TimeLimitForMove ?? 0);
        // For a player who is not human, the plain text serves when this client is the master or
        // the master's player cannot be found; otherwise both names are given. For a human,
        // presence is tested before the limit, so the limit matters only for someone who is away.
        return query.GetPlayerType(id) != PlayerType.Human
            ? online.IsLocalPlayerTemporaryOrNormalMasterClient() || query.Game.GetPlayerWithId(online.GetMasterPlayerInGameId()) is not { } master
                ? GetLocalizedStringWithFormatParams("LKey_TipNotYourTurn_1", name)
                : GetLocalizedStringWithFormatParams("LKey_Waiting For Computer At Master", name, master.CampaignPlayer.Name)
            : online.IsPlayerWithGivenGameIdOnLine(id) ? GetLocalizedStringWithFormatParams("LKey_Waiting For Online", name)
            : limit == TimeLimitForMove.NoLimit ? GetLocalizedStringWithFormatParams("LKey_Waiting For Away", name)
            : GetLocalizedStringWithFormatParams("LKey_Waiting For Away Time Limit", name, GetTimeLimitDescription(limit));
    }

    /// <summary>
    /// Takes the third dotted segment: A.B.Name and A.B.Name.More both give Name. With fewer than
    /// three segments, as in A.Name, the input comes back whole. Text keys are built from this, so
    /// a class moved to a deeper namespace would change its key.
    /// </summary>
    public static string RemovePrefixexFromClassName(string className) => className.Split('.') is [_, _, var name, ..] ? name : className;

    private static string nameOf(Type type) => RemovePrefixexFromClassName($"{type}");

    /// <summary>The variant's text; the table only holds the variants that say more than the plain key.</summary>
    private static string text(string key, string suffix = "") =>
        LanguageManager.GetLocalized(key + suffix) is var variant && variant != LanguageManager.GetModifiedKey(key + suffix)
            ? variant
            : LanguageManager.GetLocalized(key);

    /// <summary>
    /// With four workers, four at home give _NoReturn, even if none of them can be sent. Two at
    /// home give the plain text if one can be sent, else _ReturnOnly, and none at home gives
    /// _ReturnOnly. No player means no suffix.
    /// </summary>
    private static string workersSuffix(GamePlayerInfo? player, GameplayHelper query) => player?.Workers switch
    {
        null => "",
        var workers when workers.GetAmountOfAvaibleWorkers() == workers.GetTotalNumberOfAllWorkers() => "_NoReturn",
        var workers => workers.GetAmountOfAvaibleWorkers() > 0 && query.CanPlayerSendAnyWorker(player.CampaignPlayerInfoID)
            ? ""
            : "_ReturnOnly",
    };

    // The founding building is the player's first choice, and is confirmed as such. Later, with nobody to name, the hint says to end
    // the short turn, as the button does, rather than to confirm a choice.
    private static string confirmHint(ExpectedActionResult ear, GameModel game, string name)
    {
        if (ear.HasSource(OtherSourceResultType.Tutorial))
        {
            return text("LKey_Please confirm");
        }

        // Looks at the first move of each expected set, in order, for an owner who is neither this
        // player nor the controller. The cast to a nullable id makes "nobody found" come out as
        // null instead of 0, which would read as an id.
        var nextId = game.TimelineModel.ExpectedActionsSets.SelectMany(set => set.Moves.Take(1)).Select(move => (int?)move.OwnerId)
            .FirstOrDefault(id => id != ear.OwnerPlayerID && id != LogicConsts.ControllerId);
        // An unknown player or an empty name also leads to the plain text, so the sentence never
        // has a gap where the name belongs.
        return nextId is { } id && game.GetPlayerWithId(id)?.CampaignPlayer.Name is { Length: > 0 } next
            ? GetLocalizedStringWithFormatParams("LKey_ConfirmAndWait", next)
            : text(name);
    }

    /// <summary>
    /// A finished move by the same player, for the same kind of step in the current move set, means
    /// that the first island is already chosen. Without a current set the comparison with true
    /// fails and the answer is _First.
    /// </summary>
    private static string islandSuffix(ExpectedActionResult ear, GameModel game) => game.GetCurrentMoveSetInfo()?.Moves
        .Any(move => move.IsDone && move.OwnerId == ear.OwnerPlayerID && move.Expected.GetTypeName() == ear.GetTypeName()) == true
        ? "_Second"
        : "_First";

    /// <summary>
    /// The order decides for mixed kinds: a value holding both goods and minions reads as _Good. A
    /// value with none of the three families gets no suffix.
    /// </summary>
    private static string familySuffix(ResourceType kinds) =>
        kinds.ContainsGood() ? "_Good" : kinds.ContainsMinion() ? "_Minion" : kinds.ContainsPeril() ? "_Peril" : "";

    /// <summary>
    /// Answers only when the resource comes from a worker's placement and the building on the
    /// selected slot has a cost that the player cannot meet. The first missing type is then named
    /// in the hint. In all other cases NoType sends the caller back to the ordinary text.
    /// </summary>
    private static ResourceType lackedForBuilding(TakeAnyResourceEAR ear, GamePlayerInfo? player, CampaignModel? campaign) =>
        player != null && campaign != null && ear.Source is WorkerSourceResults
        && campaign.Board.GetTopSlot(campaign.CurrentGame.SelectedCharterID)?.Building?.GetCost(ear.OwnerPlayerID) is { Count: > 0 } cost
        && player.CanFulfillCost(cost, out var lacking, out _, campaign) != ActionStatus.OK
            ? lacking.GetCurrentlyPresentResourceTypes().FirstOrDefault()
            : ResourceType.NoType;

    /// <summary>
    /// Compares the opening steps of the first two bonuses; a third does not count. Null tells the
    /// caller to use the step's own name.
    /// </summary>
    private static string? bonusKey(ExpectedActionResult choice, ExpectedActionResult first, ExpectedActionResult second)
    {
        // Compares exact types, so a DiscardAnyResourceEAR does not pass as a TakeAnyResourceEAR
        // here, as it would with a type pattern.
        bool offers<TCard, TGood>() => first.GetType() == typeof(TCard) && second.GetType() == typeof(TGood);

        return (first, second) switch
        {
            _ when offers<SelectAnyCardEAR, TakeAnyResourceEAR>() || offers<TakeAnyResourceEAR, SelectAnyCardEAR>() =>
                "LKey_SelectStartingBonus",
            (ResourcesEAR, ResourcesEAR) => choice.Source is CardSourceOfResult ? "LKey_Choose Your Benefit" : "LKey_SelectStartingBonus",
            (RevealCardsFromPileEAR, _) or (_, RevealCardsFromPileEAR) => "LKey_RevealCardsFromPileEAR",
            _ => null,
        };
    }

    private static string returnSuffix(MatType from, AdvancementCardsMat mat)
    {
        // Any other mat starts from 0, and taking counts away from that cannot reach 1, so it gets
        // no suffix.
        var onShow = from switch { MatType.AdvancementCardsPile => 8, MatType.ObjectiveCardsMat => 6, _ => 0 };
        // What is left is the number of cards still to return. For the pile, 8 less 2 revealed and
        // 5 on the mat gives "1", joined to the key without an underscore. Zero or less gives the
        // plain text.
        return onShow - mat.RevealedCards.Count - mat.GetCardsCountOnMat() is >= 1 and var number ? $"{number}" : "";
    }
}
