/*
 * Builds pages that load the menu scene and click through it to a window, or play a game and open
 * a menu over it. Walk covers the plain case: Open sets the preferences and loads the scene, then
 * Click presses the named controls in turn. Helpers that prepare saves or texts run before Open,
 * so that the menu loads with them in place. OverGame skips the menu scene and shows a played
 * board first.
 */
using Orvane.Engine;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tool;

/// <summary>The menu scene, walked by clicks as a player would, and the menus over a game.</summary>
internal sealed class MenuGallery : IGallery
{
    /// <summary>
    /// The order is the order of the clicks. The village-name page takes just the first two with
    /// [..2], and so stops before \"OK\" is pressed.
    /// </summary>
    private static readonly string[] ToFounders = ["LKey_Campaign", "LKey_New Game", "OK"];
    private static readonly string[] ToSingleGame = ["LKey_Single Game", "LKey_New Game", "OK"];

    /// <summary>
    /// The helpers hand back the host so that they can be nested, and the innermost runs first:
    /// Click(Open(Save(host)), ...) saves, loads the menu and then clicks.
    /// </summary>
    public IEnumerable<Page> Pages =>
    [
        new("menu-language", _ => Scenes.Load("Menu")),
        new("menu-language-picked", host => PickLanguage(host)),
        new("menu-welcome", host => Open(host, welcomed: false)),
        Walk("main"),
        new("menu-continue", host => Open(Save(host))),
        new("menu-long-texts", host => Open(Longwinded(host))),
        new("menu-slots", host => Click(Open(Save(host)), "LKey_Play Here", "LKey_Campaign")),
        new("menu-delete", host => Click(Open(Save(host)), "LKey_Play Here", "LKey_Campaign", "btn_delete")),
        Walk("village-name", ToFounders[..2]),
        Walk("founders", ToFounders),
        Walk("founder", [.. ToFounders, "WoodCharter"]),
        Walk("seats", [.. ToFounders, "WoodCharter", "LKey_Confirm", "Charter"]),
        Walk("settings", "LKey_Settings"),
        Walk("credits", "LKey_Credits"),
        Walk("publisher", "LKey_Credits", "Publisher"),
        Walk("rulebook", "LKey_Rulebook"),
        Walk("rulebook-screen", "LKey_Rulebook", "LKey_Category Screen Elements"),
        Walk("rulebook-section", "LKey_Rulebook", "LKey_Category Screen Elements", "LKey_Top Panel Sub", "LKey_Quota Screen Para"),
        Walk("rulebook-players", "LKey_Rulebook", "LKey_Category Screen Elements", "LKey_Players Panel Sub"),
        Walk("rulebook-controls", "LKey_Rulebook", "LKey_Category Screen Elements", "LKey_Controls Sub"),
        Walk("rulebook-objectives", "LKey_Rulebook", "LKey_Category Objective Scoring", "LKey_Objective Cards"),
        Walk("rulebook-cards", "LKey_Rulebook", "LKey_Advancement Cards", "LKey_Show Cards"),
        Walk("feedback", "LKey_Rulebook", "LKey_Send Feedback"),
        Walk("single", ToSingleGame),
        Walk("single-rules", [.. ToSingleGame, "LKey_Change Settings"]),
        Walk("single-changed",
            [.. ToSingleGame, "LKey_Change Settings", "LKey_Cat", "LKey_Peril_Plural", "LKey_Income Buildings", "LKey_Back"]),
        Walk("preview", [.. ToSingleGame, "LKey_Preview Layout"]),
        new("menu-promotions", host => Promote(Open(host))),
        new("menu-layouts", host => OverGame(() => ShowLayouts(host))),
        new("menu-colours",
            _ => OverGame(() => PopUpWindowPlayerColorSelection.Instance.Show([true, false, true, true, true, true], null))),
        new("menu-pause", _ => OverGame(() => PauseMenuWindow.Instance.Show(false, true, true))),
    ];

    /// <summary>
    /// With no buttons the loop in Click does nothing, so Walk(\"main\") shows the menu just as
    /// Open leaves it.
    /// </summary>
    private static Page Walk(string name, params string[] buttons) => new($"menu-{name}", host => Click(Open(host), buttons));

    // Texts as long as a server may send, for the corner's buttons.
    private static HeadlessHost Longwinded(HeadlessHost host)
    {
        foreach (var key in new[] { "LKey_Rulebook", "LKey_Settings", "LKey_Credits" })
        {
            // Twelve times eleven characters makes a text of 132, counting the space at the end.
            Localization.ReplaceKey(key, string.Concat(Enumerable.Repeat("Longwinded ", 12)));
        }

        return host;
    }

    /// <summary>
    /// Both settings are written before the scene loads, so that the menu starts with them. A
    /// welcomed player has 1 under the announcement key; the welcome page writes 0 instead.
    /// </summary>
    private static HeadlessHost Open(HeadlessHost host, bool welcomed = true)
    {
        GlobalPrefs.Language = LanguageManager.GetLanguageFromEngilshName(Localization.language);
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, welcomed ? 1 : 0);
        Scenes.Load("Menu");
        host.Run(0.6f);
        return host;
    }

    // Nothing is in use at the first launch, and the window speaks the language clicked in it: the one the page is drawn in.
    private static HeadlessHost PickLanguage(HeadlessHost host)
    {
        // Unlike Open, this leaves GlobalPrefs.Language alone, because the choice is to be made by
        // the click below. The control's node name must equal the text of the picked value.
        var picked = LanguageManager.GetLanguageFromEngilshName(Localization.language);
        Scenes.Load("Menu");
        host.Run(0.6f);
        return Click(host, $"{picked}");
    }

    /// <summary>
    /// Controls are matched by exact node name, not by the text on them, and those that cannot be
    /// reached are passed over. Nothing waits for a control to appear: First throws if it is not
    /// there yet, so the run after each click has to be long enough for the next window to open.
    /// </summary>
    private static HeadlessHost Click(HeadlessHost host, params string[] buttons)
    {
        foreach (var name in buttons)
        {
            host.Click(Scenes.FindAll<Control>().First(control => control.Node.Name == name && HeadlessHost.CanReach(control)));
            host.Run(1.5f);
        }

        return host;
    }

    private static HeadlessHost Save(HeadlessHost host)
    {
        // Index numbers the pairs from 0, so the four-player village goes into slot 0 and the
        // six-player one into slot 1. The slot is also the seed, which gives the two campaigns
        // different ones.
        foreach (var (slot, (name, players)) in new[] { ("Thistledown", 4), ("Upper Crumbling-on-the-Moor", 6) }.Index())
        {
            var campaign = SampleGames.Campaign(players, seed: slot, PlayerType.AIMedium);
            campaign.VillageName = name;
            SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(campaign, slot);
        }

        return host;
    }

    private static void Promote(HeadlessHost host)
    {
        // The window is looked for among inactive ones too, since it need not be open before the
        // navigator switches to it. If there is no navigator, the call is skipped and the page
        // shows the menu unchanged.
        Scenes.Find<MainMenuNavigator>()?.swtichToWindow(Scenes.Find<PromotionWindow>(includeInactive: true));
        host.Run(1);
    }

    private static void ShowLayouts(HeadlessHost host)
    {
        // The navigator is created and added to the scene here, and only then asked for the
        // layouts window, which gets a run to appear.
        Scenes.Add(MenuWindowsGameplayNavigator.Create()).Show(WindowToLoad.SaveLoadMap);
        host.Run(1);
    }

    /// <summary>
    /// The board must stand before the action runs, so the menu calls are passed in as a delegate
    /// instead of being made by the caller.
    /// </summary>
    private static void OverGame(Action show)
    {
        BoardGallery.Show(BoardGallery.Played(1, 2));
        show();
    }
}
