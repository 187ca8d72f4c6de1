namespace Orvane.Services;

/// <summary>The interface languages. The numbers are stored.</summary>
public enum Language
{
    NoLanguage, English, Polish, French, German, Dutch, Russian, Portuguese, Italian, Spanish, Finnish, Japanese, Korean,
    ChineseSimplified, ChineseTraditional,
}
