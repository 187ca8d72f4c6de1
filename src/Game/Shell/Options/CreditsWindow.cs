/*
 * Builds the whole window in its constructor: rows of library names, a row of link buttons bound
 * through an AppLinkOpener, and two buttons that lead to the publisher window. Both of these are
 * made before buildWindow runs, but the lower one can join the row beside back only afterwards, as
 * buildWindow creates that row.
 */
namespace Orvane.Shell;

/// <summary>Who made the game and with what, and links to the maker's pages and to the publisher.</summary>
public sealed class CreditsWindow : MainMenuWindowTemplate
{
    /// <summary>
    /// Key captions the row, and Names is passed to Kit.Text as it stands. A new entry here is
    /// enough to give the section another row.
    /// </summary>
    private static readonly (string Key, string Names)[] Libraries =
    [
        ("LKey_Credits Platform", ".NET, SDL, SDL3-CS"),
        ("LKey_Credits Drawing", "Skia, SkiaSharp, Svg.Skia"),
        ("LKey_Credits Lettering", "HarfBuzz, Open Sans"),
        ("LKey_Credits Online", "ASP.NET Core, SignalR, MessagePack, EF Core, SQLite, MailKit"),
        ("LKey_Credits Tools", "xunit, Spectre.Console, System.CommandLine"),
    ];

    /// <param name="publisherWindow">Without one, the publisher buttons do nothing.</param>
    public CreditsWindow(MainMenuWindowTemplate? publisherWindow)
    {
        this.publisherWindow = publisherWindow;
        var links = Node.Add<AppLinkOpener>();
        Button link(string key, string? address, string? inApp = null) => links.Bind(Kit.SecondaryButton(key), address, inApp);
        // Visibility is settled once, here, from WebReferersOn. The click reads the property and
        // not the constructor's parameter, so a publisherWindow assigned later is the one opened.
        Button toPublisher(Button button) =>
            button.SetActive(PlatformHelper.WebReferersOn).OnClick(() => switchToWindow(this.publisherWindow));

        publisherButton = toPublisher(Kit.Tile(Kit.Label("LKey_Published By").Grow(), Kit.Icon("btn_right", 22).Tinted(Theme.Ink))
            .Named("Publisher").Size(560, Theme.FieldHeight));
        bottomPublisherButton = toPublisher(Kit.SecondaryButton("LKey_About Publisher"));
        buildWindow("LKey_Credits", null, 1100, null,
            Kit.Picture("logo").Width(520),
            Kit.Prose("LKey_Credits Project"),
            publisherButton,
            Kit.Section("LKey_Credits Libraries", Libraries.Select(row => Kit.Setting(row.Key, Kit.Text(row.Names)))),
            Kit.Row(
                link("LKey_Our Website", PlatformVerifier.GetOrvaneHomeURL()),
                link("LKey_Our Page", Settings.SocialPage, Settings.SocialPageApp),
                link("LKey_Our News", Settings.ShortMessages, Settings.ShortMessagesApp),
                link("LKey_Our Photos", Settings.Photos),
                link("LKey_Our Videos", Settings.Videos)));
        Actions?.AddChild(bottomPublisherButton);
    }

    /// <summary>Under the maker's name.</summary>
    public Button publisherButton { get; }

    /// <summary>Beside back, at the foot of the window.</summary>
    public Button bottomPublisherButton { get; }

    public MainMenuWindowTemplate? publisherWindow { get; set; }
}
