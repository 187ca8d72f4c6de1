/*
 * A tile button that shows a picture over a label, with an optional small picture in the corner
 * and an optional cross on top. Create assembles the parts, and Show sets them all at once, so
 * nothing remains from an earlier call.
 */
namespace Orvane.HUD;

/// <summary>One of two answers: a picture, perhaps with a smaller one or crossed out, over a label.</summary>
public sealed class DecisionOption : Button
{
    private const float PictureSize = 96;

    private readonly Image mainIcon = Kit.Icon(size: PictureSize);
    private readonly Image additionalIcon = Kit.Icon(size: Theme.Target).Anchor(Align.BottomRight, Theme.GapWide);
    private readonly Image skipIcon = Kit.Picture("ic_redcrossstroke").Fill(Theme.GapSmall);
    private readonly Label text = Kit.Heading().Centered();

    public Sprite? MainSprite => mainIcon.Sprite;

    public static DecisionOption Create() => Kit.Button<DecisionOption>(ButtonStyle.Tile).Width(260).Do(option => option.Content()
        .Pad(Theme.GapWide).With(Kit.Column(Kit.Row(option.mainIcon.With(option.additionalIcon, option.skipIcon)), option.text).Grow()));

    /// <summary>
    /// With no main picture only the image is disabled, not its node: the small picture and the
    /// cross are its children and would vanish with it.
    /// </summary>
    public void Show(string label, Sprite? main, Sprite? additional, bool skips = false)
    {
        (text.Text, mainIcon.Sprite, additionalIcon.Sprite) = (label, main, additional);
        (mainIcon.Enabled, additionalIcon.Node.Active, skipIcon.Node.Active) = (main != null, additional != null, skips);
    }
}
