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
        panel.RequestShowNotification(GetNotificationSetupParametersForChatMessage(null, true, true));
        foreach (var number in Enumerable.Range(0, 5))
        {
            panel.RequestShowNotification(GetNotificationSetupParametersForBasicParameters($"Toast {number}", "Hello"));
        }

        var (appeared, gone, heights, most) = (new Dictionary<string, float>(), new Dictionary<string, float>(), new Dictionary<string, float>(), 0);
        for (var time = 0f; time < 12; time += Host.FrameTime)
        {
            Host.Step();
            var shown = Scenes.FindAll<PopUpNotificationView>().ToDictionary(TitleOf);
            most = Math.Max(most, shown.Count);
            foreach (var (title, toast) in shown)
            {
                appeared.TryAdd(title, time);
                heights[title] = toast.Node.Position.Y;
            }

            foreach (var title in appeared.Keys.Except(shown.Keys)) gone.TryAdd(title, time);
        }

        Assert.Equal(4, most);
        Assert.Equal(["Toast 0", "Toast 1", "Toast 2", "Toast 3", "Toast 4"], appeared.OrderBy(pair => pair.Value).Select(pair => pair.Key));
        Assert.All(Enumerable.Range(1, 3), number => Assert.InRange(
            appeared[$"Toast {number}"] - appeared[$"Toast {number - 1}"], PopUpNotificationsPanel.DisplayerLoopWaitTime - 0.05f, 0.8f));
        Assert.InRange(appeared["Toast 4"] - gone["Toast 0"], 0, PopUpNotificationsPanel.DisplayerLoopWaitTime + 0.05f);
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
        Assert.Equal(string.Format(text, room), invitation.GetMessage());

        Show(new PopUpNotificationsPanel()).RequestShowNotification(GetNotificationSetupParametersForMultiplayerNotification(invitation));
        for (var time = 0f; time < 2; time += Host.FrameTime) Host.Step();
        var message = Scenes.Find<PopUpNotificationView>()!.Node.GetAllInChildren<Label>().Single(label => label.Text == invitation.GetMessage());
        Assert.False(message.Overflows || message.Shortened);
    }

    [Fact]
    public void A_table_downloaded_for_an_older_version_has_no_place_for_the_rooms_name_which_then_follows_its_text()
    {
        Localization.loadFunction = _ => System.Text.Encoding.UTF8.GetBytes(
            "Key,English,German\nLKey_PushNotificationInvitationMessage,You are invited to play in,Du bist eingeladen in");
        GlobalPrefs.Language = Language.German;
        var invitation = new MultiplayerNotification(new() { ["nid"] = (int)PushNotificationType.InviteToRoom, [RoomKeys.DisplayName] = "Heath" });
        Assert.Equal("Du bist eingeladen in Heath", invitation.GetMessage());
    }

    private static string TitleOf(PopUpNotificationView toast) =>
        toast.Node.GetAllInChildren<Label>().First(label => label.Text.StartsWith("Toast", StringComparison.Ordinal)).Text;
}
