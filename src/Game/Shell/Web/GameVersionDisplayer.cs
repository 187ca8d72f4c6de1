/*
 * Writes the client's version, with a "v" before it, on an outlined label whenever the component
 * is enabled.
 */
namespace Orvane.Shell;

/// <summary>Shows the game's version.</summary>
public sealed class GameVersionDisplayer(Label versionLabel) : Component
{
    public static GameVersionDisplayer Create()
    {
        var label = Kit.Text("", TextStyle.Strong).Outlined();
        return label.Node.Add(new GameVersionDisplayer(label));
    }

    protected override void OnEnabled() => versionLabel.Text = "v" + GameVersionManager.Instance.ClientAppVersion;
}
