namespace Orvane.Logic;

/// <summary>A page of the story shown at a fixed moment of a campaign's first game.</summary>
public sealed class AdditionalStoryCard : StoryCardWithImage
{
    /// <summary>The moment at which the page is shown.</summary>
    public enum AddtionalStoryCardType { NoType, StartOfACampaign, BeforeDiceRoll }

    public AdditionalStoryCard(
        int cardId, string titleKey, string storyKey, AddtionalStoryCardType addtionalStoryType, string imageName = "",
        string atlasName = "")
        : base(cardId, titleKey, storyKey, imageName, atlasName, StoryCardImageType.InWindow) => AddtionalStoryType = addtionalStoryType;

    public AdditionalStoryCard(FieldDictionary dict) : base(dict) =>
        AddtionalStoryType = dict.initObject<AddtionalStoryCardType>("additionalStoryCardType");

    public AdditionalStoryCard(AdditionalStoryCard other) : base(other) => AddtionalStoryType = other.AddtionalStoryType;

    public AddtionalStoryCardType AddtionalStoryType { get; }

    public override AdditionalStoryCard GetCopy() => new(this);

    public override FieldDictionary toDict() => base.toDict().AddObject("additionalStoryCardType", AddtionalStoryType);
}
