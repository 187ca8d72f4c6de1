namespace Orvane.Shell;

/// <summary>Hands out the record of the game being set up, stamped with the application's version.</summary>
public static class NewGameDataHelper
{
    public static NewGameData SingletonInstance => NewGameData.IsIstanceActive ? NewGameData.Instance : initInstance(NewGameData.Instance);

    /// <summary>A fresh record that is not made the current one.</summary>
    public static NewGameData CreateNewGameDataObject() => initInstance(new NewGameData());

    public static void ResetSingletonInstance()
    {
        NewGameData.ResetInstance();
        initInstance(NewGameData.Instance);
    }

    private static NewGameData initInstance(NewGameData data)
    {
        data.GameAppVersion = App.Version;
        return data;
    }
}
