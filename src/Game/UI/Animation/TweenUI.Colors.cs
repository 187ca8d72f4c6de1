using System.Runtime.CompilerServices;
using static Orvane.Engine.EaseType;

namespace Orvane.UI;

public static partial class TweenUI
{
    // Requests for one sprite may begin in another order than they were made in; each goes to the colour asked for last.
    private static readonly ConditionalWeakTable<Graphic, StrongBox<Color>> spritesToChangeColor = [];

    public static IEnumerator ChangeImageColorToColor(Graphic? image, Color color, float animationDuration, EaseType easeType = linear, float delay = 0) =>
        recolor(image, "ImageColor", color, new(animationDuration, easeType, delay));

    public static IEnumerator FadeImageToAlpha(Graphic? image, float alpha, float animationDuration, EaseType easeType = linear, float delay = 0)
    {
        yield return ChangeImageColorToColor(image, withAlpha(image, alpha), animationDuration, easeType, delay);
    }

    public static IEnumerator FadeInImage(Graphic? image, float animationDuration, EaseType easeType = linear) =>
        FadeImageToAlpha(image, 1, animationDuration, easeType);

    public static IEnumerator FadeOutImage(Graphic? image, float animationDuration, EaseType easeType = linear) =>
        FadeImageToAlpha(image, 0, animationDuration, easeType);

    public static IEnumerator ChangeTextColorToColor(Graphic? text, Color color, float animationDuration, EaseType easeType = linear) =>
        recolor(text, "TextColor", color, new(animationDuration, easeType));

    public static IEnumerator FadeTextToAlpha(Graphic? text, float alpha, float animationDuration, Component? requester, EaseType easeType = linear)
    {
        yield return ChangeTextColorToColor(text, withAlpha(text, alpha), animationDuration, easeType);
    }

    public static IEnumerator ChangeTextMeshColorToColor(Graphic? text, Color color, float animationDuration, Component? requester, float delay = 0) =>
        recolor(provided(requester, text), SpriteTween, color, new(animationDuration, Delay: delay));

    public static IEnumerator ChangeSpriteColorToColor(Graphic? sprite, Color color, float animationDuration, Component? requester, float delay = 0) =>
        recolorSprites(() => [sprite], _ => color, requester, new(animationDuration, Delay: delay));

    /// <summary><paramref name="onFinished"/> is not called when there was nothing to change.</summary>
    public static IEnumerator ChangeSpriteAlpha(
        Graphic? sprite, float alpha, float animationDuration, Component? requester, float delay = 0, Action? onFinished = null) =>
        recolorSprites(() => [sprite], graphic => withAlpha(graphic, alpha), requester, new(animationDuration, Delay: delay), onFinished);

    public static IEnumerator ChangeSpriteGroupColorToColor(
        Node? parent, Color color, float animationDuration, Component? requester, EaseType easeType = linear, float delay = 0) =>
        recolorSprites(() => spritesUnder(parent), _ => color, requester, new(animationDuration, easeType, delay));

    public static IEnumerator ChangeSpriteGroupAlpha(
        Node? parent, float alpha, float animationDuration, Component? requester, EaseType easeType = linear, float delay = 0) =>
        recolorSprites(() => spritesUnder(parent), graphic => withAlpha(graphic, alpha), requester, new(animationDuration, easeType, delay));

    private static Color withAlpha(Graphic? graphic, float alpha) => graphic?.Color.WithAlpha(alpha) ?? default;

    private static IEnumerable<Graphic> spritesUnder(Node? parent) =>
        parent.OrNull()?.GetAllInChildren<Graphic>().Where(graphic => graphic is WorldSprite or WorldLabel) ?? [];

    private static IEnumerator recolor(Graphic? graphic, string kind, Color color, Timing timing) =>
        change(graphic, kind, g => g.Color, (g, value) => g.Color = value, color, Color.Lerp, timing);

    private static IEnumerator recolorSprites(
        Func<IEnumerable<Graphic?>> collect, Func<Graphic, Color> colorOf, Component? requester, Timing timing, Action? onFinished = null)
    {
        List<Graphic> sprites = requester.Exists() ? [.. collect().Where(Existence.Exists).OfType<Graphic>()] : [];
        sprites.ForEach(sprite => spritesToChangeColor.GetOrCreateValue(sprite).Value = colorOf(sprite));
        foreach (var sprite in sprites)
        {
            yield return removeOldAnimationfromSceneObjectIfExist(sprite.Node, SpriteTween);
        }

        sprites.RemoveAll(sprite => sprite.Color == spritesToChangeColor.GetOrCreateValue(sprite).Value);
        foreach (var sprite in sprites)
        {
            var (from, to) = (sprite.Color, spritesToChangeColor.GetOrCreateValue(sprite).Value);
            startTweenValueAnimation(sprite.Node, SpriteTween, timing, t => sprite.Color = Color.Lerp(from, to, t));
        }

        if (sprites.Count > 0)
        {
            yield return waitFor(timing.Duration + timing.Delay);
            onFinished?.Invoke();
        }
    }
}
