/*
 * Builds the row of corner buttons and puts itself on that row. Two buttons lead to outside links
 * and are hidden when their address is empty, three go to menu windows through the navigator, and
 * the last quits the game.
 */
namespace Orvane.Shell;

/// <summary>The small buttons in the main screen's corner.</summary>
public sealed class MainMenuUpperButtonsContent : Component
{
    public MainMenuUpperButtonsContent(MainMenuNavigator navigator)
    {
        // One opener serves both links. It is attached to the row below because it is a component:
        // it runs its wait as a routine and listens for the app being paused.
        var links = new AppLinkOpener();
        Kit.Row(
            links.Bind(button("LKey_Our Group", "ic_friends"), Settings.SocialGroup, Settings.SocialGroupApp),
            links.Bind(button("LKey_Our News", "btn_chat"), Settings.ShortMessages, Settings.ShortMessagesApp),
            button("LKey_Rulebook", "ic_rulebook").OnClick(() => navigator.SwitchToHelp()),
            button("LKey_Settings", "btn_settings").OnClick(() => navigator.SwitchToSettings()),
            button("LKey_Credits", "ic_glory").OnClick(() => navigator.SwitchToWindow(WindowToLoad.Credits)),
            button("LKey_Quit", "btn_close").OnClick(App.Quit)
        ).Having(links).Add(this);
    }

    /// <summary>A button of the corner, dark as its bar.</summary>
    internal static Button button(string key, string icon) => Kit.Button<ButtonWithCustomInteractability>(
        ButtonStyle.Bar, Kit.Icon(icon, Theme.IconSmall), Kit.Label(key, TextStyle.Strong).OnDark().OneLine())
        .Named(key).Height(Theme.FieldHeight).Do(self => self.Content().Pad((Theme.GapWide, 0)));
}
