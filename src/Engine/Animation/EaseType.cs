namespace Orvane.Engine;

/// <summary>The curves a tween can follow; see <see cref="Easing"/>.</summary>
public enum EaseType
{
    easeInQuad, easeOutQuad, easeInOutQuad,
    easeInCubic, easeOutCubic, easeInOutCubic,
    easeInQuart, easeOutQuart, easeInOutQuart,
    easeInQuint, easeOutQuint, easeInOutQuint,
    easeInSine, easeOutSine, easeInOutSine,
    easeInExpo, easeOutExpo, easeInOutExpo,
    easeInCirc, easeOutCirc, easeInOutCirc,
    linear, spring,
    easeInBounce, easeOutBounce, easeInOutBounce,
    easeInBack, easeOutBack, easeInOutBack,
    easeInElastic, easeOutElastic, easeInOutElastic,

    /// <summary>Swings out to the target and dies away where it began.</summary>
    punch,

    /// <summary>The tween's own <see cref="Tween.Curve"/>.</summary>
    easeCustom,
}
