/*
 * Draws a string as a row of sprites, one image for each character that has one. SetNumber and
 * Clear both go through SetText, which turns characters into sprite names and syncs the images
 * with the sprites found.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.UI;

/// <summary>A short number drawn with one sprite a character; what stands in brackets has a colour of its own.</summary>
public sealed class SpriteNumber : Component
{
    private const int None = -1;

    private readonly List<Image> numberImages = [];
    private float height;

    public NumberSpriteColor defaultColor { get; set; }
    public NumberSpriteColor colorInBrakets { get; set; } = NumberSpriteColor.GREEN;

    public static SpriteNumber Create(float height = Theme.IconSmall, NumberSpriteColor color = NumberSpriteColor.BLACK) =>
        Kit.Row().Named("Number").Gap(0).Add(new SpriteNumber { height = height, defaultColor = color });

    /// <summary>-1 leaves what is shown.</summary>
    public void SetNumber(int number)
    {
        if (number != None)
        {
            // Invariant formatting yields the plain '-' that spriteNames matches; some cultures
            // write another minus sign, which would be left out.
            SetText(FormattableString.Invariant($"{number}"));
        }
    }

    /// <summary>A character without a sprite is left out.</summary>
    public void SetText(string text) =>
        numberImages.Sync(spriteNames(text).Select(Kit.Sprite).OfType<Sprite>(), this, () => Kit.Picture().Height(height), (image, sprite) =>
            image.Sprite = sprite);

    public void Clear() => SetText("");

    private IEnumerable<string> spriteNames(string text)
    {
        var inBrackets = false;
        foreach (var character in text)
        {
            // Set before the colour is chosen and cleared after it, so both brackets take the
            // inner colour. With the default colours "4(2)" gives num_black_4,
            // num_BraketLeft_green, num_green_2, num_BraketRight_green.
            inBrackets |= character is '(' or ')';
            var color = (inBrackets ? colorInBrakets : defaultColor).ToString().ToLowerInvariant();
            inBrackets &= character != ')';
            var name = character switch
            {
                '(' => $"num_BraketLeft_{color}",
                ')' => $"num_BraketRight_{color}",
                '-' => $"num_Minus_{color}",
                >= '0' and <= '9' => $"num_{color}_{character}",
                _ => null,
            };
            if (name != null)
            {
                yield return name;
            }
        }
    }
}
