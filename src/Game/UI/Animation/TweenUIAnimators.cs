/*
 * Ties each property to a tween name, a way to read it, a way to write it and a way to blend it,
 * while the base class runs the tween. Types stay separate even where their code is equal, because
 * TweenUI decides by exact type which running animator to replace.
 */
namespace Orvane.UI;

// One animator for each property that TweenUI can animate.
internal sealed class TweenUISizeAnimator()
    : TweenUIAnimator<Node, Vector2>("RectTransformSize", node => node.SizeDelta, (node, size) => node.SizeDelta = size, mix);

/// <summary>
/// The blend does not clamp, so an ease that overshoots carries the scale past its goal: from 1 to
/// 2 at t = 1.1 gives 2.1.
/// </summary>
internal sealed class TweenUIScaleAnimator()
    : TweenUIAnimator<Node, Vector2>("UIScale", node => node.Scale, (node, scale) => node.Scale = scale, mix);

internal sealed class TweenUICanvasGroupAlphaAnimator()
    : TweenUIAnimator<CanvasGroup, float>("CanvasGroupAlpha", group => group.Alpha, (group, alpha) => group.Alpha = alpha, Maths.Mix);

internal sealed class TweenUISoundVolumeAnimator()
    : TweenUIAnimator<AudioSource, float>("AudioVolume", source => source.Volume, (source, volume) => source.Volume = volume, Maths.Mix);

/// <summary>
/// Width and height travel as one vector, so a new request replaces both, even if only one differs.
/// </summary>
internal sealed class TweenUILayoutElementMinSizeAnimator() : TweenUIAnimator<LayoutElement, Vector2>(
    "LayoutElementMinSize", e => new(e.MinWidth, e.MinHeight), (e, size) => (e.MinWidth, e.MinHeight) = (size.X, size.Y), mix);

internal sealed class TweenUILayoutElementPrefferedSizeAnimator() : TweenUIAnimator<LayoutElement, Vector2>(
    "LayoutElementPrefferedSize", e => new(e.PreferredWidth, e.PreferredHeight),
    (e, size) => (e.PreferredWidth, e.PreferredHeight) = (size.X, size.Y), mix);

/// <summary>
/// Reads and writes the whole colour, alpha included, which is why a fade and a recolouring cannot
/// run side by side under one animator type.
/// </summary>
internal abstract class TweenColorAnimator(string nameId)
    : TweenUIAnimator<Graphic, Color>(nameId, graphic => graphic.Color, (graphic, color) => graphic.Color = color, Color.Lerp);

internal sealed class TweenUIColorAnimator() : TweenColorAnimator("ImageColor");

internal sealed class TweenUITextColorAnimator() : TweenColorAnimator("TextColor");

internal sealed class TweenSpriteColorAnimator() : TweenColorAnimator("SpriteColor");

/// <summary>
/// Shares its tween name with the sprite animator but remains a type of its own, and replacement
/// goes by type.
/// </summary>
internal sealed class TweenTextMeshColorAnimator() : TweenColorAnimator("SpriteColor");
