using System.CommandLine;

namespace Orvane;

/// <summary>
/// Everything an installation can set. Each value comes from its option, else its environment variable, else its default.
/// </summary>
public static class Settings
{
    // A window smaller than this leaves no room to read; the size a window may have at most.
    private const int LeastWidth = 640, LeastHeight = 360, Most = 16384;

    private static readonly List<Setting> Table = [];

    public static Setting DataDir { get; } = Add("data-dir", "", "The folder for saved games, preferences and the log.");

    public static Setting Size { get; } = Add("size", "", "The window's size, as WxH.");

    public static Setting Software { get; } = Add("software", "", "Draw without OpenGL.", isSwitch: true);

    public static Setting RulesLog { get; } = Add("rules-log", "", "Print what the rules do, move by move.", isSwitch: true);

    public static Setting DevScene { get; } = Add("dev-scene", "", "Open this developer scene, on a data folder of its own.");

    public static Setting Server { get; } = Add("server", "", "The address of the online server; with none, nothing leaves this machine.");

    public static Setting AllowPlainHttp { get; } =
        Add("allow-plain-http", "", "Use an http server on another machine, which sends passwords in the clear.", isSwitch: true);

    public static Setting PrivacyPolicy { get; } = Add("privacy-policy", "", "The address of the privacy policy of that server.", isWebAddress: true);

    public static Setting Store { get; } = Add("store", "", "The address of the store that links lead to.", isWebAddress: true);

    public static Setting SocialGroup { get; } = Add("social-group", "", "The address of the maker's group on a social network.", isWebAddress: true);

    public static Setting SocialGroupApp { get; } = Add("social-group-app", "", "The link that opens it in the service's app.");

    public static Setting SocialPage { get; } = Add("social-page", "", "The address of the maker's page on that network.", isWebAddress: true);

    public static Setting SocialPageApp { get; } = Add("social-page-app", "", "The link that opens it in the service's app.");

    public static Setting ShortMessages { get; } = Add("short-messages", "", "The maker's address on a short-message service.", isWebAddress: true);

    public static Setting ShortMessagesApp { get; } = Add("short-messages-app", "", "The link that opens it in the service's app.");

    public static Setting Photos { get; } = Add("photos", "", "The maker's address on a photo-sharing service.", isWebAddress: true);

    public static Setting Videos { get; } = Add("videos", "", "The address of the maker's video channel.", isWebAddress: true);

    public static Setting CipherPassPhrase { get; } = Add("cipher-pass-phrase", "gorse-and-lantern", "Enciphers the remembered sign-in.");

    public static Setting CipherSalt { get; } = Add("cipher-salt", "m00rG1ld", "That cipher's salt: 8 letters and digits.");

    public static Setting CipherVector { get; } = Add("cipher-vector", "r7#Kq2!vB9@xT4$e", "That cipher's vector: 16 ASCII characters.");

    /// <summary>The window's size, when one is set and well-formed.</summary>
    public static (int Width, int Height)? WindowSize =>
        Size.Value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
        && width is >= LeastWidth and <= Most && height is >= LeastHeight and <= Most ? (width, height) : null;

    /// <summary>The server, or none when it is not set or may not be used.</summary>
    public static Uri? ServerAddress => Uri.TryCreate(Server, UriKind.Absolute, out var url)
        && (url.Scheme == "https" || (url.Scheme == "http" && (url.IsLoopback || AllowPlainHttp.IsSet))) ? url : null;

    /// <summary>The address of a path on the server, or none when no server is set.</summary>
    public static string? ServerUrl(string path) =>
        ServerAddress is not null ? $"{Server.Value.TrimEnd('/')}/{path.TrimStart('/')}" : null;

    /// <summary>Takes the command line in place of any earlier one. Returns what is wrong with the settings, if anything.</summary>
    public static string? Apply(params string[] args) => Parse(args) is { Errors: [var first, ..] } parsed ? Mistakes.Of(parsed, first) : Mistake;

    /// <summary>
    /// Takes the command line in place of any earlier one, with the help and the version of the other programs here. What is wrong
    /// with its values, which may come from the environment too, is answered once <paramref name="run"/> is asked for.
    /// </summary>
    public static ParseResult Parse(string[] args, Func<int>? run = null)
    {
        var command = new RootCommand("Gildmoor. Each option can also be set in the environment: --data-dir as GILDMOOR_DATA_DIR, and so on.")
            .Typed();
        var options = Table.ToDictionary(setting => setting, setting => setting.IsSwitch
            ? new Option<bool>("--" + setting.Name) { Description = setting.Description }
            : (Option)new Option<string>("--" + setting.Name) { Description = setting.Description });
        options.Values.ToList().ForEach(command.Options.Add);
        command.SetAction(_ => Mistake is { } mistake ? Mistakes.Refuse(mistake) : run?.Invoke() ?? 0);
        var parsed = command.Parse(args);
        foreach (var (setting, option) in options)
        {
            setting.Option = parsed.Errors.Count > 0 || parsed.GetResult(option) is null or { Implicit: true } ? null
                : option is Option<bool> flag ? (parsed.GetValue(flag) ? "1" : "0") : parsed.GetValue((Option<string>)option);
        }

        return parsed;
    }

    private static string? Mistake =>
        Size.Value != "" && WindowSize is null
            ? $"{Size.Source} takes a width and a height from {LeastWidth}x{LeastHeight} to {Most}x{Most}, such as 1280x720."
        : Table.Find(setting => setting.IsSwitch && setting.Value is not ("" or "0" or "1") && !bool.TryParse(setting.Value, out _)) is { } flag
            ? $"{flag.Source} takes 1 or 0, true or false, not '{flag.Value}'."
        : DevScene.Value != "" && !DevTools.DevScenes.Names.Contains(DevScene.Value)
            ? $"{DevScene.Source} takes one of {string.Join(", ", DevTools.DevScenes.Names)}."
        : Server.Value != "" && !IsWebAddress(Server) ? $"{Server.Source} takes an http or https address."
        : Server.Value != "" && ServerAddress is null ? $"{Server.Source} needs https for another machine, unless --allow-plain-http is given."
        : Table.Find(setting => setting.IsWebAddress && setting.Value != "" && !IsWebAddress(setting)) is { } link
            ? $"{link.Source} takes an http or https address."
        : CipherSalt.Value.Length != 8 || !CipherSalt.Value.All(char.IsAsciiLetterOrDigit) ? $"{CipherSalt.Source} takes 8 letters and digits."
        : CipherVector.Value.Length != 16 || !CipherVector.Value.All(char.IsAscii) ? $"{CipherVector.Source} takes 16 ASCII characters."
        : null;

    private static bool IsWebAddress(string text) => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https";

    private static Setting Add(string name, string fallback, string description, bool isSwitch = false, bool isWebAddress = false)
    {
        Table.Add(new Setting(name, fallback, description, isSwitch, isWebAddress));
        return Table[^1];
    }
}
