/*
 * Makes a plain component through Create; Setup leaves it unchanged, whatever it is given.
 */
using static Orvane.Services.SpritesManager;

namespace Orvane.BoardScene;

public sealed class BuildingSlotUIResource : Component
{
    public static BuildingSlotUIResource Create() => new();

    public void Setup(List<Sprite> sprites, int baseCount, int bonusCount, NumberSpriteColor color, bool available) { }
}
