/*
 * Changes the colour or alpha of interface graphics and of the world's sprites and labels over
 * time. Methods for a single image or text pass an animator to change, while the sprite methods go
 * through recolorSprites, which handles one sprite or a whole group in one routine. An alpha
 * request is first turned into a full colour by withAlpha, so fades and colour changes with the
 * same type of animator replace each other. What the sprite routines aim for is kept in a table
 * shared by all requests.
 */
using System.Runtime.CompilerServices;
using static Orvane.Engine.EaseType;

namespace Orvane.UI;

public static partial class TweenUI
{
    // Requests for one sprite may begin in another order than they were made in; each goes to the colour asked for last.
    private static readonly ConditionalWeakTable<Graphic, StrongBox<Color>> spritesToChangeColor = [];

    public static IEnumerator ChangeImageColorToColor(
        Graphic? image, Color color, float animationDuration, EaseType easeType = linear, float delay = 0) =>
        change(new TweenUIColorAnimator(), image, color, new(animationDuration, easeType, delay));

    public static IEnumerator FadeImageToAlpha(
        Graphic? image, float alpha, float animationDuration, EaseType easeType = linear, float delay = 0)
    {
        // As this is an iterator, the colour is read when the routine first runs and not when the
        // method is called. The red, green and blue kept are those of that moment, even halfway
        // through another colour change.
        yield return ChangeImageColorToColor(image, withAlpha(image, alpha), animationDuration, easeType, delay);
    }

    public static IEnumerator FadeInImage(Graphic? image, float animationDuration, EaseType easeType = linear) =>
        FadeImageToAlpha(image, 1, animationDuration, easeType);

    public static IEnumerator FadeOutImage(Graphic? image, float animationDuration, EaseType easeType = linear) =>
        FadeImageToAlpha(image, 0, animationDuration, easeType);

    public static IEnumerator ChangeTextColorToColor(Graphic? text, Color color, float animationDuration, EaseType easeType = linear) =>
        change(new TweenUITextColorAnimator(), text, color, new(animationDuration, easeType));

    public static IEnumerator FadeTextToAlpha(
        Graphic? text, float alpha, float animationDuration, Component? requester, EaseType easeType = linear)
    {
        yield return ChangeTextColorToColor(text, withAlpha(text, alpha), animationDuration, easeType);
    }

    public static IEnumerator ChangeTextMeshColorToColor(
        Graphic? text, Color color, float animationDuration, Component? requester, float delay = 0) =>
        change(new TweenTextMeshColorAnimator(), provided(requester, text), color, new(animationDuration, Delay: delay));

    public static IEnumerator ChangeSpriteColorToColor(
        Graphic? sprite, Color color, float animationDuration, Component? requester, float delay = 0) =>
        recolorSprites(() => [sprite], _ => color, requester, new(animationDuration, Delay: delay));

    /// <summary><paramref name="onFinished"/> is not called when there was nothing to change.</summary>
    public static IEnumerator ChangeSpriteAlpha(
        Graphic? sprite, float alpha, float animationDuration, Component? requester, float delay = 0, Action? onFinished = null) =>
        recolorSprites(() => [sprite], graphic => withAlpha(graphic, alpha), requester, new(animationDuration, Delay: delay), onFinished);

    /// <summary>
    /// The node's children are gathered when the routine starts, so graphics added between the call
    /// and the start are included.
    /// </summary>
    public static IEnumerator ChangeSpriteGroupColorToColor(
        Node? parent, Color color, float animationDuration, Component? requester, EaseType easeType = linear, float delay = 0) =>
        recolorSprites(() => spritesUnder(parent), _ => color, requester, new(animationDuration, easeType, delay));

    public static IEnumerator ChangeSpriteGroupAlpha(
        Node? parent, float alpha, float animationDuration, Component? requester, EaseType easeType = linear, float delay = 0) =>
        recolorSprites(() => spritesUnder(parent), graphic => withAlpha(graphic, alpha), requester, new(animationDuration, easeType,
            delay));

    /// <summary>
    /// A null graphic gives the default colour, which is never shown, because change ends on a
    /// missing target before using it.
    /// </summary>
    private static Color withAlpha(Graphic? graphic, float alpha) => graphic?.Color.WithAlpha(alpha) ?? default;

    private static IEnumerable<Graphic> spritesUnder(Node? parent) =>
        parent.OrNull()?.GetAllInChildren<Graphic>().Where(graphic => graphic is WorldSprite or WorldLabel) ?? [];

    /// <summary>
    /// Labels get the same animator type as in ChangeTextMeshColorToColor, so a group change and a
    /// single label's change can replace each other.
    /// </summary>
    private static TweenColorAnimator animatorFor(Graphic sprite) =>
        sprite is WorldLabel ? new TweenTextMeshColorAnimator() : new TweenSpriteColorAnimator();

    private static IEnumerator recolorSprites(
        Func<IEnumerable<Graphic?>> collect, Func<Graphic, Color> colorOf, Component? requester, TweenTiming timing,
            Action? onFinished = null)
    {
        // A missing requester leaves the list empty, and the routine then falls through every step
        // without waiting.
        List<Graphic> sprites = requester.Exists() ? [.. collect().Where(Existence.Exists).OfType<Graphic>()] : [];
        // All goals are recorded before the first wait. If one request asks for red and a second
        // asks for blue while the first is still clearing old animators, the first reads blue
        // below, and both end on the same colour.
        sprites.ForEach(sprite => spritesToChangeColor.GetOrCreateValue(sprite).Value = colorOf(sprite));
        foreach (var sprite in sprites)
        {
            // Sprites are cleared one after another, and each animator removed costs a wait until
            // the end of the frame.
            yield return removeOldAnimationfromSceneObjectIfExist(sprite.Node, animatorFor(sprite));
        }

        // The waits above leave time for a sprite to be destroyed or to reach its goal, so both
        // are checked only now.
        sprites.RemoveAll(sprite => sprite.IsDestroyed || sprite.Color == spritesToChangeColor.GetOrCreateValue(sprite).Value);
        foreach (var sprite in sprites)
        {
            // Starts from the present colour, so a replaced animation goes on from where it
            // stopped without a jump.
            animatorFor(sprite).Start(sprite, sprite.Color, spritesToChangeColor.GetOrCreateValue(sprite).Value, timing);
        }

        // One wait serves the whole group, because all its tweens share the same duration and
        // delay.
        if (sprites.Count > 0)
        {
            yield return waitFor(timing.Duration + timing.Delay);
            onFinished?.Invoke();
        }
    }
}
