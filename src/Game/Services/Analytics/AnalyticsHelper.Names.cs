/*
 * Holds the names under which the rest of AnalyticsHelper reports events, their parameters and
 * user properties. They reach the service as they stand, without passing through
 * GetLegalAnalyticsName, so a new one should keep to ASCII letters, digits and underscores.
 * Changing a value makes later reports appear under a different name from earlier ones.
 */
namespace Orvane.Services;

public static partial class AnalyticsHelper
{
    /// <summary>
    /// Campaign games append their number to this name; a game started from NewGameData uses it
    /// bare.
    /// </summary>
    public const string StartGameEventName = "Start_Game";
    public const string EndGameEventName = "End_Game";
    public const string RestartGameEventName = "Restart_Game";
    /// <summary>
    /// A prefix only: the cleaned window name follows it.
    /// </summary>
    public const string MainMenuWindowEnterEventNamePrefix = "Enter_";
    public const string OpenCrossPromotionLinkEventName = "Open_Crosspromotion_Link";
    public const string GameplayErrorMessageEventName = "GameplayErrorMessage";
    public const string CharacterSelectedEventName = "CharacterSelected";
    public const string TutorialStepEventName = "EventTutorialStep";
    public const string TutorialSkipEventName = "EventTutorialSkip";
    public const string EventLoginName = "login";
    public const string EventSignUpName = "sign_up";
    public const string EventTutorialBeginName = "tutorial_begin";
    public const string EventTutorialCompleteName = "tutorial_complete";

    public const string OnlineGameParameterName = "Online_Game";
    public const string GameModeParameterName = "GameMode";
    public const string PlayersCountParameterName = "Players_Count";
    /// <summary>
    /// The counts by player type go out only with LogStartGame; campaign events carry just the
    /// total.
    /// </summary>
    public const string HumanPlayersCountParameterName = "Humans_Count";
    public const string AIEasyPlayersCountParameterName = "AIEasy_Count";
    public const string AIMediumPlayersCountParameterName = "AIMedium_Count";
    public const string AIHardPlayersCountParameterName = "AIHard_Count";
    public const string GameNumberParameterName = "GameNumber";
    /// <summary>
    /// Sent when a game ends or restarts.
    /// </summary>
    public const string RoundsCountParameterName = "Rounds";
    public const string WinnerVPParameterName = "VP_Winner";
    public const string SumVPParameterName = "VP_Sum";
    public const string CrosspromotionGameParameterName = "Game_Name";
    public const string ErrorKeyParameterName = "ErrorType";
    public const string CharacterTypeParameterName = "Character";
    public const string SingUpAuthorizationNetworkParameterName = "Authorization_Network";
    public const string TutorialStepParameterName = "Step";

    /// <summary>
    /// The names from here on belong to user properties, set through SetAnalyticsProperty and not
    /// attached to an event.
    /// </summary>
    public const string PlatformPropertyName = "Used_Platfrom";
    public const string LanguagePropertyName = "Language_Platfrom";
    public const string ColorblindPropertyName = "Colorblind";
    public const string InfluanceIconSetPropertyName = "InfluanceIcon";
}
