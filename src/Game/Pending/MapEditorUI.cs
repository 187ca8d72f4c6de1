/*
 * Takes launch parameters by name, or null in place of the dictionary.
 */
namespace Orvane.Shell;

public abstract class MapEditorUI : Component
{
    public abstract void SetupLaunchEditorParameters(Dictionary<string, object>? launchEditorParameters);
}
