using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.HUD;
using Orvane.Logic;

namespace Orvane.Tool;

/// <summary>Shows a game on the real game screen, with a name that strains every layout.</summary>
internal static class HudStage
{
    public static void Show(HeadlessHost host, CampaignModel campaign)
    {
        campaign.CampaignPlayers[0].Name = "Wilhelmina Featherstonehaugh";
        new GameScreen(host, campaign).Settle();
    }

    /// <summary>Asks for the window, unless the step that the game waits for has opened it.</summary>
    public static T Show<T>(HeadlessHost host, CampaignModel campaign, Action<T>? prepare = null) where T : ViewController
    {
        Show(host, campaign);
        var window = GameScreen.Views.Require<T>();
        prepare?.Invoke(window);
        if (window.State == ViewState.CLOSED)
        {
            window.RequestOpening();
            host.Run(1.5f);
        }

        return window;
    }
}
