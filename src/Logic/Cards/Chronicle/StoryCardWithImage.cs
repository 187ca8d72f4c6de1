/*
 * Adds an image name, an atlas name and a display size to a story card. Title, text and bonus
 * behaviour stay in StoryCard, and the dictionary and copy constructors let the base restore its
 * part before they read the image fields.
 */
namespace Orvane.Logic;

/// <summary>A page of the story with a picture.</summary>
public class StoryCardWithImage : StoryCard
{
    /// <summary>How large the picture is shown.</summary>
    public enum StoryCardImageType { NoType, InWindow, WholeScreen }

    /// <summary>
    /// No card type is passed on, so a card built this way is IMMEDIATE; one loaded from a
    /// dictionary keeps the type that was saved.
    /// </summary>
    public StoryCardWithImage(
        int cardId, string titleKey, string storyKey, string imageName, string atlasName, StoryCardImageType imageType)
        : base(cardId, titleKey, storyKey)
    {
        ImageName = imageName;
        AtlasName = atlasName;
        ImageType = imageType;
    }

    public StoryCardWithImage(FieldDictionary dict) : base(dict)
    {
        ImageName = dict.initText("imageNameKey");
        AtlasName = dict.initText("atlasNameKey");
        ImageType = dict.initObject<StoryCardImageType>("imageTypeKey");
    }

    public StoryCardWithImage(StoryCardWithImage other) : base(other)
    {
        ImageName = other.ImageName;
        AtlasName = other.AtlasName;
        ImageType = other.ImageType;
    }

    public string ImageName { get; }
    public string AtlasName { get; }
    public StoryCardImageType ImageType { get; }

    public override StoryCardWithImage GetCopy() => new(this);

    /// <summary>
    /// The base entries come first and the image entries join the same dictionary, so the keys here
    /// must differ from those of StoryCard.
    /// </summary>
    public override FieldDictionary toDict() => base.toDict()
        .AddObject("imageNameKey", ImageName)
        .AddObject("atlasNameKey", AtlasName)
        .AddObject("imageTypeKey", ImageType);
}
