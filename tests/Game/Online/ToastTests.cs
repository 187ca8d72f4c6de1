/*
 * Drives the notification panel and its rows frame by frame and reads back what is on screen:
 * which toasts show when, the texts of their labels and the pixels around them. A test asks the
 * panel for toasts with parameters made by NotificationMessageView, then steps the host until they
 * have come. The timing tests look at every frame and keep when a toast was seen; the drawing
 * tests put a white box behind the view and look for any other colour outside it.
 */
using System.Numerics;
using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using Orvane.Services;
using static Orvane.OnlineMultiplayer.NotificationMessageView;

namespace Orvane.Tests;

public sealed class ToastTests : WidgetFixture
{
    [Fact]
    public void Toasts_come_a_moment_apart_four_at_most_and_the_rest_wait_in_order_for_a_place()
    {
        var panel = Show(new PopUpNotificationsPanel());
        // A chat message of null must bring no toast: one would have no label that starts with
        // Toast, and TitleOf would throw.
        panel.RequestShowNotification(GetNotificationSetupParametersForChatMessage(null, true, true));
        foreach (var number in Enumerable.Range(0, 5))
        {
            panel.RequestShowNotification(GetNotificationSetupParametersForBasicParameters($"Toast {number}", "Hello"));
        }

        var (appeared, gone, heights, most) = (new Dictionary<string, float>(), new Dictionary<string, float>(), new Dictionary<string, float>(), 0);
        for (var time = 0f; time < 12; time += Host.FrameTime)
        {
            Host.Step();
            // ToDictionary throws when two toasts share a title, so a toast shown twice at once
            // fails here.
            var shown = Scenes.FindAll<PopUpNotificationView>().ToDictionary(TitleOf);
            most = Math.Max(most, shown.Count);
            foreach (var (title, toast) in shown)
            {
                appeared.TryAdd(title, time);
                // This is overwritten on each frame, so it ends as the last place seen, after the
                // toast has moved in; the time above keeps the first sight instead.
                heights[title] = toast.Node.Position.Y;
            }

            foreach (var title in appeared.Keys.Except(shown.Keys)) gone.TryAdd(title, time);
        }

        Assert.Equal(4, most);
        Assert.Equal(["Toast 0", "Toast 1", "Toast 2", "Toast 3", "Toast 4"], appeared.OrderBy(pair => pair.Value).Select(pair => pair.Key));
        Assert.All(Enumerable.Range(1, 3), number => Assert.InRange(
            appeared[$"Toast {number}"] - appeared[$"Toast {number - 1}"], PopUpNotificationsPanel.DisplayerLoopWaitTime - 0.05f, 0.8f));
        // The fifth toast comes only after the first has gone, and within one wait of the panel's
        // loop.
        Assert.InRange(appeared["Toast 4"] - gone["Toast 0"], 0, PopUpNotificationsPanel.DisplayerLoopWaitTime + 0.05f);
        // The sum is 5.1 s, so a toast may stay at most 0.2 s longer than that.
        Assert.InRange(gone["Toast 0"] - appeared["Toast 0"], 0.45f + 3.75f + 0.9f, 5.3f);

        // Each settles below the one before; the last takes the first place again.
        Assert.True(heights["Toast 0"] > heights["Toast 1"] && heights["Toast 1"] > heights["Toast 2"] && heights["Toast 2"] > heights["Toast 3"]);
        Assert.Equal(heights["Toast 0"], heights["Toast 4"]);
        Assert.Equal(5, gone.Count);
    }

    [Theory]
    [InlineData(Language.German, "Du wurdest in den Raum „{0}“ eingeladen.")]
    [InlineData(Language.Polish, "Masz zaproszenie do gry w pokoju {0}")]
    [InlineData(Language.ChineseSimplified, "有人邀请你加入房间“{0}”")]
    public void An_invitation_names_its_room_where_its_language_puts_it_and_its_toast_shows_the_whole_of_it(Language language, string text)
    {
        GlobalPrefs.Language = language;
        const string room = "Badger Hollow by the Old Mill Pond";
        var invitation = new MultiplayerNotification(new() { ["nid"] = (int)PushNotificationType.InviteToRoom, [RoomKeys.DisplayName] = room });
        // The German text has the name in the middle and the Polish one at its end, so a name
        // merely added after the text would fail for German.
        Assert.Equal(string.Format(text, room), invitation.GetMessage());

        Show(new PopUpNotificationsPanel()).RequestShowNotification(GetNotificationSetupParametersForMultiplayerNotification(invitation));
        for (var time = 0f; time < 2; time += Host.FrameTime) Host.Step();
        // Single also fails when the whole message is on no label or on two.
        var message = Scenes.Find<PopUpNotificationView>()!.Node.GetAllInChildren<Label>().Single(label => label.Text == invitation.GetMessage());
        Assert.False(message.Overflows || message.Shortened);
    }

    // A table's chat that comes faster than toasts can show it, 42 lines in 30 s, waits as one toast that counts what it holds and
    // shows the latest line: every line is told of, and the toasts end a moment after the chat does, not minutes later.
    [Fact]
    public void Chat_lines_that_come_faster_than_toasts_wait_as_one_that_counts_them()
    {
        var panel = Show(new PopUpNotificationsPanel());
        var (told, last, lastShown, time) = (new Dictionary<PopUpNotificationView, int>(), "", 0f, 0f);
        for (var line = 1; time < 60; time += Host.FrameTime)
        {
            if (line <= 42 && time >= (line - 1) * 30f / 42)
            {
                panel.RequestShowNotification(GetNotificationSetupParametersForChatMessage(new() { SenderName = "Eve", Message = $"Line {line++}" }, true, true));
            }

            Host.Step();
            foreach (var toast in Scenes.FindAll<PopUpNotificationView>())
            {
                var texts = toast.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
                // A toast that names the sender tells of one line; the other kind has its count
                // after a prefix of 14 characters, so "New messages: 5" gives 5. TryAdd keeps the
                // count of a toast's first frame, so a line joined to a toast already on screen
                // would be missing from the sum.
                told.TryAdd(toast, texts.Contains("Eve") ? 1 : int.Parse(texts.Single(text => text.StartsWith("New messages: ", StringComparison.Ordinal))[14..]));
                (last, lastShown) = (texts.Single(text => text.Contains("Line", StringComparison.Ordinal)), time);
            }
        }

        // Less than 42 means that a line was lost, more that one was told twice.
        Assert.Equal(42, told.Values.Sum());
        Assert.Contains(told.Values, count => count > 1);
        Assert.EndsWith("Line 42", last);
        // The last line is sent at about 29.3 s and a toast stays a little over 5 s, which leaves
        // some 2.5 s for waiting behind other toasts.
        Assert.InRange(lastShown, 30, 37);
    }

    // A line that a server or another player sent may be as long as the chat takes, with or without blanks: what of it does not fit
    // is cut at the toast's edge, and nothing is drawn below it.
    [Theory]
    [InlineData(500, "")]
    [InlineData(100, " ")]
    public void A_long_line_stays_inside_its_toast(int words, string between)
    {
        // With no blank between them, 500 letters give no place to break the line; with blanks,
        // 100 words wrap into many rows.
        var line = string.Join(between, Enumerable.Repeat("W", words));
        var panel = new PopUpNotificationsPanel();
        Show(Kit.Group(new Box { Color = Color.White }.Fill(), panel).Fill());
        panel.RequestShowNotification(GetNotificationSetupParametersForChatMessage(new() { SenderName = "Eve", Message = line }, true, true));
        for (var time = 0f; time < 1; time += Host.FrameTime) Host.Step();

        using var picture = Host.Capture();
        var toast = Scenes.Find<PopUpNotificationView>()!.Node.ScreenRect;
        // Heights grow upwards, so the points below have a smaller y: the 300 rows that begin 12
        // under the toast's edge.
        var below = Enumerable.Range(12, 300).SelectMany(away => Enumerable.Range((int)toast.Left, (int)toast.Width)
            .Select(x => new Vector2(x, toast.Bottom - away)));
        Assert.DoesNotContain(below, point => picture.PixelAt(point) != Color.White);
    }

    // A name or a line that another player typed may stack marks on a letter far above or below it: a chat row draws them inside
    // its own box, and over nothing around it, such as the lines before it or a window's title.
    [Theory]
    [InlineData("\u0301")]
    [InlineData("\u0323")]
    public void A_chat_row_draws_what_another_player_typed_inside_its_own_box(string mark)
    {
        // The first mark piles up above the letter and the second below it, so the test looks on
        // both sides of the row.
        var stacked = "Z" + string.Concat(Enumerable.Repeat(mark, 80)) + "oë";
        var row = new NotificationMessageView().Size(500, 90).Anchor(Align.Center);
        Show(Kit.Group(new Box { Color = Color.White }.Fill(), row).Fill());
        row.Setup(GetNotificationSetupParametersForChatMessage(new() { SenderName = stacked, Message = stacked }, true, false));
        Host.Step(2);

        using var picture = Host.Capture();
        var box = row.Node.ScreenRect;
        var outside = Enumerable.Range(20, 200).SelectMany(away => Enumerable.Range((int)box.Left, (int)box.Width)
            .SelectMany(x => new[] { new Vector2(x, box.Top + away), new Vector2(x, box.Bottom - away) }));
        Assert.DoesNotContain(outside, point => picture.PixelAt(point) != Color.White);
    }

    [Fact]
    public void A_table_downloaded_for_an_older_version_has_no_place_for_the_rooms_name_which_then_follows_its_text()
    {
        // This table's invitation has no {0}, so the name has to be added after the text, with a
        // blank between.
        Localization.loadFunction = _ => System.Text.Encoding.UTF8.GetBytes(
            "Key,English,German\nLKey_PushNotificationInvitationMessage,You are invited to play in,Du bist eingeladen in");
        GlobalPrefs.Language = Language.German;
        var invitation = new MultiplayerNotification(new() { ["nid"] = (int)PushNotificationType.InviteToRoom, [RoomKeys.DisplayName] = "Heath" });
        Assert.Equal("Du bist eingeladen in Heath", invitation.GetMessage());
    }

    private static string TitleOf(PopUpNotificationView toast) =>
        toast.Node.GetAllInChildren<Label>().First(label => label.Text.StartsWith("Toast", StringComparison.Ordinal)).Text;
}
