/*
 * Checks the forms that the game posts for its version, promotions and feedback against a real
 * HttpListener on the loopback address. Serve starts the server, points the settings at it, runs
 * the test body and applies the settings again without arguments. Its background task files each
 * body in forms and counts it in posts, both under the last segment of the URL, and then
 * redirects, answers or stays silent. Meanwhile the test thread drives the host through Await,
 * which is why both records are concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Services;
using Orvane.Shell;
using Orvane.Simulation;

namespace Orvane.Tests;

public sealed class WebFormTests : MenuFixture
{
    /// <summary>
    /// Holds only the latest body for a name; a second post to the same page replaces the first.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> forms = [];
    /// <summary>
    /// Null lets the answer function decide. It must be set before Serve is called, because the
    /// server task reads it without a lock.
    /// </summary>
    private (int Status, string To)? redirect;
    private readonly ConcurrentDictionary<string, int> posts = [];

    /// <summary>
    /// The second reply is broken JSON and the third parses to null, so neither gives a state and
    /// online play stays open. Only the readable state 3 takes the lobby away and shows a message.
    /// </summary>
    [Theory]
    [InlineData("""{"OnlineMultiplayerState":3}""", false)]
    [InlineData("""{"OnlineMultiplayerState":"three""", true)]
    [InlineData("null", true)]
    public void OnlyAReadableVersionReplyClosesOnlinePlay(string reply, bool open) => Serve(_ => Encoding.UTF8.GetBytes(reply), _ =>
    {
        OpenMenu();
        // The body is recorded before the reply goes out, so its presence alone does not show that
        // the game has handled the answer; InConnection must have dropped too.
        Await(() => forms.ContainsKey("version.php") && !GameVersionManager.Instance.InConnection);
        Assert.Equal($"platform=2&game=gildmoor&language=English&clientVersion={App.Version}", forms["version.php"]);
        Click("LKey_Play Online");
        Assert.Equal((open, open), (Reachable("LKey_Lobby") != null, Message == ""));
    });

    // The check that the game makes as it starts and the one that the menu asks for go out once between them: the later one finds
    // the answer fresh.
    [Fact]
    public void AFreshGameAsksForItsVersionOnce() => Serve(_ => """{"OnlineMultiplayerState":1}"""u8.ToArray(), _ =>
    {
        OpenMenu();
        Await(() => forms.ContainsKey("version.php") && !GameVersionManager.Instance.InConnection);
        // Leaves time for a second request to turn up; counting at once could miss it.
        Host.Run(1);
        Assert.Equal(1, posts["version.php"]);
    });

    /// <summary>
    /// A numeric reply is shown to the player and empties the field. Any other reply, or none,
    /// gives the failure message and keeps the text.
    /// </summary>
    [Theory]
    [InlineData("12345", "12345", "")]
    [InlineData("OK", "cannot be reached", "It rains")]
    [InlineData(null, "cannot be reached", "It rains")]
    public void FeedbackAnswersItsOwnReportAndNoOther(string? reply, string message, string textLeft) =>
        Serve(_ => reply == null ? null : Encoding.UTF8.GetBytes(reply), _ =>
        {
            GlobalPrefs.PasswordForAutologin = "swordfish";
            OpenMenu("LKey_Rulebook", "LKey_Send Feedback", "Description");
            Host.Type("It rains");
            var (sender, field) = (Visible<LogsSender>(), (TextField)Reachable("Description")!);
            // Only the silent server gets the short timeout, so that case need not sit through the
            // normal one.
            sender.Timeout = reply == null ? 0.2f : sender.Timeout;
            sender.SendLogToServer("automatic", false, "", backgroundAutoLog: true);
            Await(() => !sender.InConnection);
            // The automatic report has ended by now and must have left both the player's text and
            // the message alone.
            Assert.Equal(("It rains", ""), (field.Text, Message));

            Click("LKey_Send");
            Await(() => !LoadingPopUpWindow.Instance.IsVisbile);
            Assert.Contains(message, Message);
            Assert.Equal(textLeft, field.Text);
            // The player's post has replaced the automatic one under "send". The lookahead after
            // the device field rejects the password set above if it appears in the rest of the
            // line.
            if (reply != null) Assert.Matches("^desc=It\\+rains&log=&game=gildmoor&auto=FALSE&title=&platform=GooglePlay&version=[^&]+&device=[a-z]+-[a-z0-9]+&(?!.*swordfish)", forms["send"]);
        });

    // With no server set a report has nowhere to go. The game's own report ends at once, and the player who sends one is told that
    // the server cannot be reached; neither is logged as a fault.
    [Fact]
    public void WithNoServerSetNoReportIsSentAndNoneIsLoggedAsAFault()
    {
        OpenMenu("LKey_Rulebook", "LKey_Send Feedback", "Description");
        Host.Type("It rains");
        var (sender, ended, since) = (Visible<LogsSender>(), new List<SendLogStatus>(), Host.LogEntries.Count);
        sender.OnLogSendOperationEnd += (_, status, _) => ended.Add(status);

        sender.SendLogToServer("automatic", true, "", backgroundAutoLog: true);
        // The host has not been stepped since the call, so the failure must have been raised
        // inside SendLogToServer itself.
        Assert.Equal([SendLogStatus.FAILED], ended);
        Assert.Equal((false, ""), (sender.InConnection, Message));

        Click("LKey_Send");
        Host.Run(1);
        Assert.Equal([SendLogStatus.FAILED, SendLogStatus.FAILED], ended);
        Assert.False(LoadingPopUpWindow.Instance.IsVisbile);
        Assert.Contains("cannot be reached", Message);
        Assert.DoesNotContain(Host.LogEntries.Skip(since), entry => entry.Level != LogLevel.Info);
    }

    // The game's own server never redirects: a report, with its message, saved game and address, goes to no host that a redirect
    // names, and the player is told what the server did.
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void AReportThatIsRedirectedGoesNowhereElseAndThePlayerIsToldSo(int status)
    {
        using var other = Listening();
        var reached = 0;
        // This loop runs on another thread, hence the interlocked count. It ends when disposing
        // the listener makes the pending GetContextAsync throw; the task is discarded, so the test
        // does not see that exception.
        _ = Task.Run(async () =>
        {
            while (await other.GetContextAsync() is { } call)
            {
                Interlocked.Increment(ref reached);
                call.Response.Close("12345"u8.ToArray(), willBlock: true);
            }
        });
        // A listener prefix ends in a slash, so the page name can be appended directly. With
        // redirect set, the answer function given to Serve below is not consulted.
        redirect = (status, other.Prefixes.Single() + "feedback");
        Serve(_ => [], _ =>
        {
            OpenMenu("LKey_Rulebook", "LKey_Send Feedback", "Description");
            Host.Type("It rains");
            Click("LKey_Send");
            Await(() => !LoadingPopUpWindow.Instance.IsVisbile);
            Assert.Equal((BackendIntegration.RedirectedMessage, 0), (Message, reached));
            Assert.Contains(Host.LogEntries, entry => entry.Message.Contains(Orvane.Engine.WebRequest.Redirected, StringComparison.Ordinal));
        });
    }

    [Fact]
    public void AGameThatCannotBeContinuedIsReportedWithItsFile() => Serve(_ => "7"u8.ToArray(), _ =>
    {
        SavedGamesManager.Instance.SaveLocalCampaignModelOnSlot(SampleGames.Campaign(2, seed: 1), 0);
        // Saving first creates a proper slot; its file is then replaced by text that is not JSON.
        // The same text must come back as the log field of the report.
        File.WriteAllText(SaveDataHandler.GetPathForFile("SAVE_00.gam"), "torn");
        OpenMenu("LKey_Continue");
        Await(() => forms.ContainsKey("send"));

        // Form encoding writes a space as a plus, which UnescapeDataString leaves as it is. The
        // replacement must come first: a real plus is still %2B at that point and survives.
        var form = Uri.UnescapeDataString(forms["send"].Replace('+', ' '));
        Assert.StartsWith("desc=[!Bład przy odczycie JSON, log bezpośrednio z pliku!] "
            + "[Log wysłany automatycznie po nieudanym wczytaniu pliku]&log=torn&game=gildmoor&auto=TRUE&", form);
        Assert.Equal("Menu", Scenes.CurrentName);
    });

    [Fact]
    public void APromotionCanNeitherOverwriteASaveNorOpenAProgram()
    {
        var (picture, save) = (Resources.Sprite("Icon")!.EncodePng(), SaveDataHandler.GetPathForFile("SAVE_MULTI.gam"));
        // The list starts with a null entry, which must not stop the rest. The image address ends
        // in the name of the save file, and the link has a file scheme.
        Serve(url => url.Segments[^1] != "promo.php" ? picture : Encoding.UTF8.GetBytes(
            $$"""{"PromotionsList":[null,{"GameTitle":"A","MainImageURL":"{{new Uri(url, "/SAVE_MULTI.gam")}}","PromoURL":"file:///bin/sh"}]}"""), server =>
        {
            OpenMenu();
            File.WriteAllText(save, "precious");
            Await(() => forms.ContainsKey("promo.php") && !CrosspromotionManager.Instance.InConnection);
            Click("LKey_Our Other Games");
            // Once the cached copy exists the download has been written, so an overwritten save
            // would show in the next check.
            Await(() => File.Exists(DownloadImageFromURL.CachePathOf(server + "SAVE_MULTI.gam")));
            Assert.Equal("precious", File.ReadAllText(save));
            Assert.True(Visible<PromotionalListElement>().IsMainTextureLoaded);
            Assert.Empty(Visible<PromotionalListElement>().Node.GetAllInChildren<Button>());
        });
    }

    // The way to the other games is there only while there is a game to show: a server with none to offer takes it away at once,
    // and it stays away on the next visit to the main screen, which reads the list kept from the download.
    [Theory]
    [InlineData("""{"PromotionsList":[]}""", false)]
    [InlineData("""{"PromotionsList":[{"GameTitle":"A","MainImageURL":"campaign"}]}""", true)]
    public void TheOtherGamesAreOfferedOnlyWhileThereIsOneToShow(string reply, bool offered) =>
        Serve(url => Encoding.UTF8.GetBytes(url.Segments[^1] == "promo.php" ? reply : "null"), _ =>
        {
            OpenMenu();
            Await(() => forms.ContainsKey("promo.php") && !CrosspromotionManager.Instance.InConnection);
            Host.Run(0.5f);
            Assert.Equal(offered, Reachable("LKey_Our Other Games") != null);

            Click("LKey_Settings", "LKey_Back");
            Assert.Equal(offered, Reachable("LKey_Our Other Games") != null);
        });

    /// <summary>
    /// The server works in real time on its own threads, so each check waits up to 5 ms for the
    /// condition before the host goes on.
    /// </summary>
    private void Await(Func<bool> condition) => Host.RunUntil(() => SpinWait.SpinUntil(condition, 5), seconds: 120);

    // The free port that the probe found can be taken by another program before the listener gets it; then another is tried.
    internal static HttpListener Listening()
    {
        // Failures 1 to 9 close the listener and go round again; on the tenth the filter no longer
        // matches and the exception reaches the caller.
        for (var attempt = 1; ; attempt++)
        {
            // Port 0 lets the system choose a free port, which is known only after Start. The
            // probe must be stopped before the listener can take that port.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var address = $"http://{probe.LocalEndpoint}/";
            probe.Stop();
            var server = new HttpListener { Prefixes = { address } };
            try
            {
                server.Start();
                return server;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                server.Close();
            }
        }
    }

    /// <param name="answer">Null for a server that never answers.</param>
    private void Serve(Func<Uri, byte[]?> answer, Action<string> test)
    {
        using var server = Listening();
        var address = server.Prefixes.Single();
        _ = Task.Run(async () =>
        {
            while (await server.GetContextAsync() is { Request.Url: { } url } call)
            {
                // Both records are written before any reply, so a client that has its answer can
                // rely on its post being there.
                forms[url.Segments[^1]] = await new StreamReader(call.Request.InputStream).ReadToEndAsync();
                posts.AddOrUpdate(url.Segments[^1], 1, (_, count) => count + 1);
                if (redirect is var (status, to))
                {
                    (call.Response.StatusCode, call.Response.RedirectLocation) = (status, to);
                    call.Response.Close();
                }
                else if (answer(url) is { } bytes)
                {
                    call.Response.Close(bytes, willBlock: true);
                }
            }
        });
        try
        {
            Settings.Apply("--server", address);
            test(address);
        }
        finally
        {
            // Runs even when an assertion fails, and before the listener is disposed.
            Settings.Apply();
        }
    }
}
