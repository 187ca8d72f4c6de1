namespace Orvane;

/// <summary>
/// Everything an installation can set. Each value comes from its option, else its environment variable, else its default.
/// </summary>
public static class Settings
{
    private static readonly List<Setting> Table = [];

    public static Setting DataDir { get; } = Add("data-dir", "", "the folder for saved games, preferences and the log");

    public static Setting Size { get; } = Add("size", "", "the window's size, as WxH");

    public static Setting Software { get; } = Add("software", "", "draw without OpenGL", isSwitch: true);

    public static Setting RulesLog { get; } = Add("rules-log", "", "print what the rules do, move by move", isSwitch: true);

    public static Setting DevScene { get; } = Add("dev-scene", "", "open this developer scene, on a data folder of its own");

    public static Setting Server { get; } = Add("server", "", "the address of the online server; with none, nothing leaves this machine");

    public static Setting AllowPlainHttp { get; } =
        Add("allow-plain-http", "", "use an http server on another machine, which sends passwords in the clear", isSwitch: true);

    public static Setting PrivacyPolicy { get; } = Add("privacy-policy", "", "the address of the privacy policy of that server", isWebAddress: true);

    public static Setting Store { get; } = Add("store", "", "the address of the store that links lead to", isWebAddress: true);

    public static Setting SocialGroup { get; } = Add("social-group", "", "the address of the maker's group on a social network", isWebAddress: true);

    public static Setting SocialGroupApp { get; } = Add("social-group-app", "", "the link that opens it in the service's app");

    public static Setting SocialPage { get; } = Add("social-page", "", "the address of the maker's page on that network", isWebAddress: true);

    public static Setting SocialPageApp { get; } = Add("social-page-app", "", "the link that opens it in the service's app");

    public static Setting ShortMessages { get; } = Add("short-messages", "", "the maker's address on a short-message service", isWebAddress: true);

    public static Setting ShortMessagesApp { get; } = Add("short-messages-app", "", "the link that opens it in the service's app");

    public static Setting Photos { get; } = Add("photos", "", "the maker's address on a photo-sharing service", isWebAddress: true);

    public static Setting Videos { get; } = Add("videos", "", "the address of the maker's video channel", isWebAddress: true);

    public static Setting CipherPassPhrase { get; } = Add("cipher-pass-phrase", "gorse-and-lantern", "enciphers the remembered sign-in");

    public static Setting CipherSalt { get; } = Add("cipher-salt", "m00rG1ld", "that cipher's salt: 8 letters and digits");

    public static Setting CipherVector { get; } = Add("cipher-vector", "r7#Kq2!vB9@xT4$e", "that cipher's vector: 16 ASCII characters");

    public static string Help => string.Join('\n', Table.Select(setting => $"  --{setting.Name,-20}{setting.Description}").Prepend(
        "Gildmoor. Each option can also be set in the environment: --data-dir as GILDMOOR_DATA_DIR, and so on.\n"));

    /// <summary>The window's size, when one is set and well-formed.</summary>
    public static (int Width, int Height)? WindowSize =>
        Size.Value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
        && width is > 0 and <= 16384 && height is > 0 and <= 16384 ? (width, height) : null;

    /// <summary>The server, or none when it is not set or may not be used.</summary>
    public static Uri? ServerAddress => Uri.TryCreate(Server, UriKind.Absolute, out var url)
        && (url.Scheme == "https" || (url.Scheme == "http" && (url.IsLoopback || AllowPlainHttp.IsSet))) ? url : null;

    /// <summary>The address of a path on the server, or none when no server is set.</summary>
    public static string? ServerUrl(string path) =>
        ServerAddress is not null ? $"{Server.Value.TrimEnd('/')}/{path.TrimStart('/')}" : null;

    /// <summary>Takes the command line in place of any earlier one. Returns what is wrong with the settings, if anything.</summary>
    public static string? Apply(params string[] args)
    {
        Table.ForEach(setting => setting.Option = null);
        for (var i = 0; i < args.Length; i++)
        {
            var words = args[i].Split('=', 2);
            if (Table.Find(setting => words[0] == "--" + setting.Name) is not { } setting)
            {
                return $"There is no option {words[0]}.";
            }

            setting.Option = words.Length > 1 ? words[1] : setting.IsSwitch ? "1" : args.ElementAtOrDefault(++i);
            if (setting.Option?.StartsWith("--") is not false)
            {
                return $"{words[0]} needs a value.";
            }
        }

        return Size.IsSet && WindowSize is null ? "--size takes a width and a height, such as 1280x720."
            : DevScene.IsSet && !DevTools.DevScenes.Names.Contains(DevScene.Value)
                ? $"--dev-scene takes one of {string.Join(", ", DevTools.DevScenes.Names)}."
            : Server.IsSet && !IsWebAddress(Server)
                ? "--server takes an http or https address."
            : Server.IsSet && ServerAddress is null ? "--server needs https for another machine, unless --allow-plain-http is given."
            : Table.Find(setting => setting.IsWebAddress && setting.IsSet && !IsWebAddress(setting)) is { } link
                ? $"--{link.Name} takes an http or https address."
            : CipherSalt.Value.Length != 8 || !CipherSalt.Value.All(char.IsAsciiLetterOrDigit) ? "--cipher-salt takes 8 letters and digits."
            : CipherVector.Value.Length != 16 || !CipherVector.Value.All(char.IsAscii) ? "--cipher-vector takes 16 ASCII characters."
            : null;
    }

    private static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https";

    private static Setting Add(string name, string fallback, string description, bool isSwitch = false, bool isWebAddress = false)
    {
        Table.Add(new Setting(name, fallback, description, isSwitch, isWebAddress));
        return Table[^1];
    }
}
