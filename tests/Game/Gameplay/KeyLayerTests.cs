using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>A key reaches the window on top, and nothing that lies below it; one press does one thing.</summary>
public sealed class KeyLayerTests : StateTest
{
    public static TheoryData<string> TopBarWindows => ["Personas", "Quota", "Cards", "Objectives", "Progress", "Reputation", "Campaign"];

    [Fact]
    public void Page_Up_and_Page_Down_scroll_the_rulebook_over_the_game_and_reach_nothing_behind_it()
    {
        Open();
        Click(TopBarButton("Cards"));
        var cards = Assert.IsType<PlayersCardsController>(ScreenPlayer.Front);
        var (tabs, zoom) = (OpenTab(cards), Views.CameraController.GetNormalizedCameraSize());
        Click(cards.View.Frame!.HelpButton);
        Keys(Key.Down);
        var menus = Scenes.Find<MenuWindowsGameplayNavigator>()!;
        Assert.True(menus.IsOpen);
        var text = menus.GetWindowObject(WindowToLoad.Help)!.Node.GetAllInChildren<ScrollView>()
            .MaxBy(scroll => scroll.Viewport.Size.X)!;
        Assert.True(text.Overflow.Y > 0);
        var top = text.VerticalPosition;

        // Page Up would undo behind the rulebook what Page Down did there, so what lies behind is looked at in between.
        Keys(Key.PageDown);
        var (lower, behind) = (text.VerticalPosition, (OpenTab(cards), Views.CameraController.GetNormalizedCameraSize()));
        Keys(Key.PageUp);

        Assert.NotEqual(top, lower);
        Assert.Equal(top, text.VerticalPosition, 0.01f);
        Assert.Equal((tabs, zoom), behind);
    }

    [Theory]
    [MemberData(nameof(TopBarWindows))]
    public void Backspace_in_a_window_of_the_top_bar_only_closes_it(string name)
    {
        Open();
        Click(TopBarButton(name));
        var window = Assert.IsAssignableFrom<ViewController>(ScreenPlayer.Front);
        var (before, refusals) = (Position, Logged(Refusal));

        Keys(Key.Down, Key.Backspace);

        Assert.Equal(ViewState.CLOSED, window.State);
        Assert.Equal((before, refusals), (Position, Logged(Refusal)));
    }

    // Tab presses the window's corner button: the window of the step folds away and comes back, one opened to look closes.
    [Theory]
    [MemberData(nameof(TopBarWindows))]
    [InlineData("the step's")]
    public void Tab_folds_the_window_of_the_step_away_and_back_and_closes_one_opened_to_look_at(string name)
    {
        if (name == "the step's")
        {
            OpenAt(step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat });
        }
        else
        {
            Open();
            Click(TopBarButton(name));
        }

        var window = Assert.IsAssignableFrom<ViewController>(ScreenPlayer.Front);
        var corner = window.View.closeOrMinimizeButton!.State;
        List<ViewState> states = [];
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Keys(Key.Down, Key.Tab);
            Host.Run(1);
            states.Add(window.State);
        }

        var folds = name == "the step's";
        Assert.Equal(folds ? CloseOrMinimizeButtonState.Minimize : CloseOrMinimizeButtonState.Close, corner);
        Assert.Equal([ViewState.CLOSED, folds ? ViewState.OPENED : ViewState.CLOSED], states);
    }

    // The window that the step waits on is not closed by Backspace, which takes back the move that led to it.
    [Fact]
    public void Backspace_in_the_window_of_the_step_takes_back_the_move_that_led_to_it()
    {
        OpenAt(step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat } && Game.GetLastDoneMoveInfo() != null);
        var (window, before) = (Assert.IsType<AdvancementMatController>(ScreenPlayer.Front), Position);

        Keys(Key.Down, Key.Backspace);

        Assert.NotEqual(before, Position);
        Assert.NotEqual(window, ScreenPlayer.Front);
    }

    // A window's one green button is pressed by E as a menu window's is; the newcomer had to walk to them with the arrows.
    [Theory]
    [InlineData("mat")]
    [InlineData("crate")]
    [InlineData("pause menu")]
    public void E_presses_the_main_button_of_a_window(string window)
    {
        if (window == "pause menu")
        {
            Open();
            Keys(Key.Down, Key.Escape);
        }
        else
        {
            OpenAt(window == "mat" ? step => step is SelectAnyCardEAR { From: SelectCardSourceType.AdvancementCards_Mat }
                : step => step is GetCardFromCampaignChestEAR && step.HasSource(OtherSourceResultType.Crate));
            Keys(Key.Down, Key.Return);
            Host.Run(4);
            Screen.Settle();
        }

        var main = Assert.IsAssignableFrom<ButtonWithCustomInteractability>(ScreenPlayer.Front!.Node.GetAllInChildren<Button>()
            .Single(button => button.IsLive && button.Node.Get<ControlSkin>()?.Style == ButtonStyle.Primary));
        for (var tried = 0; tried < 12 && !Offered(); tried++)
        {
            Keys(window == "mat" ? Key.Right : Key.Down);
        }

        Assert.True(Offered(), ScreenPlayer.Situation);
        var (front, before) = (ScreenPlayer.Front, Position);
        Keys(Key.E);

        Assert.NotEqual((front, before), (ScreenPlayer.Front, Position));

        bool Offered() => main is { AcceptsInput: true, CustomInteractable: true };
    }

    private static Button TopBarButton(string name) =>
        Views.UpperPanelController.Node.GetAllInChildren<Button>().First(button => button.Node.Name == name);

    private static int OpenTab(ViewController window) => window.Node.GetAllInChildren<TabsView>().First().tabs.FindIndex(tab => !tab.Folded);
}
