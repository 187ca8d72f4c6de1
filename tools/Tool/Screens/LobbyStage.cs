using System.Diagnostics;
using Orvane.Engine;
using Orvane.Managers;
using Orvane.OnlineMultiplayer;
using Orvane.Services;
using Orvane.Shell;
using Orvane.UI;

namespace Orvane.Tool;

/// <summary>The menu scene with a real server behind it, worked by clicks. The server ends with the host.</summary>
internal sealed class LobbyStage : Component
{
    private readonly HeadlessHost host;
    private readonly List<OnlineGuest> guests = [];
    private readonly ServerProcess? server;

    public LobbyStage(HeadlessHost headless, bool withServer = true)
    {
        host = headless;
        Node.KeepAcrossScenes();
        server = withServer ? new() : null;
        Settings.Server.Option = server?.Address.ToString();

        GlobalPrefs.Language = LanguageManager.GetLanguageFromEngilshName(Localization.language);
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, 1);
        Scenes.Load("Menu");
        host.Run(0.6f);
    }

    public static string PlayerId => BackendIntegration.BackendIntegrationInstance.BackendId;

    public static bool IsLoading => PopUpWindow.Visible.Any(popUp => popUp is LoadingPopUpWindow);

    /// <summary>Whether a text is in sight; a key stands for its text in the language shown.</summary>
    public static bool Shows(string text, bool whole = false) => Scenes.FindAll<Label>().Any(label =>
        (whole ? label.Text == Shown(text) : label.Text.Contains(Shown(text))) && IsSeen(label.Node));

    /// <summary>The control of this name, or with this text (or key) on it, that can be clicked now.</summary>
    public static Control? Clickable(string name) => Scenes.FindAll<Control>().LastOrDefault(control =>
        (control.Node.Name == name || (control is not TextField && control.Node.GetAllInChildren<Label>().Any(label => label.Text == Shown(name))))
        && control.AcceptsInput && IsSeen(control.Node) && HeadlessHost.CanReach(control));

    public OnlineGuest Guest(string username, string? displayName = null)
    {
        guests.Add(new(new(Settings.Server), username, displayName ?? username));
        return guests[^1];
    }

    /// <summary>
    /// Runs frames at about their real pace, since the server does not follow the stepped clock. A loaded machine draws and
    /// answers slowly, so the wait goes on while what is in sight keeps changing, and ends only after two minutes in which
    /// nothing changed, or after ten in all.
    /// </summary>
    public LobbyStage Until(Func<bool> condition, string what = "the condition")
    {
        var (clock, still, seen) = (Stopwatch.StartNew(), Stopwatch.StartNew(), "");
        for (var look = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (look.Elapsed.TotalSeconds >= 1)
            {
                look.Restart();
                var now = string.Join(" | ", Scenes.FindAll<Label>().Where(label => IsSeen(label.Node)).Select(label => label.Text));
                if (now != seen)
                {
                    seen = now;
                    still.Restart();
                }

                if (still.Elapsed.TotalMinutes > 2 || clock.Elapsed.TotalMinutes > 10)
                    throw new TimeoutException(WhyNot(what, clock.Elapsed, still.Elapsed, seen));
            }

            host.Step();
        }

        return this;
    }

    private string WhyNot(string what, TimeSpan waited, TimeSpan unchanged, string seen)
    {
        var problems = host.LogEntries.Where(entry => entry.Level > LogLevel.Info).TakeLast(5).Select(entry => entry.Message.ReplaceLineEndings(" "));
        var sought = Shown(what) == what ? what : $"\"{Shown(what)}\" ({what})";
        return $"Waited in vain for {sought}: {waited.TotalSeconds:0} s, the last {unchanged.TotalSeconds:0} s with nothing new in sight. "
            + (IsLoading ? "A loading window is open. " : "") + (SceneLoader.Instance.IsSceneLoading ? "A scene is loading. " : "")
            + $"The server {(MultiplayerHelper.Instance.IsConnected ? "is connected" : "is not connected")}. The screen says: {seen}"
            + (problems.Any() ? $" The log ends: {string.Join(" / ", problems)}" : "");
    }

    /// <summary>Waits until every toast has its place and has come to rest there.</summary>
    public LobbyStage Settled()
    {
        Until(() => Scenes.FindAll<PopUpNotificationsPanel>().All(panel => !panel.IsPlacing), "the toasts to find their places");
        host.Run(PopUpNotificationView.SlideTime);
        return this;
    }

    public LobbyStage See(string text) => Until(() => Shows(text) && !IsLoading, text);

    public LobbyStage In<T>() where T : MainMenuWindowTemplate => Until(
        () => Scenes.FindAll<T>().Any(window => window.GetType() == typeof(T) && IsSeen(window.Node)) && !IsLoading, typeof(T).Name);

    /// <summary>Clicks each control, known by its name or by a text (or key) on it, as soon as it can be clicked.</summary>
    public LobbyStage Click(params string[] names)
    {
        foreach (var name in names)
        {
            Control? found = null;
            Until(() => (found = Clickable(name)) != null, name);
            host.Click(found!);
            host.Run(0.6f);
        }

        return this;
    }

    public LobbyStage Type(string field, string text, bool submit = false)
    {
        Click(field);
        host.Press(Key.Control, Key.A);
        host.Type(text);
        if (submit) host.Press(Key.Return);
        return this;
    }

    public LobbyStage GoOnline(string entry = "LKey_Lobby")
    {
        // The answer to the version check folds the section again.
        Until(() => server == null || GameVersionManager.Instance.IsDataFromServer, "the version check");
        host.Run(1);
        // Back from an online window the section stands open already.
        return Clickable(entry) is null ? Click("LKey_Play Online", entry) : Click(entry);
    }

    public LobbyStage FillSignUp(string name) => GoOnline().Click("LKey_Create Account").In<SignUpWindow>()
        .Type("Email", $"{name}@example.org").Type("Username", name).Type("Display Name", name).Type("Password", OnlineGuest.Password).Click("Privacy");

    public LobbyStage SignUp(string name = "Rowan") => FillSignUp(name).Click("LKey_Sign Up").In<MultiplayerOpenAndSavedRoomsWindow>();

    /// <summary>From the lobby into a new campaign room, with the green charter.</summary>
    public LobbyStage OpenCampaign(string seats = "6") => Click("LKey_New Room", "Seats", seats, "Mode", "LKey_Campaign")
        .Click("LKey_Confirm", "WoodCharter", "LKey_Confirm").In<MultiplayerRoomWindow>().Until(MultiplayerHelper.Instance.IsLocalPlayerReadyToPlay);

    public void StopServer() => server?.Kill();

    protected override void OnDestroyed()
    {
        guests.ForEach(guest => guest.Quit());
        server?.Dispose();
        Settings.Server.Option = null;
    }

    private static string Shown(string text) => text.StartsWith("LKey_", StringComparison.Ordinal) ? LanguageManager.GetLocalized(text) : text;

    private static bool IsSeen(Node? node) => node == null || (node.Active && node.Get<CanvasGroup>() is not { Alpha: < 0.6f } && IsSeen(node.Parent));
}
