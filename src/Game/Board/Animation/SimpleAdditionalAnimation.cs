/*
 * Describes one extra animation that a building's bone asks for and steers the rig that shows it.
 * The bone's name is turned into type, colour, parameters and index; the caller loads the rig by
 * `ToAssetName` and hands it over with `SetAnimation`. The base class ignores state, time scale
 * and order. The board's variant answers to state and order, the interface's variant to time scale
 * only.
 */
using System.Text.RegularExpressions;

namespace Orvane.BoardScene;

/// <summary>Smoke, a flag or its shadow, as a bone of a building asks for it.</summary>
public abstract partial class SimpleAdditionalAnimation
{
    public AdditionalAnimationType AnimationType { get; set; }
    public AdditionalAnimationColor AnimationColor { get; set; }
    public AdditionalAnimationParameters Parameters { get; init; }

    /// <summary>Those of one index play in step; -1 when the bone names none.</summary>
    public int AnimationIndex { get; init; } = -1;

    /// <summary>
    /// Null until `SetAnimation` is called, and the members that use it then do nothing or return
    /// 0.
    /// </summary>
    protected Rig? animation { get => field.OrNull(); private set; }

    /// <summary>
    /// The colour is lowered without regard to culture and left out when there is none. A bone name
    /// of flag with a colour named Red would give anim_flag_red_SkeletonData.
    /// </summary>
    public static string ToAssetName(AdditionalAnimationType type, AdditionalAnimationColor color) =>
        $"anim_{EnumsViewsLogic.ToBoneName(type)}"
        + $"{(color == AdditionalAnimationColor.NoColor ? "" : $"_{color}".ToLowerInvariant())}_SkeletonData";

    /// <summary>None for a bone that marks nothing. The caller attaches the rig with <see cref="SetAnimation"/>.</summary>
    public static T? BoneNameToSimpleAdditionalAnimation<T>(string boneName, CharterType charterType)
        where T : SimpleAdditionalAnimation, new()
    {
        var type = EnumsViewsLogic.BoneNameToAdditionalAnimationType(boneName);
        // The charter's colour is used only for types that have one. The index is the digit after
        // the first underscore that a digit follows: "_3" gives '3' - '0' = 3. One digit is read,
        // so indices run from 0 to 9.
        return type == AdditionalAnimationType.InvalidType ? null : GetSimpleAnimationObject<T>(
            type,
            EnumsViewsLogic.HasColor(type) ? EnumsViewsLogic.CharterTypeToColor(charterType) : AdditionalAnimationColor.NoColor,
            EnumsViewsLogic.BoneNameToParameters(boneName),
            IndexPattern().Match(boneName) is { Success: true } index ? index.Value[1] - '0' : -1);
    }

    public static T GetSimpleAnimationObject<T>(
        AdditionalAnimationType type, AdditionalAnimationColor color, AdditionalAnimationParameters parameters, int index)
        where T : SimpleAdditionalAnimation, new() =>
        new() { AnimationType = type, AnimationColor = color, Parameters = parameters, AnimationIndex = index };

    public string ToAssetName() => ToAssetName(AnimationType, AnimationColor);

    public virtual void SetAnimation(Rig rig) => animation = rig;

    public void SetSceneObjectActive(bool active) => animation?.SetActive(active);

    public virtual void ChangeAnimationState(AnimationState state, Component requester) { }

    public void Destroy() => animation?.Node.Destroy();

    /// <summary>
    /// In seconds; 0 without a rig or a track, which makes a random moment drawn from it 0 as well.
    /// </summary>
    public float GetAnimationEnd() => animation?.Track?.Duration ?? 0;

    public void SetAnimationMoment(float seconds) => animation?.Track?.Time = seconds;

    public virtual void SetTimeScale(float timeScale) { }

    public virtual void SetOrderInLayer(int order) { }

    [GeneratedRegex("_[0-9]")]
    private static partial Regex IndexPattern();
}

/// <summary>An extra animation on the board.</summary>
public sealed class SimpleAdditionalAnimationScene : SimpleAdditionalAnimation
{
    /// <summary>
    /// A rig marked Behind gets order -1 in the buildings' layer; any other keeps the order it
    /// arrived with, so the caller must set that first.
    /// </summary>
    public override void SetAnimation(Rig rig) =>
        base.SetAnimation(rig.Sorted(BoardLayers.Buildings, Parameters.HasFlag(AdditionalAnimationParameters.Behind) ? -1 : rig.SortOrder));

    /// <summary>
    /// Off rewinds the rig and halts it but leaves it visible, as hiding is not asked for.
    /// </summary>
    public override void ChangeAnimationState(AnimationState state, Component requester) =>
        AnimationProcessing.ChangeAnimationState(animation, state, requester);

    public override void SetOrderInLayer(int order) => AnimationProcessing.SetOrderInLayer(animation, order);
}

/// <summary>An extra animation on a card or in a window.</summary>
public sealed class SimpleAdditionalAnimationUI : SimpleAdditionalAnimation
{
    public override void SetTimeScale(float timeScale) => animation?.TimeScale = timeScale;
}
