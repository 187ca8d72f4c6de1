/*
 * Links the state of online multiplayer to message texts: VersionData takes a state and declares
 * one lookup for the title's localization key and another for the main body's.
 */
namespace Orvane.Shell;

public enum OnlineMultiplayerState { UpdateRequired }

public sealed class GameVersionManager : SingleInstance<GameVersionManager>
{
    public OnlineMultiplayerState OnlineMultiplayerState => throw new NotImplementedException();
}

public static class VersionData
{
    public static string GetOnlineMultiplayerMessageTitleLocalizationKeyForState(OnlineMultiplayerState state) => throw new NotImplementedException();

    public static string GetOnlineMultiplayerMessageMainBodyLocalizationKeyForState(OnlineMultiplayerState state) => throw new NotImplementedException();
}
