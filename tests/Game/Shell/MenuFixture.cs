/*
 * Opens the menu scene and works its controls by node name for the test classes that derive from
 * it. OpenMenu stores the language and the welcome flag, loads the scene and hands the names to
 * Click, which finds a control, clicks it and calls Settle before looking for the next.
 */
using Orvane.Services;
using Orvane.Shell;

namespace Orvane.Tests;

/// <summary>The menu scene, operated by the names of its controls.</summary>
public abstract class MenuFixture : WidgetFixture
{
    protected static string Message => PopUpWindowWithMessage.Instance is { IsVisbile: true } box ? box.MessageLabel!.Text : "";

    protected static T Visible<T>() where T : class => Assert.Single(Scenes.FindAll<T>());

    protected static Control? Reachable(string name) =>
        Scenes.FindAll<Control>().Find(control => control.Node.Name == name && HeadlessHost.CanReach(control));

    protected void OpenMenu(params string[] buttons)
    {
        // Both values are written before the load, or the first-launch windows would cover the
        // menu.
        GlobalPrefs.Language = Language.English;
        SaveDataHandler.SetInt(FirstPopUpDisplayer.firstLaunchAnnounceKey, 1);
        Scenes.Load("Menu");
        Host.Run(1);
        Click(buttons);
    }

    protected void Click(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            Host.Click(Reachable(name) ?? throw new InvalidOperationException($"{name} is not on screen."));
            Settle();
        }
    }

    protected void Settle()
    {
        // Runs once before waiting, so that a scene load begun by the last input has started and
        // is not missed.
        Host.Run(1);
        Host.RunUntil(() => !SceneLoader.Instance.IsSceneLoading);
    }
}
