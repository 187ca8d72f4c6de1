using Orvane.Engine;
using Orvane.Gameplay;
using Orvane.Logic;
using Orvane.Shell;

namespace Orvane.Tool.Playthroughs;

/// <summary>One run, from the first launch to the end of the last game.</summary>
internal sealed class Playthrough(Stage stage, Hand hand, MenuWalker menus)
{
    private readonly TablePlayer player = new(stage, hand);
    private readonly Strays strays = new(stage, hand);
    private bool isOver;

    /// <summary>Null when the run passed; otherwise what went wrong, and where the picture, the log and the saves were left.</summary>
    public static string? Run(PlaythroughOptions options, Coverage coverage, Action<int>? onGameStarted = null)
    {
        if (options is { Mode: PlayMode.Online, Role: null })
        {
            return OnlinePlaythrough.Run(options, coverage, onGameStarted);
        }

        using var stage = new Stage(options, coverage);
        try
        {
            var hand = Hand.For(stage);
            new Playthrough(stage, hand, options.Mode == PlayMode.Online ? new OnlineWalker(stage, hand) : new MenuWalker(stage, hand)).Play(onGameStarted);
            if (options.Role is not null)
            {
                stage.LeaveSaves();
            }

            return null;
        }
        catch (Exception error)
        {
            return stage.LeaveEvidence(error);
        }
    }

    public void Play(Action<int>? onGameStarted)
    {
        Scenes.Load(PlatformSceneManagerBase.mainMenuSceneName);
        menus.StartGame();
        for (var gameNumber = 0; ; stage.Rest())
        {
            if (!Table.IsShown)
            {
                if (isOver)
                {
                    menus.Finish();
                    return;
                }

                Continue();
                continue;
            }

            if (Table.Campaign.CurrentGameIndex > stage.Options.LastGame)
            {
                menus.Finish();
                return;
            }

            if (gameNumber != Table.Campaign.CurrentGameIndex)
            {
                onGameStarted?.Invoke(gameNumber = Table.Campaign.CurrentGameIndex);
            }

            menus.Look();
            if (menus.LeavesNow)
            {
                strays.QuitToMenu();
                continue;
            }

            if (Table.IsOthersMove)
            {
                var moves = Table.MovesMade;
                stage.WaitUntil(() => !Table.IsOthersMove || Table.MovesMade != moves);
                continue;
            }

            if (menus.Acts())
            {
                continue;
            }

            isOver = Table.State is CampaignEndState or EndGameState && Table.Step is null or SimpleEAR { Type: SimpleEAROrActionType.TriggerEndGame }
                && (Table.State is CampaignEndState || Table.Campaign.GameModeType == GameModeType.SingleGame);
            stage.Inspect();

            // The game may have come meanwhile to where the walker holds the player.
            if (menus.Acts())
            {
                continue;
            }

            AsThePlayer(() =>
            {
                if (stage.Options.Calm || !strays.MaybeStray())
                {
                    player.Act();
                }
            });
        }
    }

    /// <summary>
    /// What the player does, a stray's several presses among it, is pressed only where the walker is asked at that moment, and
    /// where the press was aimed: the game can move on between one press and the next, or while the hand makes its way.
    /// </summary>
    internal void AsThePlayer(Action act)
    {
        hand.MayPress = MayPress;
        try
        {
            act();
        }
        finally
        {
            hand.MayPress = null;
        }
    }

    // The walker's own presses go through unasked.
    private bool MayPress(string? aimedIn)
    {
        var now = Table.Position;
        if (aimedIn != null && aimedIn != now)
        {
            return false;
        }

        hand.MayPress = null;
        try
        {
            return !menus.Acts() && Table.Position == now;
        }
        finally
        {
            hand.MayPress = MayPress;
        }
    }

    private void Continue()
    {
        // Online the game goes on without the player, so it is checked against the other player's instead.
        if (stage.Options.Mode == PlayMode.Online)
        {
            menus.ContinueGame();
            return;
        }

        var left = Table.Campaign;
        var saved = left.ToJson();

        // Read as soon as it is loaded, before the scene plays on.
        string? loaded = null;
        using (stage.Watch(() => loaded ??= Table.Campaign == left ? null : Table.Campaign.ToJson()))
        {
            menus.ContinueGame();
        }

        RequireContinued(saved, loaded ?? "", () =>
        {
            stage.Rest();
            return Table.Campaign.ToJson();
        });
        stage.Coverage.Count("continued from the menu");
    }

    /// <summary>
    /// The player gets back the game they left: as it is loaded, or, where the game saved it from before a move that it makes again
    /// on continuing (the reveal of an unread guidepost), once the screen has settled.
    /// </summary>
    internal static void RequireContinued(string left, string loaded, Func<string> settled) =>
        Stage.RequireSame(left, loaded == left ? loaded : settled(), "The continued game differs from the one saved");
}
