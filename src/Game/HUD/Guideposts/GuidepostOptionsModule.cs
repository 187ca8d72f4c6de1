/*
 * Shows a guidepost's options below each other as buttons with one king each, and supplies the
 * pattern of the text keys that the decision window uses too.
 */
namespace Orvane.HUD;

/// <summary>A guidepost's two options as a pair of buttons.</summary>
public sealed class GuidepostOptionsModule : Component
{
    private readonly GuidepostDecisionWindowButton happyKingOptionButton = new(GuidepostOption.HappyKing);
    private readonly GuidepostDecisionWindowButton angryKingOptionButton = new(GuidepostOption.AngryKing);

    public GuidepostOptionsModule() => Kit.Column(happyKingOptionButton, angryKingOptionButton).Add(this);

    /// <summary>
    /// Card 403 with the happy king gives Guidepost_403_HappyKingOption, so renaming a member of
    /// GuidepostOption would change the keys.
    /// </summary>
    public static string OptionKey(int cardId, GuidepostOption king) => $"Guidepost_{cardId}_{king}Option";

    public void Setup(GuidepostCard guidepostCard, Action? happyKingAction, Action? angryKingAction)
    {
        (happyKingOptionButton.Action, angryKingOptionButton.Action) = (happyKingAction, angryKingAction);
        foreach (var option in (GuidepostDecisionWindowButton[])[happyKingOptionButton, angryKingOptionButton])
        {
            option.Setup(LanguageManager.GetLocalized(OptionKey(guidepostCard.Id, option.King)), 1);
            option.SetAsButton(false);
        }
    }
}
