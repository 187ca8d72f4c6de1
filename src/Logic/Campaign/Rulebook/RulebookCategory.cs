namespace Orvane.Logic;

/// <summary>A node of the rulebook: a chapter, a section or, without a title, a paragraph. It never changes once made.</summary>
public class RulebookCategory : IPersistent<RulebookCategory>
{
    public enum DescriptionType { Regular, Story }

    private readonly IReadOnlyList<RulebookCategory>? subcategories;
    private readonly IReadOnlyList<string>? categoryReferences;

    public RulebookCategory() => categoryReferences = [];

    public RulebookCategory(
        string titleKey, string? descriptionKey, DescriptionType descriptionType, RulesData? rulesData,
        IReadOnlyList<RulebookCategory>? subcategories, IReadOnlyList<string>? references, string? spriteName = "", int spriteWidth = 0)
    {
        (TitleLocalizationKey, DescriptionLocalizationKey, CategoryDescriptionType) = (titleKey, descriptionKey, descriptionType);
        (SpriteName, SpriteWidth) = (spriteName ?? "", spriteWidth);
        RulesData = rulesData?.GetCopy();
        this.subcategories = subcategories ?? [];
        categoryReferences = references ?? [];
    }

    public RulebookCategory(FieldDictionary dict)
    {
        if (dict.Count == 0) return;

        TitleLocalizationKey = dict.initText("title");
        DescriptionLocalizationKey = dict.initOptional<string>("desc");
        CategoryDescriptionType = dict.initOptional<DescriptionType>("descType");
        SpriteName = dict.initOptional<string>("image") ?? "";
        SpriteWidth = dict.ContainsKey("image") ? dict.initOptional<int>("imageWidth") : 0;
        RulesData = dict.initOptional<RulesData>("rules");
        subcategories = dict.initOptionalList<RulebookCategory>("subcategories");
        categoryReferences = dict.initOptionalList<string>("references");
    }

    public RulebookCategory(RulebookCategory other) : this(
        other.TitleLocalizationKey, other.DescriptionLocalizationKey, other.CategoryDescriptionType, other.RulesData,
        other.Subcategories, other.CategoryReferences, other.SpriteName, other.SpriteWidth)
    {
    }

    public string TitleLocalizationKey { get; } = "";
    public string? DescriptionLocalizationKey { get; } = "";
    public DescriptionType CategoryDescriptionType { get; }
    public string SpriteName { get; } = "";

    /// <summary>The width at which the picture is shown; below 1 for its natural size.</summary>
    public int SpriteWidth { get; }

    /// <summary>The rules that must be unlocked before this node is open; null when it always is.</summary>
    public RulesData? RulesData { get; }

    public IReadOnlyList<RulebookCategory> Subcategories => subcategories ?? [];

    /// <summary>The title keys of the nodes that this one links to.</summary>
    public IReadOnlyList<string> CategoryReferences => categoryReferences ?? [];

    public bool HasAnySubcategories => Subcategories.Count > 0;
    public bool HasAnyCategoryReferences => CategoryReferences.Count > 0;

    public virtual RulebookCategory GetCopy() => new(this);

    public virtual FieldDictionary toDict()
    {
        var dict = new FieldDictionary(this)
            .AddObject("title", TitleLocalizationKey)
            .AddOptional("desc", DescriptionLocalizationKey)
            .AddObject("descType", CategoryDescriptionType);
        if (!string.IsNullOrWhiteSpace(SpriteName))
        {
            dict.AddObject("image", SpriteName);
            if (SpriteWidth > 0) dict.AddObject("imageWidth", SpriteWidth);
        }

        dict.AddOptional("rules", RulesData);
        if (subcategories is not null) dict.AddList("subcategories", subcategories);
        if (categoryReferences is not null) dict.AddList("references", categoryReferences);
        return dict;
    }

    /// <summary>This node and all below it, in reading order.</summary>
    public IEnumerable<RulebookCategory> Walk() => Subcategories.SelectMany(child => child.Walk()).Prepend(this);

    /// <summary>The first node with that title, in reading order; titles can repeat.</summary>
    public RulebookCategory? GetCategoryWithTitleKey(string? key) =>
        string.IsNullOrEmpty(key) ? null : Walk().FirstOrDefault(category => category.TitleLocalizationKey == key);
}
