/*
 * Passes Show and Hide on to each fader in turn; the alpha and duration set here reach them only
 * when an Override method copies them.
 */
namespace Orvane.UI;

/// <summary>Several faders as one.</summary>
public sealed class GraphicFaderCollection(params GraphicFader[] faders) : GraphicFader
{
    public override void Show() => Array.ForEach(faders, fader => fader.Show());

    public override void Hide() => Array.ForEach(faders, fader => fader.Hide());

    public void OverrideAlpha() => Array.ForEach(faders, fader => fader.Alpha = Alpha);

    public void OverrideFadeDuration() => Array.ForEach(faders, fader => fader.FadeDuration = FadeDuration);
}
