/*
 * Translates charters and bone names into the enums, colour texts and asset names that views use.
 * Bone names are searched for enum member names, and the reverse methods build names from members
 * by the same lower-case rule. Charter colours come from a charter's place in the display order,
 * so that list has a second role beyond sorting.
 */
using static Orvane.Logic.CharterType;

namespace Orvane.UI;

/// <summary>The rules' values in the views' terms. The kinds of cards are in <see cref="Query.CardKinds"/>.</summary>
public static class EnumsViewsLogic
{
    /// <summary>
    /// The colours are RRGGBB without a leading #, the form that ImageProcessing.Hex2RGB accepts.
    /// </summary>
    public const string PumpkinCharterColor = "7f4b98", PumpkinCharterGlowColor = "A00FE3";
    public const string WoodCharterColor = "1b8341", WoodCharterGlowColor = "33DA09";
    public const string GrainCharterColor = "ecbe1e", GrainCharterGlowColor = "FFC800";
    public const string CoalCharterColor = "5c5c5e", CoalCharterGlowColor = "242424";
    public const string MetalCharterColor = "346ab2", MetalCharterGlowColor = "0D68E0";
    public const string ClayCharterColor = "b52e2e", ClayCharterGlowColor = "F11B10";
    public const string BasicColor = "6884B6";
    public const string PositiveColor = "22991C";

    /// <summary>Begins the name of a bone that carries an extra animation.</summary>
    public const string BonePrefix = "anim_";
    public const int CandlemakerID = 53;
    public const float SmallWorkerScale = 0.8f;

    /// <summary>
    /// The result lacks BonePrefix, which a bone needs in order to be recognised.
    /// </summary>
    public static string ToBoneName(this AdditionalAnimationType type) => type.ToString().ToLowerInvariant();

    /// <summary>
    /// Flag, for example, gives anim_flag_SkeletonData.
    /// </summary>
    public static string ToAssetName(this AdditionalAnimationType type) => $"{BonePrefix}{type.ToBoneName()}_SkeletonData";

    /// <summary>
    /// If several names occur in the bone's, the member with the highest value wins; if none does,
    /// the result is the enum's zero value.
    /// </summary>
    public static AdditionalAnimationType BoneNameToAdditionalAnimationType(string boneName) =>
        namedIn<AdditionalAnimationType>(boneName).LastOrDefault();

    /// <summary>
    /// Unlike the type, parameters add up: every name found sets its bits.
    /// </summary>
    public static AdditionalAnimationParameters BoneNameToParameters(string boneName) =>
        namedIn<AdditionalAnimationParameters>(boneName).Aggregate(AdditionalAnimationParameters.NoType, (all, one) => all | one);

    public static bool HasColor(this AdditionalAnimationType type) => type == AdditionalAnimationType.Flag;

    /// <summary>
    /// PumpkinCharter is first in the display order and gives 1, GrainCharter is last and gives 6,
    /// and a charter outside the list gives 0. Reordering that list therefore changes the colours
    /// too, unless the enum's values follow.
    /// </summary>
    public static AdditionalAnimationColor CharterTypeToColor(this CharterType charter) =>
        (AdditionalAnimationColor)(GetCharterTypeInDisplayinOrder().IndexOf(charter) + 1);

    /// <summary>
    /// Converts by number alone, so both enums must number their members alike.
    /// </summary>
    public static ColorType ToColorType(this CharterType charter) => (ColorType)charter;

    /// <summary>
    /// Grey is the exception to the lower-case rule: its text is black.
    /// </summary>
    public static string CharterTypeToColorString(this CharterType charter) => charter.CharterTypeToColor() switch
    {
        AdditionalAnimationColor.NoColor => "",
        AdditionalAnimationColor.Grey => "black",
        var color => color.ToString().ToLowerInvariant(),
    };

    public static List<CharterType> GetCharterTypeInDisplayinOrder() =>
        [PumpkinCharter, CoalCharter, WoodCharter, ClayCharter, MetalCharter, GrainCharter];

    public static bool IsAnyUnblockedState(this RulebookCategoryState state) =>
        state is RulebookCategoryState.Unblocked or RulebookCategoryState.UnblockedInThePast;

    /// <summary>
    /// Case counts: anim_flag matches Flag, but Anim_flag and anim_Flag do not. Names are found
    /// anywhere in the text, so a member whose name is part of another's matches along with it.
    /// </summary>
    private static IEnumerable<T> namedIn<T>(string boneName) where T : struct, Enum => Enum.GetValues<T>().Where(member =>
        boneName.StartsWith(BonePrefix, StringComparison.Ordinal) && boneName.Contains(member.ToString().ToLowerInvariant()));
}
