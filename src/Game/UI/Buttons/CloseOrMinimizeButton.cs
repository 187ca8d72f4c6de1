/*
 * Switches a button between two looks by giving its skin a coloured round style and its image a
 * matching tint and sprite, and records which look is on.
 */
namespace Orvane.UI;

public enum CloseOrMinimizeButtonState { Close, Minimize }

/// <summary>Gives an icon button from the kit the look of closing or of minimizing.</summary>
public sealed class CloseOrMinimizeButton(Button button) : Component
{
    /// <summary>
    /// Written without a leading #, since Hex2RGB answers white to text that has one.
    /// </summary>
    private const string closeColor = "B52E2E";
    private const string minimizeColor = "df9f26";

    public Button Button => button;
    /// <summary>
    /// Reads Close even before either method is called, because that is the enum's first value; no
    /// look has been applied by then.
    /// </summary>
    public CloseOrMinimizeButtonState State { get; private set; }

    public void SetAsClose() => show(CloseOrMinimizeButtonState.Close, closeColor, BaseMinimizedView.closeSpriteName);

    public void SetAsMinimize() => show(CloseOrMinimizeButtonState.Minimize, minimizeColor, BaseMinimizedView.minimalizeSpriteName);

    private void show(CloseOrMinimizeButtonState state, string hex, string spriteName)
    {
        var face = ImageProcessing.Hex2RGB(hex);
        State = state;
        button.Skin().Style = ButtonStyle.Round with { Face = face, Outline = face.Lighter(0.3f) };
        button.Node.Require<Image>().Tinted(Theme.TextOn(face)).Sprite = Kit.Sprite(spriteName);
    }
}
