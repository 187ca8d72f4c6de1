using System.Diagnostics;
using Microsoft.AspNetCore.SignalR;
using Orvane.Assets;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;

namespace Orvane.Tests;

/// <summary>The server's address is a setting of the whole process, so these tests run alone.</summary>
[CollectionDefinition(nameof(HostileServerTests), DisableParallelization = true)]
public sealed class HostileCollection;

/// <summary>The game against a server that sends what the game's own server never would.</summary>
[Collection(nameof(HostileServerTests))]
public sealed class HostileServerTests : IAsyncLifetime
{
    private readonly HostileServer server = new();
    private readonly string folder = Directory.CreateTempSubdirectory("gildmoor-hostile-").FullName;
    private HeadlessHost? host;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        host?.Dispose();
        Settings.Server.Option = null;
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("Key,English\nLKey_Confirm,Agreed", "Agreed")]
    [InlineData("<html>Sorry, something went wrong\n<p>Try again, later", "Confirm")]
    [InlineData("Key,English\n", "Confirm")]
    public void Only_a_real_table_replaces_the_built_in_one(string table, string expected)
    {
        Download(table);
        Assert.Equal(expected, LanguageManager.GetLocalized("Confirm"));
    }

    // A server older than the game serves a table without the game's newest keys, which keep their built-in texts, and the texts
    // of the keys it has win, whatever the order of its columns.
    [Theory]
    [InlineData("Key,English,Polish\nLKey_Confirm,Agreed,Zgoda")]
    [InlineData("Key,Polish,English\nLKey_Confirm,Zgoda,Agreed")]
    public void A_key_that_the_downloaded_table_lacks_keeps_its_built_in_text(string table)
    {
        Download(table);
        GlobalPrefs.Language = Language.Polish;
        var polish = BuiltInTexts.Entries("Polish").DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Text);

        Assert.Equal(["Zgoda", polish["LKey_Play Turn"], polish["LKey_AccountErrorUntrustedCertificate"]],
            new[] { "Confirm", "Play Turn", "AccountErrorUntrustedCertificate" }.Select(LanguageManager.GetLocalized));
    }

    // Each would have the game pad a number out to a million characters, fill a value that it never gives, draw a text longer than
    // any box, or stumble over braces that do not pair. The server's other texts stand.
    [Theory]
    [InlineData("{0}/{1}{0,999999}{1,-999999}")]
    [InlineData("{0:D999999}/{1}")]
    [InlineData("{0}/{3}")]
    [InlineData("{0}/{1")]
    [InlineData("{0}/{1}}")]
    [InlineData("{0}/{1} and then some, and more and more, until no box can hold it and the line runs off the screen")]
    public void A_server_s_text_that_the_game_s_own_would_not_be_is_left_out_with_a_line_in_the_log(string hostile)
    {
        StartWithTexts(hostile);

        Assert.Equal(("3/4", "{0}/{1}", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4),
            LanguageManager.GetLocalized("NumberSlashNumber", Language.Polish), LanguageManager.GetLocalized("Confirm")));
        Assert.Single(host!.LogEntries, entry => entry.Message.Contains("leaves out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_s_texts_are_not_the_texts_of_another_server_or_of_none()
    {
        StartWithTexts("{0} of {1}");
        Assert.Equal(("3 of 4", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));

        foreach (var other in new[] { null, "http://127.0.0.1:1" })
        {
            Restart(other);
            Assert.Equal(("3/4", "Confirm"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));
        }

        Restart($"{server.Address}");
        Assert.Equal(("3 of 4", "Agreed"), (LocalizationHelper.GetSubsetInSetCountText(3, 4), LanguageManager.GetLocalized("Confirm")));
    }

    private void StartWithTexts(string numberOfNumbers) => Download(
        $"Key,English,Polish\nLKey_NumberSlashNumber,\"{numberOfNumbers}\",\"{numberOfNumbers}\"\nLKey_Confirm,Agreed,Zgoda\n");

    // The game's own server seats two to six; a room of another may say anything.
    [Theory]
    [InlineData(1_000_000, 6)]
    [InlineData(int.MaxValue, 6)]
    [InlineData(0, 2)]
    [InlineData(-3, 2)]
    public void A_room_has_as_many_seats_as_a_room_may_have(int said, int seats)
    {
        server.Answer = (request, caller) => request is JoinRoom(var name, _)
            ? caller.SendAsync(nameof(RoomJoined), new RoomJoined(name, said, true, 1, 1, [new(1, "me", "Me", false, [])], [], [], 0))
            : Task.CompletedTask;
        var client = Rooms();

        Assert.True(client.JoinRoom("Heath"));
        Until(() => client.CurrentRoom is not null, client.Dispatch);
        Assert.Equal(seats, client.CurrentRoom!.MaxPlayers);
        Assert.Single(host!.LogEntries, entry => entry.Message.Contains($"{said} seats", StringComparison.Ordinal));
    }

    // Ten thousand rooms, in the lobby or in the lists of one's own and of open games: the game's own server lists two hundred.
    [Theory]
    [InlineData(nameof(RoomClient.JoinLobby))]
    [InlineData(RoomGameClient.GetOpenGameListServerHandlerName)]
    [InlineData(RoomGameClient.GetGameListServerHandlerName)]
    public void A_list_of_rooms_holds_a_page_of_them(string list)
    {
        var rooms = Enumerable.Range(0, 10_000).Select(number => $"room {number}").ToList();
        server.Answer = (request, caller) => request switch
        {
            JoinLobby => caller.SendAsync(nameof(LobbyListed), new LobbyListed([.. rooms.Select(name => new RoomListing(name, 1, 6, []))])),
            WebCall(var name, _) => caller.SendAsync(nameof(WebCallReply), new WebCallReply(name, 0, "",
                rooms.ToDictionary(room => room, object? (room) => new Dictionary<string, object?> { [RoomKeys.DisplayName] = room }))),
            _ => Task.CompletedTask,
        };
        var client = Rooms();
        List<int> listed = [];
        client.OnOpenSavedGamesListUpdate += () => listed.Add(client.OpenSavedGames.Count);
        client.OnSavedGamesListUpdate += () => listed.Add(client.SavedGames.Count);

        Assert.True(list == nameof(RoomClient.JoinLobby) ? client.JoinLobby() : client.WebCall(list));
        Until(() => listed.Count > 0 || client.RoomInfoList.Count > 0, client.Dispatch);
        Assert.Equal(Limits.ListedRooms, listed.Count > 0 ? listed.Single() : client.RoomInfoList.Count);
        Assert.Equal(["room 0", "room 1"], (listed.Count > 0 ? client.OpenSavedGames.Concat(client.SavedGames).Select(room => room.RoomName)
            : client.RoomInfoList.Select(room => room.Name)).Take(2));
    }

    // The game's own server sends an archive of two hundred lines at most, of five hundred characters each at most. A longer line is
    // cut; an archive that would not fit any that it sends ends the connection as soon as its length is read.
    [Theory]
    [InlineData(60, 5_000, 60)]
    [InlineData(20_000, 10, 0)]
    [InlineData(1, 50_000_000, 0)]
    public void The_chat_holds_what_it_is_sent_to_what_the_game_s_own_server_would_send(int lines, int length, int kept)
    {
        server.Answer = async (request, caller) =>
        {
            if (request is not SubscribeToChat) return;
            await caller.SendAsync(nameof(ChatSubscribed), new ChatSubscribed());
            await caller.SendAsync(nameof(ChatLines), new ChatLines([.. Enumerable.Range(1, lines).Select(time => Line(time, length))]));
        };
        var (chat, arrived) = (Chat(), 0);
        chat.OnGlobalChatMessagesArrived += messages => arrived += messages.Length;

        Until(() => arrived > 0 || server.Disconnections > 0, chat.Dispatch);
        host!.Step();
        chat.Dispatch();
        Assert.Equal((kept, kept > 0), (chat.GetGlobalChatHisotry().Count, chat.IsConnected));
        Assert.All(chat.GetGlobalChatHisotry(), message => Assert.Equal(Limits.ChatLength, message.Message.Length));
    }

    // Lines pushed faster than the word filter answers, a quarter of them long: the newest is shown soon after the last arrives, and
    // no line longer than the game's own server lets one be.
    [Fact]
    public void A_flood_of_chat_leaves_the_chat_up_to_date()
    {
        const int flood = 3_000;
        var pushed = new TaskCompletionSource();
        server.Answer = async (request, caller) =>
        {
            if (request is not SubscribeToChat) return;
            await caller.SendAsync(nameof(ChatSubscribed), new ChatSubscribed());
            for (var time = 1; time <= flood; time++) await caller.SendAsync(nameof(ChatLines), new ChatLines([Line(time, time % 4 == 0 ? 5_000 : 10)]));
            pushed.SetResult();
        };
        var (chat, remembered) = (Chat(), 0);
        Until(() => pushed.Task.IsCompleted, () =>
        {
            chat.Dispatch();
            remembered = Math.Max(remembered, chat.Remembered);
        });
        Thread.Sleep(500);

        var frames = 0;
        Until(() => chat.GetGlobalChatHisotry().LastOrDefault()?.Time == flood, () =>
        {
            chat.Dispatch();
            (frames, remembered) = (frames + 1, Math.Max(remembered, chat.Remembered));
        });
        Assert.InRange(frames, 1, 400);
        // What arrives while the word filter is behind is remembered only so far back, or a long flood would fill the memory.
        Assert.InRange(remembered, 1, GlobalChatClient.MessagesCacheSizeLimit + 2 * Limits.ChatHistory);
        Assert.All(chat.GetGlobalChatHisotry(), message => Assert.InRange(message.Message.Length, 1, Limits.ChatLength));
        Assert.Contains(host!.LogEntries, entry => entry.Message.Contains("faster than the word filter", StringComparison.Ordinal));
    }

    private static ChatLine Line(int time, int length) => new($"name {time}", new string('w', length), $"user {time}", time);

    private RoomGameClient Rooms()
    {
        Restart(null);
        var requester = Scenes.Add(new Canvas());
        var client = new RoomGameClient(new ProfanityCheckedUserNamesHelper(requester), requester);
        client.Connect(server.Address, "token");
        Until(() => client.State == ClientState.ConnectedToMaster, client.Dispatch);
        return client;
    }

    private GlobalChatClient Chat()
    {
        Restart(null);
        var chat = new GlobalChatClient(Scenes.Add(new Canvas()), "me", () => true);
        chat.ConnectChat(server.Address, "token");
        return chat;
    }

    /// <summary>The game, pointed at the server, asks for its table, keeps it if it will, and reads its texts again.</summary>
    private void Download(string table)
    {
        server.Table = table;
        Restart($"{server.Address}");
        Assert.Equal("Confirm", LanguageManager.GetLocalized("Confirm"));
        Until(() => server.TableRequests > 0 && !LocalizationDownloader.Instance.Downloading);
        Localization.Refresh();
    }

    private void Restart(string? address)
    {
        host?.Dispose();
        Settings.Server.Option = address;
        host = Headless.Start(dataFolder: folder);
    }

    /// <param name="step">Goes with each frame, as the game's services dispatch what has arrived.</param>
    private void Until(Func<bool> condition, Action? step = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            if (clock.Elapsed.TotalSeconds > 60) Assert.Fail($"Waited in vain.\n{string.Join('\n', host!.LogEntries.TakeLast(15))}");
            host!.Step();
            step?.Invoke();
        }
    }
}
