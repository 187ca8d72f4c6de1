/*
 * Ties a buildings window to a charter and names charters.
 */
namespace Orvane.HUD;

public abstract class PlayerBuildingsWindowController(BaseMinimizedView view) : ViewController(view, null)
{
    public CharterType charterType { get; set; }

    /// <summary>
    /// A null or empty Name falls back to the localized text of LKey_ plus the enum name.
    /// </summary>
    public static string GetCharterName(CharterType charterType, CampaignModel campaign) =>
        campaign.Board.PlayersCharters[charterType.ToIndex()].Name is { Length: > 0 } name ? name : LanguageManager.GetLocalized($"LKey_{charterType}");
}
