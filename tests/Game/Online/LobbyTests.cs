/*
 * Plays the online side of the game's menus through a headless host, from signing up and making
 * rooms to invitations, chat and starting a game, and checks both what the windows show and what
 * the client holds. Each test builds a LobbyStage on the fixture's Host and chains clicks, typing
 * and waits on it, while guests made by the stage act as the other players. Answers come in over
 * later frames, so a test waits for a visible text, a window or a condition before it asserts.
 * Preferences, the online helper and the scene loader are reached through statics, so the order in
 * which a test sets and reads them matters.
 */
using System.Diagnostics;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;
using Orvane.Tool.Playthroughs;

namespace Orvane.Tests;

public sealed class LobbyTests : WidgetFixture
{
    /// <summary>
    /// Reaches past the windows to the client's own state, so that a test can compare what is shown
    /// with what is held.
    /// </summary>
    private static MultiplayerHelper Online => MultiplayerHelper.Instance;

    /// <summary>
    /// One run through a private room, where each step relies on the one before: the guest is
    /// refused, befriended, invited, let in and seated, and only then can the game start.
    /// </summary>
    [Fact]
    public void APlayerSignsUpBefriendsInvitesChatsAndStartsAPrivateGame()
    {
        var stage = new LobbyStage(Host).SignUp();
        var guest = stage.Guest("bramble", "Bramble B");
        // Confirming fails first for want of a password. With one given, the room opens and the
        // owner, alone in it, is told that it needs two players.
        stage.Click("LKey_New Room", "Mode", "Campaign", "Private", "LKey_Confirm").See("needs a password").Click("OK")
            .Type("Password", "acorn").Click("LKey_Confirm", "WoodCharter", "LKey_Confirm").See("needs two players");
        var room = Online.GetCurrentRoomID();
        // The guest tries before being invited and must be refused, so that the entry further down
        // shows what the invitation changes.
        guest.JoinRoom(room);
        guest.Next<JoinRefused>();

        stage.Click("btn_search").Type("Player", "Bramble B", submit: true).Click("LKey_Add Friend").See("Friends").Click("LKey_Invite Or Add");
        // The row is picked by backend id, so that the plus of another player's row cannot be
        // pressed by mistake.
        Press(Scenes.FindAll<UserListElement>().First(row => row.BackendId == guest.Id).Node.Find("btn_plus"));
        // Waits until no player's row holds a btn_refresh image; an image of that name elsewhere
        // has no UserListElement above it and does not hold up the wait.
        stage.Until(() => !Scenes.FindAll<Image>().Any(image => image.Node.Name == "btn_refresh" && image.Node.GetInParents<UserListElement>() != null))
            .See("Bramble B is invited");
        guest.Enter(room);
        stage.See("Waiting for everyone").Click("btn_chat").Type("Message", "Hello", submit: true);
        Assert.Equal("Hello", guest.Next<RoomEvent>().Content);
        guest.RaiseEvent(RoomEventCode.ChatMsg, "<b>Hi</b>");
        stage.See("<b>Hi</b>").Click("btn_close");
        // What another player writes must appear as typed, tags included, so no label that shows
        // it may read its text as markup.
        Assert.All(Scenes.FindAll<Label>().Where(label => label.Text == "<b>Hi</b>"), label => Assert.False(label.RichText));

        guest.TakeSeat(0);
        // Owner, guest and computer player make three; the start is clicked only once the client
        // counts them all.
        stage.Click("AIEasy").Until(() => Online.GetAmountOfPlayerInRoom() == 3).Click("LKey_Start Game").Until(IsPlaying);
        // Next takes events off in the order they came. Hello was taken above, so one more chat
        // message comes before the start of the game.
        Assert.Equal([RoomEventCode.ChatMsg, RoomEventCode.GameStarts], [guest.Next<RoomEvent>().Code, guest.Next<RoomEvent>().Code]);
        // A seat that somebody plays has a number of zero or more, so an empty one is not counted.
        Assert.Equal(3, Online.GetMultiplayerPlayersInfoList().Count(seat => seat.PlayerInGameID >= 0));
        Assert.NotNull(Scenes.Find<ChatAndNotificationsController>());
        Assert.False(LobbyStage.IsLoading);
    }

    /// <summary>
    /// The game may be startable while an invited player is still missing, and then the owner must
    /// read about the missing player and not that everyone is ready.
    /// </summary>
    [Fact]
    public void WhileAnInvitedPlayerHasNotComeTheOwnerIsNotToldThatEveryoneIsReady()
    {
        var stage = new LobbyStage(Host).SignUp();
        var guest = stage.Guest("bramble", "Bramble B");
        stage.Click("LKey_New Room", "Mode", "Campaign", "Private").Type("Password", "acorn").Click("LKey_Confirm", "WoodCharter", "LKey_Confirm")
            .See("needs two players");
        var room = Online.GetCurrentRoomID();
        stage.Click("btn_search").Type("Player", "Bramble B", submit: true).Click("LKey_Add Friend").See("Friends").Click("LKey_Invite Or Add");
        Press(Scenes.FindAll<UserListElement>().First(row => row.BackendId == guest.Id).Node.Find("btn_plus"));
        // Owner and computer player make two, which is enough to start, so the message checked
        // next cannot come from a lack of players.
        stage.See("Bramble B is invited").Click("AIEasy").Until(() => Online.GetAmountOfPlayerInRoom() == 2 && Online.CanGameBeStarted());

        stage.See("an invited player has not joined yet");
        // Checked after the other message has appeared; before that, the text could be missing
        // only because the window had not caught up.
        Assert.False(LobbyStage.Shows("Start when you like"));

        // Coming in and taking a seat removes the last reason to wait, and the message must change
        // without the owner doing anything.
        guest.Enter(room);
        guest.TakeSeat(0);
        stage.See("Everyone is ready. Start when you like.");
    }

    /// <summary>
    /// The owner's name stands first in English and Chinese but last in French, so the room's name
    /// has to come from a whole text per language, not from an ending added to the name.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "Rowan's Village")]
    [InlineData(Language.French, "Chez Rowan")]
    [InlineData(Language.ChineseSimplified, "Rowan的村庄")]
    public void ANewRoomIsNamedAfterItsOwnerInTheOwnersLanguage(Language language, string name)
    {
        // Set before the stage is built, so that the suggested name is made in the language under
        // test.
        GlobalPrefs.Language = language;
        new LobbyStage(Host).SignUp().Click("LKey_New Room").In<MultiplayerNewRoomSettingsWindow>();
        Assert.Equal(name, Scenes.FindAll<VezuInputField>().Single(field => field.Node.Name == "Room Name").Text);
    }

    // By keys a field opens by itself and Tab leads on; by pad A opens it. Either way the ring goes where the typing goes, and
    // leaving a field keeps its text.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ByKeysOrPadEveryFieldOfTheSignUpAndTheNewRoomTakesWhatIsTypedAndARoomIsJoined(bool keys)
    {
        // With the policy accepted beforehand, neither path is stopped by the request to tick the
        // box, which a sign-in without it runs into.
        GlobalPrefs.PrivacyPolicy = true;
        var stage = new LobbyStage(Host);
        var guest = stage.Guest("Sorrel");
        // The room stands ready before the player arrives and is joined at the very end, as the
        // last field to be typed in.
        var room = guest.OpenRoom("Family only", GameModeType.Campaign, 3, "acorn");
        stage.GoOnline().In<SignInWindow>();
        var input = ControllerInputManager.Instance;
        if (keys)
        {
            // The mouse opened the window, so its field is being edited; the first arrow after it only shows the ring.
            Host.Press(Key.Return);
            Host.Press(Key.Down);
        }

        Open("LKey_Create Account");
        stage.In<SignUpWindow>();
        if (keys)
        {
            // The user name is first typed as Rowen. Shift and Tab lead back to it from the
            // display name, Rowan replaces it, and two Tabs then pass the display name untouched
            // and reach the password.
            Type("rowan@example.org", Key.Tab);
            Type("Rowen", Key.Tab);
            Type("Rowan Ash", Key.Shift, Key.Tab);
            Type("Rowan", Key.Tab);
            Host.Press(Key.Tab);
            Type(OnlineGuest.Password, Key.Return);
            // Up from the password must land on the display name. Had the ring stayed behind while
            // Tab moved the typing, it would land elsewhere.
            Host.Press(Key.Up);
            Assert.Equal(Named("Display Name").Selectable(), input.CurrentSelectedComponent);
        }
        else
        {
            // The same detour by pad: up once to correct Rowen, then down twice past the display
            // name. The last step down leaves the password field, which must keep its text too.
            Pad(PadButton.Confirm);
            Type("rowan@example.org");
            Pad(PadButton.DPadDown, PadButton.Confirm);
            Type("Rowen");
            Pad(PadButton.DPadDown, PadButton.Confirm);
            Type("Rowan Ash");
            Pad(PadButton.DPadUp, PadButton.Confirm);
            Type("Rowan");
            Pad(PadButton.DPadDown, PadButton.DPadDown, PadButton.Confirm);
            Type(OnlineGuest.Password);
            Pad(PadButton.DPadDown);
        }

        // All four fields are compared in order, which shows both that the correction replaced
        // Rowen and that passing through the display name did not change it.
        Assert.Equal(["rowan@example.org", "Rowan", "Rowan Ash", OnlineGuest.Password],
            Scenes.FindAll<SignUpWindow>().Single().Node.GetAllInChildren<TextField>().Select(field => field.Text));
        // The right bumper, or the key that stands for it, sends the form from wherever the ring
        // is, with no button focused first.
        Step(PadButton.RightBumper);
        stage.In<MultiplayerOpenAndSavedRoomsWindow>();

        Open("LKey_New Room");
        stage.In<MultiplayerNewRoomSettingsWindow>();
        OpenTheSelectedField();
        Type("Heath", Key.Return);
        Open("Private");
        // Choosing a private room brings the password field and the ring to it; without these
        // frames the next call might find the ring on something other than a field.
        Host.Step(2);
        OpenTheSelectedField();
        Type("acorn", Key.Return);
        Assert.Equal(["Heath", "acorn"], Scenes.FindAll<MultiplayerNewRoomSettingsWindow>().Single()
            .Node.GetAllInChildren<TextField>().Select(field => field.Text));
        Step(PadButton.Back);
        stage.In<MultiplayerOpenAndSavedRoomsWindow>();

        Open("Family only");
        Open("LKey_JoinKey");
        stage.Until(() => Control.Selected is TextField || input.CurrentSelectedComponent?.Node.Get<Control>() is TextField);
        OpenTheSelectedField();
        Type("acorn", Key.Return);
        stage.In<MultiplayerRoomWindow>();
        // Comparing ids shows that the player is in the guest's room and not in one of their own,
        // which would open the same window.
        Assert.Equal(room, Online.GetCurrentRoomID());

        // Control and A select what the field holds, so the new text replaces it: Rowan over
        // Rowen, not RowenRowan. The keys in then are pressed together as one chord, as Shift with
        // Tab is.
        void Type(string text, params Key[] then)
        {
            Host.Press(Key.Control, Key.A);
            Host.Type(text);
            if (then.Length > 0) Host.Press(then);
        }

        // Gives one command by the device under test. By keys, the button is translated to the
        // first key listed for it, and when the ring is not awake another key has to wake it
        // first, or the command itself would be spent on that.
        void Step(PadButton button)
        {
            if (!keys) Pad(button);
            else if (input.CurrentControllType == ControllType.CONTROLLER) Host.Press(GamepadHand.Keys[button][0]);
            else
            {
                // The key that wakes the keys' ring only shows it.
                Host.Press(Key.Q);
                Host.Press(GamepadHand.Keys[button][0]);
            }

            Host.Step();
        }

        // The keys find a field that the window leads to open already; the pad opens it.
        // A field that only has the ring is typed in after Return on it, or the pad's A.
        void OpenTheSelectedField()
        {
            // Fails here if the ring is on anything but a text field, before any typing could go
            // astray; a class derived from TextField passes.
            var field = Assert.IsType<TextField>(input.CurrentSelectedComponent?.Node.Get<Control>(), exactMatch: false);
            // Return in a field that is already open would end the editing, so it is pressed only
            // when the field merely has the ring.
            if (!keys) Pad(PadButton.Confirm);
            else if (!field.IsEditing) Host.Press(Key.Return);
        }

        // Waits until the named control can be clicked, focuses it directly and confirms it by key
        // or pad. The way to it by arrows is not part of the test; the run afterwards gives what
        // it opens time to appear.
        void Open(string name)
        {
            Control? found = null;
            stage.Until(() => (found = LobbyStage.Clickable(name)) != null);
            found!.Focus();
            Step(PadButton.Confirm);
            Host.Run(0.6f);
        }

        // Single throws on two matches, so fields that are not live are left out.
        TextField Named(string name) => Scenes.FindAll<TextField>().Single(field => field.Node.Name == name && field.IsLive);
    }

    [Fact]
    public void NeitherTheLobbyNorTheSettingsOfferAControlThatDoesNothing()
    {
        var stage = new LobbyStage(Host).SignUp();
        // A button of this name finds players to invite once a room is open; in the lobby, with no
        // room to invite to, it must not be offered.
        Assert.Null(LobbyStage.Clickable("btn_search"));
        stage.Click("LKey_Back").In<MainMenu>().Click("LKey_Settings").In<SettingsWindow>();
        Assert.Null(LobbyStage.Clickable("LKey_Manage Account"));
    }

    [Fact]
    public void WithoutAServerEveryRequestEndsInAMessageAndTheWayBackIsOpen()
    {
        // The first submit stops at the privacy box. Once that is ticked, signing in and resetting
        // the password each end in a message of their own, and each OK here proves that one came.
        var stage = new LobbyStage(Host, withServer: false).GoOnline().See("No server is set")
            .Type("Email", "Rowan").Type("Password", "secret-word", submit: true).See("Tick the box").Click("OK", "Privacy", "LKey_Sign In", "OK")
            .Click("LKey_Forgot Password").In<MultiplayerResetPasswordWindow>().Type("Email", "rowan@example.org", submit: true)
            .Click("OK", "LKey_Back").In<SignInWindow>();
        stage.Click("LKey_Back").In<MainMenu>();
        // The typed password belongs to a sign-in that never succeeded, so nothing may be kept for
        // the next start.
        Assert.Equal("", GlobalPrefs.PasswordForAutologin);
    }

    [Fact]
    public void AServerThatDoesNotAnswerIsSaidSoAndTheWayBackIsOpen()
    {
        var stage = new LobbyStage(Host).GoOnline().In<SignInWindow>();
        // Stopped only once the sign-in window is open, so it is the sign-in itself that meets the
        // silence.
        stage.StopServer();
        stage.Type("Email", "Rowan").Click("Privacy").Type("Password", "secret-word", submit: true).See("cannot be reached").Click("OK")
            .In<SignInWindow>().Click("LKey_Back").In<MainMenu>().GoOnline().In<SignInWindow>();
        // The way online is taken a second time above, and no loading pop-up may be left over from
        // the failed attempt.
        Assert.False(LobbyStage.IsLoading);
    }

    [Fact]
    public void BackFromTheAccountTheMenuLandsOnPlayOnlineAndSigningOutGoesBackAtOnceEndingAutomaticSignIn()
    {
        var stage = new LobbyStage(Host).SignUp().Click("LKey_Back").In<MainMenu>().GoOnline("LKey_Online Account").In<MultiplayerUserAccountWindow>();
        stage.Click("LKey_Back").In<MainMenu>().Settled();
        // The account window was opened from its own button, yet the ring returns to Play Online.
        // Settled comes first because the ring is read only once the menu has come to rest.
        Assert.Equal("LKey_Play Online", ControllerInputManager.Instance.CurrentSelectedComponent?.Node.Name);
        Assert.NotNull(LobbyStage.Clickable("LKey_Online Account"));
        // Going back is not signing out: automatic sign-in stays on here and goes off only below.
        Assert.True(GlobalPrefs.AutoLogin);

        stage.Click("LKey_Online Account").In<MultiplayerUserAccountWindow>().Click("LKey_Sign Out").In<MainMenu>().Settled();
        // Compared as one tuple, so a failure shows all three at once; the last value means that
        // no question or message is left open.
        Assert.Equal((false, false, false), (Online.IsConnected, GlobalPrefs.AutoLogin, PopUpWindow.AnyVisible));
    }

    [Fact]
    public void SigningOutForgetsTheSessionAndOnlyAGoodSignInIsRemembered()
    {
        var stage = new LobbyStage(Host).SignUp().Click("btn_chat", "LKey_Global Chat");

        // The global chat takes a message only once it has joined, which it does in its own time after the sign-in.
        var typed = Stopwatch.StartNew();
        // The condition does work of its own: as long as no title reads Rowan it sends a greeting
        // at most once a second, and it stops sending as soon as one has arrived.
        stage.Until(() => ChatTitles().Contains("Rowan") || (typed.Elapsed.TotalSeconds > 1 && Say()));
        stage.Click("btn_close", "LKey_Online Account").Type("Display Name", "Rowan Ash")
            .Click("LKey_Change Name").See("Other players now see you as Rowan Ash.").Click("OK");
        stage.Click("btn_chat", "LKey_Global Chat").Until(() => ChatTitles().Contains("Rowan Ash"));
        // Whole titles are compared, so Rowan Ash does not count as Rowan. The greeting sent under
        // the old name must now carry the new one.
        Assert.DoesNotContain("Rowan", ChatTitles());

        stage.Click("btn_close", "LKey_Sign Out").GoOnline().In<SignInWindow>();
        // Staying signed in is asked for along with a wrong password, which would be stored if it
        // were saved before the server's answer.
        stage.Type("Email", "Rowan").Click("Stay Signed In").Type("Password", "wrong-word", submit: true).Click("OK");
        Assert.NotEqual("wrong-word", GlobalPrefs.PasswordForAutologin);

        // Only the password is typed again; the name and the choice to stay signed in must have
        // outlasted the refusal.
        stage.Type("Password", OnlineGuest.Password, submit: true).In<MultiplayerOpenAndSavedRoomsWindow>();
        Assert.Equal(("Rowan", OnlineGuest.Password), (GlobalPrefs.UsernameForAutologin, GlobalPrefs.PasswordForAutologin));

        // Returns false on purpose, so that the wait ends through the title that arrives and not
        // through the sending. Restarting the watch spaces the attempts out.
        bool Say()
        {
            stage.Type("Message", "Hello", submit: true);
            typed.Restart();
            return false;
        }
    }

    [Fact]
    public void ANameFieldTakesWhatTheServerTakesAndARefusedNameIsToldItsOwnReasonOnce()
    {
        var stage = new LobbyStage(Host).SignUp().Click("LKey_Online Account").In<MultiplayerUserAccountWindow>();
        var field = (TextField)LobbyStage.Clickable("Display Name")!;
        // Forty letters are more than a name may have, and the field itself must cut them to the
        // limit.
        stage.Type("Display Name", new string('a', 40));
        Assert.Equal(Limits.DisplayNameLength, field.Text.Length);

        // Nineteen characters, but one of them turns the text around; a character that the game cannot draw has a reason of its own.
        (string Name, string? Reason)[] names =
        [
            ("Zoë Ånnå", null), ("李小龙", null), ("\u202E" + "Rowan Ash of Heath", "LKey_DisplayNameHidden"),
            ("Rowan\u200BAsh", "LKey_DisplayNameHidden"), ("Jonas 𓀀", "LKey_DisplayNameUndrawn"),
        ];
        foreach (var (name, reason) in names)
        {
            // A name without a reason must be accepted. The others open the failure message, whose
            // exact wording is checked next.
            stage.Type("Display Name", name).Click("LKey_Change Name")
                .See(reason is null ? $"Other players now see you as {name}." : "LKey_Operation Failed");
            // The name stands on both sides only so that a failure tells which one it was. The
            // message must match completely, so a reason given twice or with an addition fails.
            Assert.Equal((name, LocalizationHelper.GetLocalizedStringWithFormatParams(reason ?? "LKey_Name Changed", name)),
                (name, PopUpWindowWithMessage.Instance.MessageLabel?.Text));
            // One OK has to clear the way, since the next round types into the window beneath.
            stage.Click("OK");
        }
    }

    [Fact]
    public void ASignUpWaitsWithTheLoadingPopUpUntilASlowRoomConnectionIsUp()
    {
        var stage = new LobbyStage(Host).FillSignUp("Rowan");
        // From here the room connection gets no further, while the sign-up with the account
        // service can still succeed.
        Online.SetBackgroundService(true);
        var held = Stopwatch.StartNew();
        // Both conditions are needed: the account is signed in, and over five seconds have passed
        // in which an impatient client could have given up.
        stage.Click("LKey_Sign Up").Until(() => BackendIntegration.BackendIntegrationInstance.IsLoggedIn && held.Elapsed.TotalSeconds > 5);
        Assert.True(LobbyStage.IsLoading && !Online.IsConnected);
        Assert.False(LobbyStage.Shows("LKey_Operation Failed"));

        Online.SetBackgroundService(false);
        stage.In<MultiplayerOpenAndSavedRoomsWindow>();
        Assert.True(Online.IsConnected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedRenewalLeadsToTheMainScreen(bool inRoom)
    {
        // For the second case a campaign room is opened before the server stops, so losing the
        // connection is tried from the lobby and from inside a room.
        var stage = new LobbyStage(Host).SignUp();
        (inRoom ? stage.OpenCampaign() : stage).StopServer();
        // The message lies over the main menu, so the player is already back there when it is
        // closed.
        stage.In<MainMenu>().Click("OK");
    }

    [Fact]
    public void TheServerChecksThePasswordAndASmallerRoomShowsOnlyItsOwnSeats()
    {
        var stage = new LobbyStage(Host);
        stage.Guest("Sorrel").OpenRoom("Family only", GameModeType.Campaign, 3, "acorn");
        // The player's own room is shown and abandoned first, so that seats left over from it
        // would spoil the count of three at the end.
        stage.SignUp().OpenCampaign().Click("Abandon", "Abandon").In<MultiplayerOpenAndSavedRoomsWindow>();
        // The marker is tried first and must be refused like any wrong password. The second round
        // then closes that refusal and joins again without choosing the room anew.
        foreach (var password in new[] { RoomKeys.PasswordMarker, "acorn" })
        {
            stage.Click(password == "acorn" ? ["OK", "LKey_JoinKey"] : ["Family only", "LKey_JoinKey"]).Until(() => Control.Selected is TextField);
            // In the second round this also proves that the first password did not let the player
            // in.
            Assert.False(Online.IsConnectedAndInRoom);
            Host.Type(password);
            Host.Press(Key.Return);
        }

        stage.In<MultiplayerRoomWindow>();
        Assert.Equal(3, Scenes.FindAll<UserInRoomSlot>().Count());
    }

    // A room of a game mode that this game does not know is neither shown nor joined, so it is not counted among the open rooms.
    [Fact]
    public void ARoomOfAnUnknownGameModeIsNeitherListedNorCounted()
    {
        var stage = new LobbyStage(Host);
        // The cast is not checked by the language, so a number without a mode reaches the server.
        // This room is opened before the ordinary one, so by the time that one is listed the
        // strange one would be too.
        stage.Guest("Sorrel").OpenRoom("Strange rules", (GameModeType)7, 3);
        stage.Guest("Bramble").OpenRoom("Family only", GameModeType.Campaign, 3);
        stage.SignUp().See("Family only");
        Assert.Equal(["Family only"], Online.GetOpenRoomsList().Select(room => room.DisplayRoomName));
    }

    [Fact]
    public void AJoinRightAfterAWrongPasswordWaitsForTheWayBackToTheLobby()
    {
        var stage = new LobbyStage(Host);
        stage.Guest("Sorrel").OpenRoom("Family only", GameModeType.Campaign, 3, "acorn");
        stage.SignUp();

        // Holds back the lobby's answers from the moment of the refusal, as a slow connection would.
        Action<MultiplayerHelper, string> hold = (_, _) => Online.SetBackgroundService(true);
        // Runs at the moment of refusal, before the test's next step, so the second join is typed
        // while the way back to the lobby is still held up.
        Online.OnCreateOrJoinToRoomFailed += hold;
        stage.Click("Family only", "LKey_JoinKey").Until(() => Control.Selected is TextField);
        Host.Type("wrong-word");
        Host.Press(Key.Return);
        stage.Click("OK", "LKey_JoinKey").Until(() => Control.Selected is TextField);
        // Taken off before the second join, or a further failure would hold the answers back
        // again.
        Online.OnCreateOrJoinToRoomFailed -= hold;
        Host.Type("acorn");
        Host.Press(Key.Return);
        var held = Stopwatch.StartNew();
        // Two seconds in which the join must simply wait: neither a failure nor a message about
        // the server, only the loading pop-up.
        stage.Until(() => held.Elapsed.TotalSeconds > 2);
        Assert.False(LobbyStage.Shows("LKey_Operation Failed") || LobbyStage.Shows("cannot be reached"));
        Assert.True(LobbyStage.IsLoading);

        Online.SetBackgroundService(false);
        stage.In<MultiplayerRoomWindow>();
    }

    // A room opened since the lobby last asked for its lists is known only from the lobby's own listing, and a list that is answered
    // while a join is out knows none of the lobby's rooms.
    [Fact]
    public void TheChosenRoomStaysChosenThroughAListThatIsAnsweredWhileAJoinIsRefused()
    {
        var stage = new LobbyStage(Host);
        // Counts the lists that have arrived, which tells when the client's own rounds are over
        // and cannot refresh the room by chance.
        var asked = 0;
        Online.Client.OnOpenSavedGamesListUpdate += () => asked++;
        // Asked for on entering the lobby and on the window's first round; the next round is twenty seconds away.
        stage.SignUp().Until(() => asked >= 2, "the lobby's first round of lists");
        stage.Guest("Sorrel").OpenRoom("Family only", GameModeType.Campaign, 3, "acorn");
        stage.Click("Family only", "LKey_JoinKey").Until(() => Control.Selected is TextField);
        Host.Type("wrong-word");

        // Asked for just before the join goes out, and answered once it is out.
        Online.SetBackgroundService(true);
        // True means that the request was sent. It has to go out before the join for its answer to
        // fall into the time of the join.
        Assert.True(Online.RefreshPlayersInvitationsList());
        Host.Press(Key.Return);
        // The client counts itself as unable to join while a join is out, which confirms the order
        // of the two before the answers are let through.
        Assert.False(Online.IsLocalClientAbleToJoinRoom);
        Online.SetBackgroundService(false);

        stage.Click("OK").Until(() => Online.IsLocalClientAbleToJoinRoom && LobbyStage.Shows("Family only") && !LobbyStage.IsLoading);
        // The join button can be clicked only with a room chosen, so it stands for the choice
        // having survived.
        Assert.NotNull(LobbyStage.Clickable("LKey_JoinKey"));
    }

    [Fact]
    public void AnInvitationArrivesAtOnceEvenInTheAccountWindowItsToastLeadsIntoTheRoomAndOnceUsedItLeavesTheNotices()
    {
        var stage = new LobbyStage(Host).SignUp().Click("LKey_Online Account").In<MultiplayerUserAccountWindow>();
        var host = stage.Guest("Bramble");
        var room = host.OpenRoom("Meadow", GameModeType.Campaign, password: "acorn");

        // The account's notices have been read once, so that only a new one makes a toast.
        stage.Until(() => Online.NotificationsHelper.NotificationsListInitialized);
        // Started before the invitation goes out, so the ten seconds below cover sending, arrival
        // and the showing of the toast.
        var sent = Stopwatch.StartNew();
        host.Invite(room, LobbyStage.PlayerId);
        NotificationMessageView? toast = null;
        stage.Until(() => (toast = Scenes.FindAll<PopUpNotificationView>().SelectMany(shown => shown.Node.GetAllInChildren<NotificationMessageView>())
            .FirstOrDefault(HeadlessHost.CanReach)) != null, "the toast");
        Assert.True(sent.Elapsed.TotalSeconds < 10, $"The invitation took {sent.Elapsed.TotalSeconds:0} s.");

        Assert.True(ChatMarked());
        // The room has a password, yet the toast leads straight in without asking for it.
        Press(toast);
        stage.In<MultiplayerRoomWindow>();
        Assert.Equal(room, Online.GetCurrentRoomID());

        // The server still lists the notice, unread; the player has used it, and nothing else is left unread.
        var listed = 0;
        // The refresh is answered later, so the count tells when the new list is in; checked at
        // once, the old list would be judged instead.
        Online.Client.OnNotificationsListRecived += _ => listed++;
        Online.NotificationsHelper.Refresh();
        stage.Until(() => listed > 0);
        Assert.DoesNotContain(Online.NotificationsHelper.GetNotifications(), notice => notice.RoomID == room);
        Assert.False(ChatMarked());

        static bool ChatMarked() => Scenes.Find<ShowChatAndNotificationsButtonManager>()!.Node.GetAllInChildren<Badge>().Any(badge => badge.IsLive);
    }

    // Whatever said that the player's turn had come went out while the game was closed. Signed in again, the player is told, as of
    // an invitation, and the toast leads into the game; once, not each time the lobby lists the games again.
    [Fact]
    public void APlayerWhoseTurnCameWhileTheGameWasClosedIsToldOnSigningInAgainAndTheToastLeadsIntoTheGame()
    {
        var stage = new LobbyStage(Host).SignUp();
        var host = stage.Guest("bramble", "Bramble B");
        var room = host.OpenRoom("Meadow", GameModeType.SingleGame, seats: 2);
        stage.Click("Meadow", "LKey_JoinKey").In<MultiplayerRoomWindow>();
        // Ready is kept per player number: 1 for the host, who opened the room, and 2 for the
        // player. Both are needed before the host starts the game.
        host.SetProperties(new() { [RoomKeys.Ready + 1] = true });
        Online.Client.SetProperties(new() { [RoomKeys.Ready + 2] = true });
        stage.Until(() => Online.GetMultiplayerPlayersInfoList().All(seat => seat.Ready)).Click("LKey_Back").In<MultiplayerOpenAndSavedRoomsWindow>();
        var campaign = SampleGames.SingleGame(2, seed: 1);
        var (other, mine) = (campaign.CampaignPlayers[0].ID, campaign.CampaignPlayers[1].ID);
        var start = RoomPlay.StartOfTwo(campaign, other, mine);
        // Gives the turn to number 2, the signed-in player; with 1 it would be the host's turn and
        // no toast would be due.
        start[RoomKeys.Turn] = 2;
        host.StartGame(start);
        host.Next<GameStarted>();

        var toast = SignInAgain();
        // The first set must be contained in the second, so the toast may show further labels.
        Assert.Superset(new HashSet<string> { "It's your turn!", "The others are waiting for you in Meadow", "Play" },
            toast.Node.GetAllInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text).ToHashSet());
        stage.Until(() => Turns().Count == 0).Click("LKey_Back").In<MainMenu>().GoOnline().In<MultiplayerOpenAndSavedRoomsWindow>();
        stage.Until(() => Online.IsSavedGamesListCurrent).Settled();
        // Absence proves something only after a full round of the panel and the time a toast takes
        // to slide in, so both are waited out.
        Host.Run(PopUpNotificationsPanel.DisplayerLoopWaitTime + PopUpNotificationView.SlideTime);
        Assert.Empty(Turns());

        // Signing out and in again makes the toast due once more, although merely listing the
        // games again did not.
        Press(SignInAgain().Node.GetAllInChildren<Button>().Single(button => button.IsLive && button.Node.Name == "Join Invitation"));
        stage.Until(() => Online.GetCurrentRoomID() == room, "the game");

        NotificationMessageView SignInAgain()
        {
            stage.Click("LKey_Online Account", "LKey_Sign Out").In<MainMenu>().GoOnline().In<SignInWindow>()
                .Type("Email", "Rowan").Type("Password", OnlineGuest.Password, submit: true).In<MultiplayerOpenAndSavedRoomsWindow>();
            stage.Until(() => Turns().Count > 0, "the toast");
            return Turns().Single();
        }

        // Only toasts about a turn that the player could actually click count, so one that is
        // still hidden or covered is not found.
        static List<NotificationMessageView> Turns() => [.. Scenes.FindAll<PopUpNotificationView>()
            .SelectMany(shown => shown.Node.GetAllInChildren<NotificationMessageView>())
            .Where(row => row.CustomData is MultiplayerNotification { PushType: (int)PushNotificationType.Turn } && HeadlessHost.CanReach(row))];
    }

    [Fact]
    public void ADeclineHitsItsOwnInvitationThoughTheListChangesUnderTheQuestion()
    {
        var stage = new LobbyStage(Host).SignUp();
        var (first, second) = (stage.Guest("Bramble"), stage.Guest("Sorrel"));
        first.Invite(first.OpenRoom("First", GameModeType.Campaign), LobbyStage.PlayerId);
        // Leaves the question about First open, unanswered, while the list beneath it changes.
        stage.See("You are invited").Click("First", "btn_delete");
        var kept = second.OpenRoom("Second", GameModeType.SingleGame);
        second.Invite(kept, LobbyStage.PlayerId);
        // The first host leaves for good, so that Second takes the only place in the list. A
        // decline that went by position, or by what is listed now, would hit Second.
        first.LeaveRoom(forGood: true);
        stage.Until(() => Scenes.FindAll<RoomListElement>().ToList() is [var only] && only.RoomID == kept && Online.GetInvitationsList().Count == 1)
            .Click("Decline").See("You are invited");
        Assert.Equal(kept, Assert.Single(Online.GetInvitationsList()).RoomGameInfo.RoomName);

        stage.Click("Second", "btn_delete", "Decline").Until(() => !LobbyStage.Shows("You are invited") && !LobbyStage.IsLoading);
    }

    [Fact]
    public void ARefusedFriendRequestSaysSoAndACardShowsNoEarlierPlayersResults()
    {
        var stage = new LobbyStage(Host).SignUp().OpenCampaign();
        var card = Scenes.Find<UserDetailsPanel>()!;
        // Shown first with a result of 77, a number easy to find again if the card kept it for the
        // next player.
        card.ShowCentered(new(null, new PlayerProfile("a", "A", "A", default, null, [new("Won", 77, 1)])));
        stage.See("77");
        card.ShowCentered(new(null, new PlayerProfile("gone", "B", "B", default, null, [])));
        Assert.False(LobbyStage.Shows("77"));
        // The profile's id belongs to no account here, so the request is refused, and the message
        // must not announce a reason with none to give.
        stage.Click("LKey_Add Friend").See("LKey_Operation Failed");
        Assert.False(LobbyStage.Shows("Reason:"));
    }

    [Fact]
    public void AGameThatStartsWhileThePlayerIsAwayIsLoadedOnReturn()
    {
        var stage = new LobbyStage(Host).SignUp().OpenCampaign().Click("LKey_Invite Or Add", "AIEasy", "LKey_Start Game").Until(IsPlaying);
        SceneLoader.Instance.LoadMainMenu(WindowToLoad.OnlineRoomWindow);
        // Leaving the game has to be seen first; otherwise the second wait would be met at once by
        // the game that was still on the screen.
        stage.Until(() => !SceneLoader.Instance.IsInGameplayScene()).Until(IsPlaying);
    }

    // The lists that the lobby had before the game are out of date: the new game is not among them.
    [Fact]
    public void APlayerBackFromAGameFindsTheLobbyOpenAtTheirGames()
    {
        var stage = new LobbyStage(Host).SignUp().See("LKey_No Open Rooms").OpenCampaign().Click("LKey_Invite Or Add", "AIEasy", "LKey_Start Game").Until(IsPlaying);
        SceneLoader.Instance.LoadMainMenu(WindowToLoad.Lobby);
        stage.Until(() => !SceneLoader.Instance.IsSceneLoading);
        Online.LeaveRoom(false);
        // Either text ends the wait, so an outdated empty list fails the next line instead of
        // being waited out until the new list hides it.
        stage.Until(() => LobbyStage.Shows("LKey_Campaign Rooms") || LobbyStage.Shows("LKey_No Open Rooms"));
        Assert.True(LobbyStage.Shows("LKey_Campaign Rooms"));
    }

    [Fact]
    public void AStartThatTheServerRefusesLeavesTheOwnerInTheRoomWithoutAWait()
    {
        var stage = new LobbyStage(Host).SignUp().OpenCampaign();
        var guest = stage.Guest("Bramble");
        guest.Enter(Online.GetCurrentRoomID());
        stage.Until(() => Online.GetAmountOfPlayerInRoom() == 2);

        // The owner's copy of the room says the guest is ready; the server knows better.
        var refused = false;
        // Keeps a refusal once it has come, whatever answers follow.
        Online.Client.OnStartAnswered += won => refused |= !won;
        // Changes only the owner's local copy, without sending anything, so the client lets the
        // start through and the server has to refuse it.
        Online.Client.CurrentRoom!.Properties[RoomKeys.Ready + guest.CurrentRoom!.LocalActor] = true;
        stage.Click("LKey_Start Game").Until(() => refused);
        // Gives the windows a second to react, so that a loading pop-up left standing would be
        // noticed.
        Host.Run(1);

        Assert.False(LobbyStage.IsLoading);
        Assert.False(Online.IsGameStarted());
        stage.In<MultiplayerRoomWindow>();
    }

    /// <summary>
    /// Takes the first label of each live chat row, which holds the sender's name.
    /// </summary>
    private static List<string> ChatTitles() => [.. Scenes.FindAll<NotificationMessageView>().Where(row => row.IsLive && row.CustomData is ChatMessageInfo)
        .SelectMany(row => row.Node.GetAllInChildren<Label>().Take(1)).Select(label => label.Text)];

    /// <summary>
    /// The scene can already be the game's while it is still loading, so both are asked.
    /// </summary>
    private static bool IsPlaying() => SceneLoader.Instance.IsInGameplayScene() && !SceneLoader.Instance.IsSceneLoading;
}
