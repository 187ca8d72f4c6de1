namespace Orvane.Logic;

/// <summary>The rules log. Any thread may write to it; an interpolated line is not even built while both switches are off.</summary>
public static partial class DebugLogger
{
    /// <summary>How many of the latest lines each channel keeps.</summary>
    public const int MaxKeptLines = 10_000;

    static readonly Queue<string>[] logs = NewChannels();

    public static bool DebugModeOn { get; set; }
    public static bool SavingLogsOn { get; set; }

    /// <summary>Where lines are printed in debug mode.</summary>
    public static Action<RulesLogLevel, string> Printer { get; set; } =
        (level, text) => (level == RulesLogLevel.Information ? Console.Out : Console.Error).WriteLine(text);

    public static bool IsOn => DebugModeOn || SavingLogsOn;

    public static void Log(string text, TestingDeveloper channel = TestingDeveloper.NoTests) =>
        Write(RulesLogLevel.Information, text, channel);
    public static void Log(ref LogLine text, TestingDeveloper channel = TestingDeveloper.NoTests) => Log(text.Finish(), channel);
    public static void LogWarning(string text) => Write(RulesLogLevel.Warning, text);
    public static void LogWarning(ref LogLine text) => LogWarning(text.Finish());
    public static void LogError(string text) => Write(RulesLogLevel.Error, text);
    public static void LogError(ref LogLine text) => LogError(text.Finish());

    /// <summary>A fault that the operation has no status of its own to answer with, as a warning naming both.</summary>
    public static void LogStatus(string operation, ActionStatus status) => LogWarning($"{operation}: {status}");

    public static IReadOnlyList<string> GetLogs(TestingDeveloper channel = TestingDeveloper.NoTests)
    {
        lock (logs) return [.. logs[ListOf(channel)]];
    }

    public static string GetLocalizationKeyForActionStatus(ActionStatus status) => status.ToString();

    public static string GetConsoleLogForActionsStatus(ActionStatus status) => status switch
    {
        ActionStatus.UnkownError => "Wystąpił nieznany błąd.",
        ActionStatus.OK => "Operacja powidoła się.",
        ActionStatus.SkipNotAllowed => "Ta akcja nie może zostać pominięta.",
        ActionStatus.ActionNotExpected => "Podana akcja nie jest teraz oczekiwana.",
        ActionStatus.PlayerActionIsNull => "Podano null zamiast definicji akcji.",
        ActionStatus.GameIsFinished => "Gra została zakończona - nie można już wykonywać żadnych akcji.",
        ActionStatus.OtherPlayersMove => "Aktualnie Logika oczekuje na ruch innego gracza.",
        ActionStatus.InvaildPlayerAction => "Niepoprawny obiekt definujący akcję: typ obiektu nie współgra z typem akcji.",
        ActionStatus.UnkownPlayerActionType => "Nieznany typ akcji.",
        ActionStatus.NoSuchACard => "Brak wskazanej karty.",
        ActionStatus.NullParam => "Podano Null jako parametr!",
        ActionStatus.WrongParameterValue => "Podany parametr lub jedno z jego istonych pól jest złego typu lub null.",
        ActionStatus.GetCopyCalledFromBaseClass => "Get copy wywołane z klasy bazowej, mimo, że obiekt jest klasy pochodnej!",
        ActionStatus.SpecificEnumValueRequired => "Użyto maski gdy spodziewano się konkretnej wartości Enum.",
        ActionStatus.InvalidID => "Podano nieprawidłowe ID (z poza zakresu).",
        ActionStatus.CardAlreadyOwned => "Gracz posiada już taką kartę.",
        ActionStatus.InvalidGuidepostType => "Niepoprawny lub nieznany typ Guideposta.",
        _ => "",
    };

    // Without generic queries over the enumeration, for which no code is made ahead: the first line of a process is often written in a
    // frame of play.
    static Queue<string>[] NewChannels()
    {
        var channels = new Queue<string>[Enum.GetValues(typeof(TestingDeveloper)).Length];
        for (var i = 0; i < channels.Length; i++) channels[i] = new();
        return channels;
    }

    static int ListOf(TestingDeveloper channel) => Enum.IsDefined(channel) ? (int)channel : 0;

    static void Write(RulesLogLevel level, string text, TestingDeveloper channel = TestingDeveloper.NoTests)
    {
        if (SavingLogsOn)
        {
            lock (logs)
            {
                Keep(logs[0], text);
                if (ListOf(channel) is > 0 and var list) Keep(logs[list], text);
            }
        }
        if (DebugModeOn) Printer(level, text);
    }

    static void Keep(Queue<string> lines, string text)
    {
        if (lines.Count == MaxKeptLines) lines.Dequeue();
        lines.Enqueue(text);
    }
}

/// <summary>How serious a line of the rules log is.</summary>
public enum RulesLogLevel { Information, Warning, Error }
