using static Orvane.Services.SaveDataHandler;

namespace Orvane.Services;

public delegate void OnCustomFloatPrefsChangedHandler(float value);

public delegate void OnCustomBoolPrefsChangedHandler(bool value);

/// <summary>Every stored preference, typed, with its key and default.</summary>
public static partial class GlobalPrefs
{
    private const string LanguageKey = "languageNumber";

    private static readonly Flag Fps = new("force60fps", true);
    private static readonly Flag TurnTutorial = new("PlayerTurnTutorialSeenKey");
    private static readonly Flag SeenAdvancements = new("playerHasSeenNewAdvancementCards", true);
    private static readonly Flag SeenPersonas = new("playerHasSeenNewPersonaCardsKey", true);
    private static readonly Flag Colorblind = new("ColorblindMode");
    private static readonly Flag OriginalInfluence = new("OriginalInfluenceIcon");
    private static readonly Flag FastForward = new("SkipAIAnimations");
    private static readonly Flag BoardAnimations = new("BoardAnimationsEnabledPrefsKey", true);
    private static readonly Flag Spoilers = new("SpoilerModePrefsKey");
    private static readonly Flag NoTooltips = new("SkipTooltips");

    static GlobalPrefs() => App.OnStop(() =>
    {
        (globalRules, globalChest) = (null, null);
        (OnMusicOnPrefsChanged, OnSoundFxOnPrefsChanged) = (null, null);
        (OnForce60FPSPrefsChanged, OnBoardAnimationsPrefsChanged) = (null, null);
    });

    public static event OnCustomFloatPrefsChangedHandler? OnMusicOnPrefsChanged;
    public static event OnCustomFloatPrefsChangedHandler? OnSoundFxOnPrefsChanged;
    public static event OnCustomBoolPrefsChangedHandler? OnForce60FPSPrefsChanged;
    public static event OnCustomBoolPrefsChangedHandler? OnBoardAnimationsPrefsChanged;

    public static float MusicVolume
    {
        get => GetFloat("Music", 0.5f);
        set
        {
            SetFloat("Music", value);
            OnMusicOnPrefsChanged?.Invoke(value);
        }
    }

    public static float SoundFxVolume
    {
        get => GetFloat("SoundFX", 0.5f);
        set
        {
            SetFloat("SoundFX", value);
            OnSoundFxOnPrefsChanged?.Invoke(value);
        }
    }

    public static bool Force60FPS
    {
        get => Fps.Value;
        set
        {
            if (!Fps.Change(value)) return;
            ApplyFrameRate();
            OnForce60FPSPrefsChanged?.Invoke(value);
        }
    }

    public static bool ColorblindModeOn
    {
        get => Colorblind.Value;
        set
        {
            if (Colorblind.Change(value)) AnalyticsHelper.UpdateColorblind();
        }
    }

    public static bool OriginalInfluenceIconPreffered
    {
        get => OriginalInfluence.Value;
        set
        {
            if (OriginalInfluence.Change(value)) AnalyticsHelper.UpdateInflunaceIconSetting();
        }
    }

    public static bool BoardAnimationsEnabled
    {
        get => BoardAnimations.Value;
        set
        {
            BoardAnimations.Change(value);
            OnBoardAnimationsPrefsChanged?.Invoke(value);
        }
    }

    /// <summary>A language that cannot be chosen is ignored.</summary>
    public static Language Language
    {
        get => (Language)GetInt(LanguageKey, (int)Language.English);
        set
        {
            if (!LanguageManager.IsLanguageSupported(value)) return;
            SetInt(LanguageKey, (int)value);
            SavePlayerPrefs();
            Localization.language = LanguageManager.GetEnglishLanguageName(value);
            AnalyticsHelper.UpdateCurrentLanguage();
        }
    }

    public static bool IsAnyLanguageSet => LanguageManager.IsLanguageSupported((Language)GetInt(LanguageKey));

    public static bool PlayerTurnTutorialSeen { get => TurnTutorial.Value; set => TurnTutorial.Change(value); }
    public static bool HasPlayerSeenNewAdvancementCards { get => SeenAdvancements.Value; set => SeenAdvancements.Change(value); }
    public static bool HasPlayerSeenNewPersonaCards { get => SeenPersonas.Value; set => SeenPersonas.Change(value); }
    public static bool AIFastForwardEnabled { get => FastForward.Value; set => FastForward.Change(value); }
    public static bool SpoilerModeEnabled { get => Spoilers.Value; set => Spoilers.Change(value); }
    public static bool SkipTooltips { get => NoTooltips.Value; set => NoTooltips.Change(value); }
    /// <summary>The last crate of another player whose cards were read here, so that going back into the game does not stage it again.</summary>
    public static string WatchedCrate { get => GetString("WatchedCrate"); set => SetString("WatchedCrate", value); }
    /// <summary>The last game whose guidepost was read here, so that going back into that game does not show it again.</summary>
    public static string SeenGuidepost { get => GetString("SeenGuidepost"); set => SetString("SeenGuidepost", value); }
    /// <summary>The stories and the steps of the tour of one game told here, so that going back into it does not tell them again.</summary>
    public static string ToldInGame { get => GetString("ToldInGame"); set => SetString("ToldInGame", value); }

    public static long LastLocalizationDownloadTime { get => GetLong("LastNewsDate"); set => SetString("LastNewsDate", $"{value}"); }
    public static long TotalTurnTime { get => GetLong("TotalTurnTimeKey"); set => SetString("TotalTurnTimeKey", $"{value}"); }

    /// <summary>The game in which <see cref="TotalTurnTime"/> was spent.</summary>
    public static string TotalTurnTimeGame { get => GetString("TotalTurnTimeGameKey"); set => SetString("TotalTurnTimeGameKey", value); }

    /// <summary>
    /// Sets the host to the stored rate. Thirty frames are kept by the cap, since the host syncs to every refresh or to none.
    /// </summary>
    public static void ApplyFrameRate() => (App.VerticalSync, App.TargetFrameRate) = Force60FPS ? (true, 60) : (false, 30);

    public static void IncreaseStartedGamesCounter()
    {
        SetInt("NumberOfStartedGames", GetInt("NumberOfStartedGames") + 1);
        SavePlayerPrefs();
    }

    private static long GetLong(string key) => long.TryParse(GetString(key), out var value) ? value : 0;

    private sealed record Flag(string Key, bool Default = false)
    {
        public bool Value
        {
            get => GetInt(Key, Default ? 1 : 0) > 0;
            set => SetInt(Key, value ? 1 : 0);
        }

        /// <summary>Writes only a value that differs, and tells whether it did.</summary>
        public bool Change(bool value)
        {
            if (value == Value) return false;
            Value = value;
            return true;
        }
    }
}
