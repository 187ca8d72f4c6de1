using Orvane.OnlineMultiplayer;
using Orvane.Protocol;
using static Orvane.OnlineMultiplayer.NotificationMessageView;

namespace Orvane.Tests;

public sealed class MenuToastTests : MenuFixture
{
    // A toast shows for about five seconds, and a player reaching for its Join may press a moment after it has gone: what lay beneath
    // it then takes the press, and that must never be the button that ends the game.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1244, 700)]
    [InlineData(1440, 1080)]
    public void APressMeantForAnInvitationThatHasJustGoneNeverQuitsTheGame(float width, float height)
    {
        Host.ScreenSize = new(width, height);
        OpenMenu();
        var invitation = new MultiplayerNotification(new() { ["nid"] = (int)PushNotificationType.InviteToRoom, [RoomKeys.DisplayName] = "Heath" });
        Scenes.Find<PopUpNotificationsPanel>()!.RequestShowNotification(GetNotificationSetupParametersForMultiplayerNotification(invitation));
        Host.Run(PopUpNotificationView.SlideTime + 0.5f);
        var toast = Scenes.Find<PopUpNotificationView>()!;
        var join = toast.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Join Invitation").Node.ScreenRect;
        var stood = toast.Node.ScreenRect;

        Host.RunUntil(() => Scenes.Find<PopUpNotificationView>() is null);
        foreach (var point in new[] { join.Center, stood.At(new(0.02f, 0.02f)), stood.At(new(0.5f, 0.5f)), stood.At(new(0.98f, 0.98f)),
            stood.At(new(0.02f, 0.98f)), stood.At(new(0.98f, 0.02f)) })
        {
            Host.Click(point);
            Settle();
        }

        Assert.False(Host.QuitRequested);
    }
}
