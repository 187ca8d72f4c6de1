/*
 * Turns moments of play into named events with parameters and hands them to LogEvent. Simple
 * events go there directly, while two private Report helpers serve the rest: one sends a single
 * text parameter, the other fills in what campaign events share and lets a callback add to it.
 * Where parameters are built from game data, the building itself runs inside Guarded, so a failing
 * read ends as a log warning and not as an exception in the game.
 */
namespace Orvane.Services;

public static partial class AnalyticsHelper
{
    public static void LogStartGame(NewGameData? gameData) => Guarded(() =>
    {
        // Null data, a null player list and an empty one all fail this pattern, and no event is
        // logged.
        if (gameData is not { PlayersData.Count: > 0 }) return;
        LogEvent(StartGameEventName, new()
        {
            [OnlineGameParameterName] = $"{gameData.GameNetworkMode}",
            [GameModeParameterName] = $"{gameData.GameModeType}",
            [PlayersCountParameterName] = (long)gameData.PlayersData.Count,
            [HumanPlayersCountParameterName] = (long)gameData.GetPlayerTypeCount(PlayerType.Human),
            [AIEasyPlayersCountParameterName] = (long)gameData.GetPlayerTypeCount(PlayerType.AIEasy),
            [AIMediumPlayersCountParameterName] = (long)gameData.GetPlayerTypeCount(PlayerType.AIMedium),
            [AIHardPlayersCountParameterName] = (long)gameData.GetPlayerTypeCount(PlayerType.AIHard),
        });
    });

    /// <summary>
    /// The game number becomes part of the event name: game 3 gives Start_Game3.
    /// </summary>
    public static void LogStartGameInCampaign(CampaignModel? campaign) => Report(campaign, (model, parameters) =>
    {
        parameters[OnlineGameParameterName] = $"{model.GameNetworkMode}";
        return StartGameEventName + model.CurrentGameNumber;
    });

    public static void LogEndGame(CampaignModel? campaign) => Report(campaign, (model, parameters) =>
    {
        // The list is in win order, so its first total is the winner's. Totals of 30, 25 and 20
        // give VP_Winner 30 and VP_Sum 75.
        var scores = model.CurrentGame.GetPlayersInWinOrder(baseVpsOnly: false).ConvertAll(score => score.GetTotalVPs());
        parameters[OnlineGameParameterName] = $"{model.GameNetworkMode}";
        parameters[RoundsCountParameterName] = (long)model.CurrentGame.RoundNumber;
        // Without players the winner is left out, while the sum is still reported as 0.
        if (scores is [var winner, ..]) parameters[WinnerVPParameterName] = winner;
        parameters[SumVPParameterName] = (long)scores.Sum();
        // A campaign game is told apart by its number, as in End_Game2; other modes append the
        // mode's name instead.
        return EndGameEventName + (model.GameModeType == GameModeType.Campaign ? $"{model.CurrentGameNumber}" : $"{model.GameModeType}");
    });

    public static void LogRestartGame(CampaignModel? campaign) => Report(campaign, (model, parameters) =>
    {
        parameters[RoundsCountParameterName] = (long)model.CurrentGame.RoundNumber;
        return RestartGameEventName;
    });

    public static void LogGameplayErrorMessage(string? errorKey) => Report(GameplayErrorMessageEventName, ErrorKeyParameterName, errorKey);

    /// <summary>
    /// Invalid becomes null, which makes Report drop the event.
    /// </summary>
    public static void LogCharacterSelected(CharterType characterType) =>
        Report(CharacterSelectedEventName, CharacterTypeParameterName, characterType == CharterType.Invalid ? null : $"{characterType}");

    public static void LogOpenCrosspromotionLink(string? gameName) =>
        Report(OpenCrossPromotionLinkEventName, CrosspromotionGameParameterName, gameName);

    public static void LogMainMenuWindowEnter(string? windowName, IDictionary? showParameters = null) => Guarded(() =>
    {
        if (string.IsNullOrEmpty(windowName)) return;
        // The window name is reduced to legal characters first, so "Map-Editor 2" gives
        // Enter_Map_Editor_2.
        var name = GetLegalAnalyticsName(MainMenuWindowEnterEventNamePrefix, windowName);
        LogEvent(name, GetParametersDictionaryFromHashtable(showParameters), AnalitycsProvider.Cloud);
    });

    public static void LogLogin() => LogEvent(EventLoginName);

    /// <param name="autorizationProvider">Where the account comes from; by default our own account service.</param>
    public static void LogSignUp(string? autorizationProvider = null) =>
        Report(EventSignUpName, SingUpAuthorizationNetworkParameterName, autorizationProvider ?? "Orvane");

    public static void LogTutorialBegin() => LogEvent(EventTutorialBeginName);

    public static void LogTutorialSkip() => LogEvent(TutorialSkipEventName);

    /// <summary>
    /// The step travels as a parameter, so all steps share one event name.
    /// </summary>
    public static void LogTutorialStep(int stepNumber) =>
        LogEvent(TutorialStepEventName, new() { [TutorialStepParameterName] = (long)stepNumber });

    public static void LogTutorialComplete() => LogEvent(EventTutorialCompleteName);

    /// <summary>
    /// A null or empty value drops the whole event, not just the parameter.
    /// </summary>
    private static void Report(string eventName, string parameter, string? value)
    {
        if (!string.IsNullOrEmpty(value)) LogEvent(eventName, new() { [parameter] = value });
    }

    /// <param name="complete">Adds to the parameters that all campaign events share, and names the event.</param>
    private static void Report(CampaignModel? campaign, Func<CampaignModel, Dictionary<string, object>, string> complete) => Guarded(() =>
    {
        if (campaign is null) return;
        Dictionary<string, object> parameters = new()
        {
            [GameModeParameterName] = $"{campaign.GameModeType}",
            [PlayersCountParameterName] = (long)campaign.CampaignPlayers.Count,
            [GameNumberParameterName] = (long)campaign.CurrentGameNumber,
        };
        // Arguments are evaluated from left to right, so the callback has added its entries before
        // LogEvent receives the same dictionary. It may also overwrite the shared entries above.
        LogEvent(complete(campaign, parameters), parameters);
    });
}
