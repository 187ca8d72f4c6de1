/*
 * Setup fills the portrait and marks, then picks what the footer tells: a profit, the loyal or
 * rebel side, or a plain emblem when there is neither. The footer parts are separate pills whose
 * active state serves as the record of what was chosen, so the order of the steps in Setup
 * matters.
 */
namespace Orvane.HUD;

/// <summary>A persona, marked when it has been played before or is blocked now.</summary>
public sealed class PersonaCardView : CardView
{
    private const string loyalKey = "LKey_Loyal", rebelKey = "LKey_Rebel";

    private readonly Image emblem, characterIcon, isPersonaUsedIcon, lockObject, additionalIcon = Kit.Icon("ic_Bump", Theme.IconSmall);
    private readonly CardBonusIcon bonusIcon = new();
    private readonly Label loyalRebelText = Kit.Text("", TextStyle.Small).OneLine();
    private readonly Box profitContainer, loyalRebelContent;

    public PersonaCardView()
    {
        characterIcon = addPicture();
        isPersonaUsedIcon = addCornerIcon(Align.TopRight, "ic_checkgreen");
        lockObject = addCornerIcon(Align.TopLeft, "ic_lock");
        profitContainer = addPill(bonusIcon, additionalIcon);
        loyalRebelContent = addPill(loyalRebelText);
        emblem = footer.AddChild(Kit.Icon("ic_persona"));
    }

    public override void Setup(BaseCard? card, bool canChangeCardName)
    {
        base.Setup(card, canChangeCardName);
        if (expect<PersonaCard>(card, "Próbujesz zainicjalizować widok karty person jakimś innym typem") is not { } persona)
        {
            return;
        }

        // Two later sets of six share the pictures of the first.
        var characterId = persona.Id switch { >= 369 and <= 374 => persona.Id - 6, >= 393 and <= 398 => persona.Id - 30, var id => id };
        // Ids 369 and 393 both lead to picture 363, as 369 - 6 and 393 - 30; an id outside the two
        // ranges is its own picture number.
        characterIcon.Sprite = cardSprite($"img_ PersonaCard_{characterId}");
        isPersonaUsedIcon.SetActive(persona.IsUtilized);
        showProfit(persona);
        // The cached flag is tested first, so the question about this one persona is asked only
        // while the flag is set.
        lockObject.SetActive(Live.Helper.PersonaUseBlockedCached && Live.Helper.IsPersonaUseBlocked(persona));
        loyalRebelContent.SetActive(persona.LoyalityType is PersonaCardLoyalityType.Loyal or PersonaCardLoyalityType.Rebel);
        // A persona of neither side gets the rebel key too, but its pill was hidden just above.
        loyalRebelText.SetKey(persona.LoyalityType == PersonaCardLoyalityType.Loyal ? loyalKey : rebelKey);
        // Must come last: it reads the active state that showProfit and the loyalty line have set.
        emblem.SetActive(!profitContainer.Node.Active && !loyalRebelContent.Node.Active);
    }

    private void showProfit(PersonaCard persona)
    {
        // The first matching arm wins. The workers arm needs at least one worker and a running
        // game, whose current player gives the charter colours; otherwise the persona falls
        // through to the arms below. Three workers give the first one's sprite with a count of 3.
        var (sprite, count) = persona switch
        {
            IEndGamePersona => (uiSprite("ic_last_round"), 0),
            OnRetriveWorkersPersonaCard { WorkerTypes: [var first, ..] workers } when Live.Game is { } game =>
                (Sprites.GetSpriteForWorkerType(first, game.CurrentPlayerInTurn.Charter, true), workers.Count),
            RetriveJustSentWorkerAfterGetPerilAfterStandardActionPersonaCard peril =>
                (Sprites.GetSpriteForResourceType(peril.ResourceType, true, false, false), 0),
            _ => (null, 0),
        };
        bonusIcon.Show(sprite, count);
        profitContainer.SetActive(sprite != null);
        // Only the workers arm yields a count above zero, so this extra icon goes with workers
        // alone.
        additionalIcon.SetActive(count > 0);
    }
}
