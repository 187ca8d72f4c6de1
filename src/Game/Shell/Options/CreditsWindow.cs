namespace Orvane.Shell;

/// <summary>Who made the game and with what, and links to the maker's pages.</summary>
public sealed class CreditsWindow : MainMenuWindowTemplate
{
    private static readonly (string Key, string Names)[] Libraries =
    [
        ("LKey_Credits Platform", ".NET, SDL, SDL3-CS"),
        ("LKey_Credits Drawing", "Skia, SkiaSharp, Svg.Skia"),
        ("LKey_Credits Lettering", "HarfBuzz, Open Sans"),
        ("LKey_Credits Online", "ASP.NET Core, SignalR, MessagePack, EF Core, SQLite, MailKit"),
        ("LKey_Credits Tools", "xunit, Spectre.Console, System.CommandLine"),
    ];

    public CreditsWindow()
    {
        var links = Node.Add<AppLinkOpener>();
        Button link(string key, string? address, string? inApp = null) => links.Bind(Kit.SecondaryButton(key), address, inApp);
        buildWindow("LKey_Credits", null, 1100, null,
            Kit.Picture("logo").Width(520),
            Kit.Prose("LKey_Credits Project"),
            Kit.Section("LKey_Credits Libraries", Libraries.Select(row => Kit.Setting(row.Key, Kit.Text(row.Names)))),
            Kit.Row(
                link("LKey_Our Website", PlatformVerifier.GetOrvaneHomeURL()),
                link("LKey_Our Page", Settings.SocialPage, Settings.SocialPageApp),
                link("LKey_Our News", Settings.ShortMessages, Settings.ShortMessagesApp),
                link("LKey_Our Photos", Settings.Photos),
                link("LKey_Our Videos", Settings.Videos)));
    }
}
