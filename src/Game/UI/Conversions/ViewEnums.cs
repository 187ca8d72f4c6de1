namespace Orvane.UI;

/// <summary>What a building's bone carries.</summary>
public enum AdditionalAnimationType { InvalidType, Smoke, Flag, Flag_Shadow }

[Flags]
public enum AdditionalAnimationParameters { NoType, Behind }

/// <summary>Numbered by the charters' places in display order.</summary>
public enum AdditionalAnimationColor { NoColor, Purple, Grey, Green, Red, Blue, Yellow }

/// <summary>Numbered like <see cref="CharterType"/>.</summary>
public enum ColorType { NoType, Purple, Green, Yellow, Grey, Blue, Red }

public enum RulebookCategoryState { Invalid, Blocked, Unblocked, UnblockedInThePast }
