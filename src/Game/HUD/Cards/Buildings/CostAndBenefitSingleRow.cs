/*
 * Writes resources or actions as one line of text beside a fixed title. Each Setup turns its input
 * into strings of an icon tag and a name, and show joins them and replaces the whole label.
 */
namespace Orvane.HUD;

/// <summary>A titled enumeration of things, each with its icon. It is one text, so that it wraps.</summary>
public sealed class CostAndBenefitSingleRow : Component
{
    private readonly Label names = Kit.Text().Grow();

    public CostAndBenefitSingleRow(string titleKey) =>
        Kit.Row(Kit.Label(titleKey, TextStyle.Strong).Muted().OneLine().MinSize(80, 0), names).Add(this);

    public string Text => names.Text;

    /// <summary>
    /// A quantity is written only above one: three units read as 3 and the name, a single unit as
    /// the name alone.
    /// </summary>
    public void Setup(ResourcesCollection resources) => show("", resources.GetResourceWithQuantities().Select(part => pair(
        SpritesManager.Instance.GetSpriteForResourceType(part.ResourceType, true, false, false),
        (part.Quantity > 1 ? $"{part.Quantity} " : "") + LanguageManager.GetLocalized($"{part.ResourceType}"))));

    /// <summary>
    /// An action with no sprite yields no entry at all, not even its name; one with several sprites
    /// is listed once, with the first.
    /// </summary>
    public void Setup(IReadOnlyList<ExpectedActionResult> actions, bool incomeBuildingBonus) => show(
        incomeBuildingBonus ? $"<icon=ic_Income> {LanguageManager.GetLocalized("LKey_Income")} <icon=ic_arrowtooltip> " : "",
        from action in actions
        from sprite in SpritesManager.Instance.GetSpritesForExpectedAction(action, Live.Campaign).Take(1)
        select pair(sprite, LocalizationHelper.GetLocalizedResourceNameForEAR(action)));

    /// <summary>
    /// The no-break space keeps the icon on the same line as the start of its name.
    /// </summary>
    private static string pair(Sprite? icon, string name) => icon == null ? name : $"<icon={icon.Name}>\u00A0{name}";

    private void show(string lead, IEnumerable<string> pairs)
    {
        // The localized comma loses its trailing blanks and gets exactly one space, so the gap is
        // equal in all languages.
        var text = lead + string.Join(LanguageManager.GetLocalized("LKey_EnumerationComma").TrimEnd() + " ", pairs);
        // The dash stands for an empty list, but an income lead counts as text and prevents it.
        names.Text = text.Length > 0 ? text : "–";
    }
}
