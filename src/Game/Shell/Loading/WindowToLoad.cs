namespace Orvane.Shell;

/// <summary>The menu window that opens once the menu scene has loaded.</summary>
public enum WindowToLoad
{
    MainMenu, Settings, Help, Lobby, Feedback, Achievements, SaveLoadMap, SingleGameBasicSettings, OnlineRoomWindow, Credits,
}
