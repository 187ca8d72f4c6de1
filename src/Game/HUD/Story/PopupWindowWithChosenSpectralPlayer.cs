/*
 * Shows one founder as a ghost in front of the other founders, in a night or a day scene. Both
 * set-ups look the player up in the live game and pass a sprite prefix to show, which switches
 * background, ghost and row together. Whether or not the scene could be set, present then takes
 * over the continue action.
 */
namespace Orvane.HUD;

/// <summary>Tells that a founder has lost their body, by night, or regained it, by day.</summary>
public sealed class PopupWindowWithChosenSpectralPlayer : StoryWindow
{
    private const string nightPrefix = "Night_", dayPrefix = "Day_";

    private readonly Image background = Kit.Picture(), ghostImage = PlayersPlacer.Figure(300);
    private readonly PlayersPlacer playerImages = new(170);
    private readonly Label mainText = Kit.StoryText();

    public PopupWindowWithChosenSpectralPlayer()
    {
        var others = Kit.Group(playerImages).Fill(new Edges(260, 0, 0, 0));
        build(Kit.Scene(background, Kit.SceneHeight, others, ghostImage.Anchor(Align.BottomLeft, 56, Theme.Gap)), mainText)
            .Title.SetKey("LKey_Spectral Worker");
    }

    public static PopupWindowWithChosenSpectralPlayer Create() => new();

    public void SetupAsBodyLost(MakePlayerAGhostEAR? makePlayerAGhostEAR, Action? onContinueClicked)
    {
        if (makePlayerAGhostEAR != null && Live.Game is { } game)
        {
            // The lookup may find nobody: show then still sets the night scene, but with an empty
            // text.
            show(game, game.GetPlayerWithId(makePlayerAGhostEAR.PlayerIdToMakeAGhost), "LKey_SpectralWorkerStory", nightPrefix);
        }

        present(onContinueClicked);
    }

    public void SetupAsBodyRegained(int playerId, Action? onContinueClicked)
    {
        // Here an unknown player leaves the text and the scene untouched, unlike in
        // SetupAsBodyLost.
        if (Live.Game is { } game && game.GetPlayerWithId(playerId) is { } player)
        {
            show(game, player, "LKey_Player No Longer Spectre", dayPrefix);
        }

        present(onContinueClicked);
    }

    private void show(GameModel game, GamePlayerInfo? player, string key, string prefix)
    {
        mainText.Text = player == null ? "" : text(key, player.CampaignPlayer.Name);
        // The sprite's name is built from the charter, so without a player the earlier ghost
        // stays.
        ghostImage.Sprite = player == null ? ghostImage.Sprite : Kit.Sprite($"{prefix}Ghost{player.Charter}");
        (background.Sprite, playerImages.spritePrefix) = (Kit.Sprite($"{prefix}Background"), prefix);
        // The prefix has to be set before this call, because Setup builds the sprite names from
        // it. If the player is null, nobody is left out of the row.
        playerImages.Setup([.. game.Players.Where(other => other != player).Select(other => other.Charter)]);
    }
}
