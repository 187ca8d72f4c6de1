/*
 * Drives the game's online services against the shared server process, covering sessions,
 * notifications, account data, seats, chats, refusals, web requests and reports. Each test signs
 * in through the inherited helpers, subscribes to the events it needs, then makes a request and
 * waits with Until, whose steps let the answers in, before it asserts. The lists and counters that
 * the handlers fill are cumulative, so each wait names the total expected so far. The server
 * outlives each test, so one that kills it has to start it again, and accounts take fresh random
 * names to keep apart.
 */
using System.Diagnostics;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;
using Orvane.Shell;

using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Tests;

public sealed class OnlineServiceTests(ServerProcess server) : OnlineFixture(server)
{
    private static BackendIntegration Backend => BackendIntegration.BackendIntegrationInstance;

    [Fact]
    public void A_session_opened_by_signing_up_is_renewed_into_its_room_and_a_renewal_always_ends()
    {
        // The address has a plus sign and shares nothing with the account's name, so the renewals
        // below are tried with an address that cannot be guessed from the name.
        SignUp(email: $"{NewName()}+games@x.example");
        Enter(() => Online.CreateRoom(RoomPlay.SingleGame(2)));
        var (room, results, losses) = (Online.GetCurrentRoomID(), new List<bool>(), 0);
        SessionManager.Instance.OnRenewSessionnResult += (_, success, _) => results.Add(success);
        Online.OnUserDisconnected += _ => losses++;

        // The server is back before the client has stepped a frame, so the loss is first heard
        // inside the wait that follows. The room has to outlast the restart for the renewal to
        // lead back into it.
        Server.Kill();
        Server.Start();
        Until(() => losses == 1);
        Assert.True(SessionManager.Instance.RenewSession(rejoinToRoom: true));
        Until(() => results.Count == 1);
        Assert.Equal(room, Online.GetCurrentRoomID());

        Server.Kill();
        try
        {
            Until(() => losses == 2);
            // True says only that an attempt has begun. With the server down its outcome still has
            // to arrive, as a false in the results, or the next wait runs into the time limit of
            // Until.
            Assert.True(SessionManager.Instance.RenewSession(rejoinToRoom: true));
            Until(() => results.Count == 2);
        }
        finally
        {
            // Runs even when a wait above fails, because the other tests of the collection use the
            // same server.
            Server.Start();
        }

        // An unreachable server refused nothing, so the session that it once took is tried again once it is back.
        Assert.Equal([true, false], results);
        Assert.True(SessionManager.Instance.RenewSession(rejoinToRoom: true));
        Until(() => results.Count == 3);
        // One entry for each attempt: renewed after the restart, failed while the server was down,
        // renewed once it was back.
        Assert.Equal([true, false, true], results);
        Assert.Equal(room, Online.GetCurrentRoomID());
    }

    [Fact]
    public void An_accounts_first_notification_is_announced_and_nothing_of_it_outlives_the_sign_out()
    {
        // SignIn and not SignUp: only an account's first sign-in turns push messages on, and the
        // wait below needs them on.
        SignIn();
        var (bob, announced, pushed) = (Other(), new List<string>(), new List<string>());
        Online.NotificationsHelper.OnNewNotificationRecived += (_, notification) => announced.Add(notification.GetMessage());
        Backend.BackendPushNotifications.OnNewPushNotificationRecived += (_, body) => pushed.Add(body);
        Online.FriendsHelper.AddFriend("", bob.AccountId, "", "");
        // The invitation may go out only after this. The friend must be online, the notification
        // list loaded and the device registered, so that what comes next counts as new on both
        // ways.
        Until(() => Online.FriendsHelper.GetFriendsOfLocalPlayer() is [{ IsOnline: true }]
            && Online.NotificationsHelper.NotificationsListInitialized
            && Backend is { PushNotifications: true, BackendPushNotifications.IsRegisteredForPushNotifications: true });

        var room = PrivateRoomOf(bob);
        bob.WebCall("InviteToRoom", new() { ["GameId"] = room, ["ptiid"] = Backend.BackendId });
        // The reply shows that the server has dealt with the invitation, so the two refreshes
        // after it can find it.
        Next<WebCallReply>(bob);
        Online.NotificationsHelper.Refresh();
        Online.RefreshPlayersInvitationsList();
        Until(() => announced.Count > 0 && pushed.Count > 0 && Online.IsLocalPlayerInvitedToRoomInLobby(room));
        // Both lists have at least one entry by now, so two texts in all means one announced and
        // one pushed, with no repeat. Heath is the display name that PrivateRoomOf gives.
        Assert.Equal(["You are invited to play in Heath", "You are invited to play in Heath"], announced.Concat(pushed));

        Assert.True(Online.SignOut());
        // No frame is stepped between the sign-out and this check, so the local state has to be
        // cleared within SignOut itself.
        Assert.Equal((0, 0, false),
            (Backend.Friends.Count, Online.NotificationsHelper.GetNotifications().Count, SessionManager.Instance.IsSessionToRenew));
        SignUp();
        Until(() => Backend.BackendPushNotifications.IsRegisteredForPushNotifications);
        Assert.Empty(Online.GetInvitationsList());
        // The invitation belonged to the account that signed out. The new one is turned away with
        // a text about the password and gets in only with the right one.
        Assert.Contains("password", Enter(() => Online.JoinToRoom(room, "*")));
        Assert.Equal("", Enter(() => Online.JoinToRoom(room, "gorse")));
    }

    [Fact]
    public void Signing_out_ends_the_sign_in_on_the_server()
    {
        SignUp();
        var ended = EndedSignIns();
        Assert.True(Online.SignOut());
        // The sign-out reaches the server on its own time, hence the polling. The table is counted
        // for all accounts together, so the test asks for more than before and not for an exact
        // number.
        Until(() => EndedSignIns() > ended);

        long EndedSignIns()
        {
            var path = Path.Combine(Server.Folder, "gildmoor.db");
            // Without pooling the file is closed when the connection is disposed, so the repeated
            // polls leave no open handle on the database that the server is using.
            using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=false");
            db.Open();
            using var count = db.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM EndedSessions";
            // SQLite integers come back as a boxed long, and unboxing to any other type would
            // throw.
            return (long)count.ExecuteScalar()!;
        }
    }

    // Only a first sign-in turns push messages on, and only a sign-in keeps the account's id on this device.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_account_is_set_up_once_and_its_switches_and_language_follow_what_the_server_holds(bool registeredHere)
    {
        var name = registeredHere ? SignUp() : SignIn();
        // A second client signed in to the same account reads what the server holds, independently
        // of the game's own copy.
        var (outside, stored, asked) = (new AccountClient(Server.Address), new Dictionary<string, string>(), Stopwatch.StartNew());
        Assert.Null(Answer(() => outside.LogIn(new(name, null, BareClient.Password))).Error);
        var english = LanguageManager.GetEnglishLanguageName(GlobalPrefs.Language);
        Dictionary<string, string> fresh = new()
        {
            ["Initialized"] = "True",
            ["InitVersion"] = "1",
            ["Language"] = english,
        };
        if (!registeredHere) fresh["PushNotification"] = "True";
        UntilStored(fresh);

        // The server's answer reaches this client on its own way, after the server holds the data.
        Until(() => Backend.PushNotifications != registeredHere && Backend is { EmailNotifications: false, NewsSubscription: false });
        Assert.Equal(!registeredHere, Prefs.GetString("userBackendID") == Backend.BackendId);
        // The account is marked as set up only once its games group exists; the other two groups may still be on their way.
        Assert.Equal(GroupExists, Answer(() => outside.CreateGroup(Backend.BackendId + "_ActiveGames")).Error?.Code);

        Assert.True(Online.SendSetEmailNotificationsRequest(true));
        Until(() => Backend.EmailNotifications);
        // A copy, so that the base set stays as it was for the comparison after the next sign-in.
        UntilStored(new(fresh) { ["EmailNotification"] = "True" });

        // Changes the data behind the game's back: another language, and a switch value that is
        // neither True nor False.
        Assert.Null(Answer(() => outside.UpdateUserData(new() { ["Language"] = "Polish", ["EmailNotification"] = "maybe" })).Error);
        Assert.True(Online.SignOut());
        Assert.False(Backend.EmailNotifications);
        SessionManager.Instance.StartSession(name, BareClient.Password, socialLogin: false);
        Until(() => Online.IsLocalClientAbleToJoinRoom);
        // Signing in again writes the game's own language over Polish but leaves the unreadable
        // switch as stored. The game then takes maybe as off, as the next wait shows.
        UntilStored(new(fresh) { ["EmailNotification"] = "maybe" });
        Until(() => Backend.PushNotifications != registeredHere && !Backend.EmailNotifications);
        // Holds for both cases now, since the account that signed up here has since gone through a
        // sign-in as well.
        Assert.Equal(Backend.BackendId, Prefs.GetString("userBackendID"));

        void UntilStored(Dictionary<string, string> expected)
        {
            Until(() =>
            {
                // Until checks its condition every few milliseconds, and this keeps the requests
                // to the server at least 200 ms apart.
                if (asked.ElapsedMilliseconds < 200) return false;
                asked.Restart();
                stored = Answer(outside.GetAccount).Value!.UserData;
                // Except finds only stored pairs that were not expected. If three of four expected
                // pairs were stored it would find nothing, and the count is what tells them apart.
                return stored.Count == expected.Count && !stored.Except(expected).Any();
            });
        }
    }

    /// <summary>
    /// Runs the request on a pool thread, so that its continuations do not need the test's thread,
    /// which blocks here until the result is there.
    /// </summary>
    private static AccountReply<T> Answer<T>(Func<Task<AccountReply<T>>> request) => Task.Run(request).Result;

    [Fact]
    public void The_owner_edits_seats_and_may_repeat_an_invitation_that_failed()
    {
        SignUp();
        Enter(() => Online.CreateRoom(RoomPlay.SingleGame(seats: 7)));
        for (var count = 1; count <= 3; count++)
        {
            Assert.True(Online.AddAIPlayerToRoom(PlayerType.AIMedium, $"bot {count}"));
            // Waits for each bot before adding the next, so that they get their ids in order, from
            // 1,000,001 to 1,000,003.
            Until(() => Online.GetAmountOfAIPlayersInRoom() == count);
        }

        Online.TakePlayerColorForLocalPlayer(CharterType.CoalCharter);
        Online.TakePlayerColorForLocalPlayer(CharterType.WoodCharter);
        Online.DeleteAIPlayer(1_000_001);
        Until(() => Online.GetAmountOfAIPlayersInRoom() == 2);
        // The remaining bots keep their ids when the first is deleted. The room made with seven
        // seats then has six, and the colour taken first is still the one shown for the owner.
        Assert.Equal([1, 1_000_002, 1_000_003], Online.GetMultiplayerPlayersInfoList().Select(seat => seat.ActorID));
        Assert.Equal((6, CharterType.CoalCharter), (Online.GetMaxAmountOfPlayersInRoom(), Online.GetRoomOwnerInfo()!.PlayerColor));

        var (bob, answers) = (Other().AccountId, new List<bool>());
        Online.OnInviteToRoomResponseRecived += (_, _, success) => answers.Add(success);
        // The index is the number of answers before this request, so each wait ends with its own
        // answer. The unknown id comes twice to show that a failed invitation may be sent again,
        // while the last line shows that one that succeeded may not.
        foreach (var (asked, id) in new[] { "nobody", "nobody", bob }.Index())
        {
            Assert.True(Online.InvitePlayerToCurrentRoom(id));
            Until(() => answers.Count > asked);
        }

        Assert.Equal([false, false, true], answers);
        Assert.False(Online.InvitePlayerToCurrentRoom(bob));
    }

    [Fact]
    public void Chats_show_each_message_once_masked_and_only_in_its_own_room()
    {
        // Set before any message is sent, since the masked texts expected below come from its word
        // replacement.
        PlatformHelper.Instance.CurrentPlatform = new StrictPlatform();
        var name = SignUp();
        var (bob, arrived) = (Other(), 0);
        Online.OnRoomChatMessageArrived += (_, _) => arrived++;
        Enter(() => Online.CreateRoom(RoomPlay.SingleGame(2)));
        var room = Online.GetCurrentRoomID();
        Assert.All(Enumerable.Range(1, 9), number => Online.SendRoomChatMessage($"darn {number}"));
        Until(() => Online.GetRoomChatHistory(out _) && arrived == 9);
        // The wait above has fetched the history again and again, and all nine still count as
        // unread, so fetching does not mark them as read. The player's own messages count too.
        Assert.Equal(9, Online.GetNumberOfUnreadRoomChatMessagesOfLocalPlayer());

        Online.LeaveRoom(abandonRoom: false);
        var other = PrivateRoomOf(bob);
        Enter(() => Online.JoinToRoom(other, "gorse"));
        Assert.False(Online.IsAnyRoomChatMessageUnreadByLocalPlayer());
        Online.LeaveRoom(abandonRoom: true);
        Enter(() => Online.JoinToRoom(room));
        Online.GetRoomChatHistory(out var history);
        // Range takes a start and a count, so this is 2 to 9: of nine messages the latest eight
        // come back on rejoining, and the oldest is gone.
        Assert.Equal(Enumerable.Range(2, 8).Select(number => ($"**** {number}", true)),
            history.Select(message => (message.Message, message.IsSenderLocal)));

        // After a new sign-in the message comes both with the channel's history and from the archive.
        Until(() => Online.SendGlobalChatMessage("darn it"));
        Until(() => Said().Any());
        Online.SignOut();
        var archived = false;
        // Subscribed before the session starts, so that the archive's answer cannot slip by
        // unheard.
        Online.Client.OnGlobalChatHistoryRecived += _ => archived = true;
        SessionManager.Instance.StartSession(name, BareClient.Password, socialLogin: false);
        // Nothing is sent until the archive has come. After that sending is tried at each step and
        // stops at the first success, so the message goes out once.
        Until(() => archived && Online.SendGlobalChatMessage("again"));
        Until(() => Said().Contains("again"));
        Assert.Equal(["**** it", "again"], Said());

        IEnumerable<string> Said()
        {
            Online.GetGlobalChatHistory(out var messages);
            // The global chat is shared with whoever else is on the server, so only this test's
            // fresh name is kept. SignUp uses the name as the display name too.
            return messages.Where(message => message.SenderName == name).Select(message => message.Message);
        }
    }

    [Fact]
    public void Refusals_are_told_in_words_and_an_unverified_social_token_opens_nothing()
    {
        List<string> errors = [];
        Online.OnSignUpNewUserFailed += (_, error) => errors.Add(error);
        Online.OnUserLoginOperationResultRecived += (_, _, error) => errors.Add(error);
        // Three characters fall short of the minimum of six. The display name is kept although the
        // sign-up fails.
        Online.SignUpNewUser(NewName(), $"{NewName()}@example.org", "123", "Rowan");
        Until(() => errors.Count == 1);
        Assert.Equal("Rowan", Backend.DisplayName);
        Assert.False(SessionManager.Instance.IsSessionToRenew || Online.LoginViaSocial());

        SocialLoginHelper.Instance.Network = new WillingNetwork();
        // True means that the login has begun. The network hands over its token at once, and the
        // refusal arrives later as the second error.
        Assert.True(Online.LoginViaSocial());
        Until(() => errors.Count == 2);
        Assert.Equal(
            ["A password has 6 to 100 characters.", LanguageManager.GetLocalized("AccountErrorNoSocialLogin")], errors);
        // The network's answer holds a first name and no address, so the email stays null.
        Assert.Equal(("Ann", null), (SocialLoginHelper.Instance.FirstName, SocialLoginHelper.Instance.Email));
    }

    [Fact]
    public void The_web_paths_answer_the_games_own_requests()
    {
        var (sender, reply, promoted) = (Scenes.Add(new LogsSender()), "", false);
        sender.OnLogSendOperationEnd += (_, _, message) => reply = message;
        sender.SendLogToServer("It broke.", Simulation.SampleGames.Campaign(2, seed: 1), "", false);
        CrosspromotionManager.Instance.OnCrosspromotionInfoDownloaded += list => promoted = list.PromotionsList.Count == 0;
        // Reading the instance is all that the test does for the download. The wait below looks
        // for the file that it leaves.
        _ = LocalizationDownloader.Instance;

        Until(() => reply != "" && promoted && GameVersionManager.Instance.IsDataFromServer
            && File.Exists(LocalizationDownloader.DownloadedLocalizationFilePath));
        Assert.Equal(ClientVersionState.LatestVersion, GameVersionManager.Instance.GameClientVersionState);
        // The message that ends a successful sending is the name under which the server files the
        // report.
        Assert.Contains("Thistledown", File.ReadAllText(Path.Combine(Server.Folder, "reports", $"{reply}.json")));
    }

    // A signed-in game's reports count for its account, so that what its address sends without one keeps none of them out.
    [Fact]
    public void A_signed_in_games_reports_count_for_its_account_and_not_among_those_without_one()
    {
        SignIn();
        try
        {
            // They spend what the address has for reports without an account.
            Junk(12);
            var (sender, ended) = (Scenes.Add(new LogsSender()), new List<SendLogStatus>());
            sender.OnLogSendOperationEnd += (_, status, _) => ended.Add(status);
            sender.SendLogToServer("It broke.", Simulation.SampleGames.Campaign(2, seed: 1), "", false);
            // Waits for the sender to be free as well, as the same one sends the second report.
            Until(() => ended.Count == 1 && !sender.InConnection);

            // Signed out, the game's report is one of those without an account.
            Backend.SignOut();
            sender.SendLogToServer("It broke again.", Simulation.SampleGames.Campaign(2, seed: 1), "", false);
            Until(() => ended.Count == 2);
            // The first gets through although the address has spent its budget, because it counts
            // for the account. The second is counted with the junk and fails.
            Assert.Equal([SendLogStatus.SUCCESS, SendLogStatus.FAILED], ended);
        }
        finally
        {
            // The budgets of the address go with the server, and the other tests share it.
            Server.Kill();
            Server.Start();
        }
    }

    [Theory]
    [InlineData(true, "--server", "http://localhost:5480")]
    [InlineData(true, "--server", "https://play.example.org")]
    [InlineData(false, "--server", "http://play.example.org")]
    [InlineData(true, "--server", "http://play.example.org", "--allow-plain-http")]
    public void Plain_http_leaves_the_machine_only_when_allowed(bool accepted, params string[] options)
    {
        // Apply gives null when it accepts the options. A refused address must also not be kept,
        // so ServerUrl has to give null in exactly the refused case.
        Assert.Equal((accepted, accepted), (Settings.Apply(options) is null, Settings.ServerUrl("/") is not null));
        Settings.Apply();
    }

    private string PrivateRoomOf(BareClient owner)
    {
        // The owner must come from Other or Watch, because Next reads the messages kept for it
        // there. Three seats leave room for guests besides the owner.
        owner.CreateRoom($"{owner.AccountId}_1", 3,
            new() { [RoomKeys.DisplayName] = "Heath", [RoomKeys.GameMode] = (int)GameModeType.Campaign, [RoomKeys.Password] = "gorse" });
        return Next<RoomJoined>(owner).Name;
    }

    /// <summary>Reports without an account, each on a connection of its own.</summary>
    private void Junk(int reports)
    {
        for (var junk = 0; junk < reports; junk++)
        {
            using var http = new HttpClient();
            using var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["desc"] = "junk" });
            // The status of the answer is not looked at, so reports that are turned away once the
            // budget is spent do not stop the loop.
            Task.Run(() => http.PostAsync(new Uri(Server.Address, "/feedback/ci/index.php/report/send"), form)).Result.Dispose();
        }
    }

    private sealed class StrictPlatform : PlatformHelperBase
    {
        public override bool IsParentalControlEnabled() => false;

        protected override bool isWordLegalProfanityWise(out bool isWordLegal, string word, Language language) => isWordLegal = true;

        /// <summary>
        /// Masks only the lower-case word, so darn it becomes **** it. The count stays 0 even when
        /// something was masked.
        /// </summary>
        protected override bool replaceProfanity(out string result, out int maskedWordsCount, string text, Language language)
        {
            (result, maskedWordsCount) = (text.Replace("darn", "****"), 0);
            return true;
        }
    }

    /// <summary>
    /// Calls back before each method returns, so the login needs no waiting on the network's side.
    /// The token exists only between LogIn and LogOut.
    /// </summary>
    private sealed class WillingNetwork : ISocialNetwork
    {
        public string? AccessToken { get; private set; }

        public void Initialize(Action ready) => ready();

        public void LogIn(IReadOnlyList<string> readPermissions, Action<string?> finished)
        {
            // Set before the callback, which may read it straight away.
            AccessToken = "made-up";
            finished(null);
        }

        public void LogOut() => AccessToken = null;

        public void Get(string path, Action<string?, IReadOnlyDictionary<string, string>> answered) =>
            answered(null, new Dictionary<string, string> { ["first_name"] = "Ann" });
    }
}
