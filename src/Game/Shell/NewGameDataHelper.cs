namespace Orvane.Shell;

/// <summary>Hands out the record of the game being set up, stamped with the application's version.</summary>
public static class NewGameDataHelper
{
    public static NewGameData SingletonInstance => NewGameData.IsIstanceActive ? NewGameData.Instance : initInstance(NewGameData.Instance);

    /// <summary>A fresh record that is not made the current one.</summary>
    public static NewGameData CreateNewGameDataObject() => initInstance(new NewGameData());

    /// <summary>A fresh record with a human and two easy computer players, on random charters.</summary>
    public static NewGameData CreateQuickGameData()
    {
        var charters = Enum.GetValues<CharterType>()[1..];
        new Random(DateTime.Now.Millisecond).Shuffle(charters);
        var data = CreateNewGameDataObject();
        data.PlayersData = [.. charters.Take(3).Select((charter, seat) =>
            new NewPlayerData($"P_{seat}", charter, seat == 0 ? PlayerType.Human : PlayerType.AIEasy))];
        return data;
    }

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
