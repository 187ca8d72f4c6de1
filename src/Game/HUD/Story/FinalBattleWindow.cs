/*
 * Explains the outcome of the final battle through three facts and a summary line. Setup picks the
 * summary from its win flag and takes over the continue action, while Refresh works out the three
 * facts from the live state. The two do not consult each other, so the win passed in has to agree
 * with the facts that Refresh will show.
 */
namespace Orvane.HUD;

/// <summary>Tells how the king's mood, the companion and the player's loyalty decide the final battle.</summary>
public sealed class FinalBattleWindow : StoryWindow
{
    private readonly Label happyOrAngryText = Kit.StoryText(), kindOrRuthlessText = Kit.StoryText(), rebelOrLoyalText = Kit.StoryText();
    private readonly Label summaryText = Kit.Heading();
    private readonly Image kingIcon = Kit.Icon(null, Theme.IconLarge);

    public FinalBattleWindow() => build(
        Kit.Scene(Kit.Picture("Greeting_Background"), 220),
        fact(kingIcon, happyOrAngryText),
        fact(Kit.Icon("ic_companion", Theme.IconLarge), kindOrRuthlessText),
        fact(Kit.Icon("ic_persona", Theme.IconLarge), rebelOrLoyalText),
        Kit.Consequences(summaryText)).Title.SetKey("LKey_StoryCard_148_Title");

    public static FinalBattleWindow Create() => new();

    public void Setup(Action? onContinueClicked, bool win)
    {
        summaryText.SetKey(win ? "LKey_FinalBattle_Summary_Victory" : "LKey_FinalBattle_Summary_Loss");
        present(onContinueClicked);
    }

    public override void Refresh(bool animating = true)
    {
        var (player, angry) = (Live.LocalPlayer, isKingAngry());
        // A missing player gives null here, which does not equal Loyal, so the rebel text is
        // shown.
        var loyal = player?.GetPersonaLoyalityType(Live.Chest) == PersonaCardLoyalityType.Loyal;
        // Kindness needs a companion card whose chosen action is ForACapacity; no player, no such
        // card or another action all lead to the ruthless text.
        var kind = player != null && Live.Chest?.GetCardWithId(player.CampaignPlayer.CompanionCardId)
            is CompanionCard { ChosenAction: AskCompanionActionType.ForACapacity };
        rebelOrLoyalText.SetKey(loyal ? "LKey_FinalBattle_LoyalPersona" : "LKey_FinalBattle_RebelPersona");
        kindOrRuthlessText.SetKey(kind ? "LKey_FinalBattle_KindToCompanion" : "LKey_FinalBattle_RuthlessToCompanion");
        // The king is angry only if the angry influence is strictly greater, so a tie of 3 to 3
        // shows the happy king.
        happyOrAngryText.SetKey(angry ? "LKey_FinalBattle_AngryKing" : "LKey_FinalBattle_HappyKing");
        kingIcon.Sprite = Kit.Sprite(angry ? "ic_angryking" : "ic_happyking");
        scrollToTop();
    }

    private static Node fact(Image icon, Label story) => Kit.Row(icon, story.Aligned(Align.Left).Grow()).Gap(Theme.GapWide);
}
