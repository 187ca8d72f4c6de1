/*
 * Leads from the first launch to a running local game by pressing menu controls through the Hand.
 * StartGame either plays a campaign ahead, saves it in slot 0 and continues it, or goes through
 * the windows of a new game in order: mode, charter, seats, start. Presses end in Press(Control),
 * which waits for the game to rest, so that the next control is looked up on a settled screen.
 * LeavesNow, Finish, Acts and Look do nothing here and are there for derived walkers to override.
 */
using Orvane.Engine;
using Orvane.Logic;
using Orvane.Managers;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tool.Playthroughs;

/// <summary>The way through the menus to a local game.</summary>
internal class MenuWalker(Stage stage, Hand hand)
{
    /// <summary>
    /// Must keep the order of the options in a seat's "Kind" list, since FillSeats uses the index
    /// here as the option to choose. Human stays first, because SeatKinds[1..] stands for the
    /// computer players.
    /// </summary>
    private static readonly List<PlayerType> SeatKinds = [PlayerType.Human, PlayerType.AIEasy, PlayerType.AIMedium, PlayerType.AIHard];

    protected Stage Stage => stage;
    protected Hand Hand => hand;

    private PlaythroughOptions Options => stage.Options;

    public virtual void StartGame()
    {
        if (Options.FromGame is { } game)
        {
            var driver = new RandomDriver(SampleGames.AgainstComputers(Options.SeatCount, Options.Seed), Options.Seed);
            driver.PlayTo(game, 0);
            // The save must be in its slot before ContinueGame presses the button that loads it.
            SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(driver.Campaign, 0);
            PassFirstLaunch();
            ContinueGame();
            return;
        }

        PassFirstLaunch();
        if (Options.Mode == PlayMode.Single)
        {
            Press("LKey_Single Game", "LKey_New Game", "OK");
            VarySettings();
        }
        else
        {
            Press("LKey_Campaign", "LKey_New Game", "OK");
        }

        // Leaves out the first charter type; the control bears the name of the enum value.
        Press($"{stage.Pick(Enum.GetValues<CharterType>()[1..])}", "LKey_Confirm");
        FillSeats();
        Press("LKey_Start Game");
    }

    public virtual void ContinueGame() => Press("LKey_Continue");

    /// <summary>Whether the player means to leave the game now, to come back to it from the menu.</summary>
    public virtual bool LeavesNow => false;

    /// <summary>Ends the run, with the last game reached.</summary>
    public virtual void Finish()
    {
    }

    /// <summary>Whether the walker has made the player's move itself, in place of the table's player.</summary>
    public virtual bool Acts() => false;

    /// <summary>Takes note of the table, each time the player is about to act.</summary>
    public virtual void Look()
    {
    }

    protected void PassFirstLaunch()
    {
        const Language chosen = Language.English;
        stage.Rest();
        Press(Scenes.FindAll<LanguageToggle>().Single(option => option.Language == chosen).Node.Require<Toggle>());

        // The keys and the pad confirm the language that they press; the pointer only chooses it.
        if (Scenes.Find<SelectLanguageWindow>() is { Node.IsActiveInScene: true })
        {
            Press("LKey_Confirm");
        }

        Press("OK");
        Stage.Require((GlobalPrefs.Language, Localization.language) == (chosen, LanguageManager.GetEnglishLanguageName(chosen)),
            $"The game speaks {Localization.language}, though {chosen} was chosen at the first launch.");
    }

    /// <summary>Presses the controls of these names, one after another.</summary>
    protected void Press(params string[] names)
    {
        foreach (var name in names)
        {
            // Looked up anew for each name, as the press before may have opened or closed a
            // window. While a pop-up is open only its own controls are searched.
            var control = (Table.PopUp?.Node ?? Scenes.Root).GetAllInChildren<Control>().Find(each => each.Node.Name == name && Table.IsOffered(each));
            Stage.Require(control != null, $"The menu does not offer \"{name}\".");
            Press(control);
        }
    }

    protected void Press(Control control)
    {
        stage.Inspect();
        Stage.Require(hand.Press(control), $"{control.Node.Path} is out of reach.");
        stage.Wait(0.5f);
        stage.Rest();
    }

    private void VarySettings()
    {
        // The random branch can pick 0 as well, so with four options the first comes up in 70% of
        // cases (0.6 + 0.4 / 4).
        Choose(Scenes.Find<Dropdown>()!, stage.Chance(0.6) ? 0 : stage.Random.Next(Scenes.Find<Dropdown>()!.Options.Count));
        Press("LKey_Change Settings");
        // One share is picked for all the toggles, so some runs change none and others change
        // many.
        var share = stage.Pick([0, 0.15, 0.4]);
        Scenes.FindAll<Toggle>().FindAll(_ => stage.Chance(share)).ForEach(Press);
        Press("LKey_Back", "LKey_Confirm");
    }

    private void FillSeats()
    {
        // The seats are found again after each press, since each press is meant to add or remove
        // one. Surplus seats go from the end.
        while (Scenes.FindAll<PlayerSlot>() is var seats && seats.Count != Options.SeatCount)
        {
            Press(seats.Count < Options.SeatCount ? Named(Scenes.Root, "LKey_Add Player") : Named(seats[^1].Node, "btn_delete"));
        }

        foreach (var (index, seat) in Scenes.FindAll<PlayerSlot>().Index())
        {
            // The first seats are the humans': with one human and three seats, seat 0 is human and
            // the others get the set strength, or each a random one.
            var kind = index < Options.Humans ? PlayerType.Human : Options.Strength ?? stage.Pick(SeatKinds[1..]);
            Choose((Dropdown)Named(seat.Node, "Kind"), SeatKinds.IndexOf(kind));
        }

        static Control Named(Node scope, string name) => scope.GetAllInChildren<Control>().First(control => control.Node.Name == name);
    }

    /// <summary>
    /// Presses until the list shows the option, whether a press opens the list or changes the value
    /// by itself. With four options it gives up after five rounds.
    /// </summary>
    protected void Choose(Dropdown list, int option)
    {
        for (var presses = 0; list.Value != option; presses++)
        {
            Stage.Require(presses <= list.Options.Count, $"{list.Node.Path} does not take option {option}.");
            Press(list);
            if (list.IsOpen)
            {
                Press(list.Node.GetAllInChildren<Button>()[option]);
            }
        }
    }
}
