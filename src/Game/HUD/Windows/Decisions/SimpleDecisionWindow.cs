/*
 * Turns a pending game result into a heading and two labelled answers. Setup picks the method for
 * the result's kind; the worker and resource questions pass through askWhether, which pairs a skip
 * with an action, while two bonuses are shown directly by showBonus. The content comes only from
 * these methods, since Refresh does nothing, so each new question needs its own call.
 */
namespace Orvane.HUD;

/// <summary>A question with two answers. Unless it is between two bonuses, answer 0 skips and answer 1 acts.</summary>
public sealed partial class SimpleDecisionWindow : ViewController
{
    private const string PersonaKey = "LKey_PersonaCard";

    public event Action<int>? OnSimpleDecisionSelected;

    public override void Refresh(bool animating = true) { }

    public void Setup(ExpectedActionResult? expectedActionResult)
    {
        // A null or any other kind of result matches no case and leaves the earlier question in
        // place.
        switch (expectedActionResult)
        {
            // The variable's type selects the SelectBonusEAR overload, so this does not call
            // itself again.
            case SelectBonusEAR bonus: Setup(bonus); break;
            case SimpleEAR { Type: SimpleEAROrActionType.ReturnJustSentWorker } sent: SetupAsReturnJustSentWorker(sent); break;
            case BumpWorkerEAR bump: SetupAsBumpWorker(bump); break;
            case ResourcesEAR gain: SetAsResourceSkip(gain); break;
        }
    }

    public void Setup(SelectBonusEAR? selectBonusEAR)
    {
        if (selectBonusEAR == null)
        {
            return;
        }

        // The heading tells where the bonus came from: without a card it is the starting bonus,
        // otherwise the card's class decides.
        setHeader(selectBonusEAR.Source is not CardSourceOfResult source ? "LKey_StartingBonus"
            : Live.Card(source.CardId) is PersonaCard ? PersonaKey : "LKey_GuestAdvancementCard");
        if (selectBonusEAR.Bonuses.Count != 2)
        {
            DebugLogger.LogError("To okno nie jest przystosowane od obslugi innej liczby bonusow niz 2");
        }
        else if (selectBonusEAR.Bonuses is [[var first, ..], [var second, ..]])
        {
            showBonus(decision1Button, first);
            showBonus(decision2Button, second);
        }
    }

    public void SetupAsReturnJustSentWorker(ExpectedActionResult? expectedActionResult)
    {
        if (expectedActionResult != null && Live.Campaign != null)
        {
            // The owner comes from the result, but the worker's type from the game's current
            // selection.
            askAboutWorker(Live.Campaign.CurrentGame.SelectedWorkerType, expectedActionResult.OwnerPlayerID, "LKey_Retrieve");
        }
    }

    public void SetupAsBumpWorker(BumpWorkerEAR? bumpWorkerEAR)
    {
        if (bumpWorkerEAR?.Worker is { } bumped)
        {
            askAboutWorker(bumped.Type, bumped.OwnerPlayerID, "LKey_Bump");
        }
    }

    public void SetAsResourceSkip(ResourcesEAR? resourcesEAR)
    {
        if (resourcesEAR?.Bonus.ResourceType is { } kind)
        {
            // A null key hides the heading, so only influence tokens get one here.
            askWhether(kind == ResourceType.InfluenceToken ? "LKey_RegainInfluenceKey" : null,
                LocalizationHelper.GetLocalizedResourceNameForEAR(resourcesEAR),
                SpritesManager.Instance.GetSpriteForResourceType(kind, false, false, false), gains: true);
        }
    }

    public void SetupAsReturnAllWorkers() =>
        askWhether(PersonaKey, LanguageManager.GetLocalized("LKey_Retrieve All"), Kit.Sprite("ic_bumpworker"));

    private static void showBonus(DecisionOption option, ExpectedActionResult bonus)
    {
        var icons = SpritesManager.Instance.GetSpritesForExpectedAction(bonus, Live.Campaign);
        option.Show(LocalizationHelper.GetLocalizedResourceNameForEAR(bonus), icons.ElementAtOrDefault(0), icons.ElementAtOrDefault(1));
    }

    private void askAboutWorker(WorkerType type, int ownerId, string actionKey)
    {
        // The worker's picture needs the owner's charter, so an unknown owner leaves the window
        // unchanged.
        if (Live.Campaign?.GetCampaignplayerInfoWithId(ownerId) is { } owner)
        {
            askWhether(PersonaKey, LanguageManager.GetLocalized(actionKey),
                SpritesManager.Instance.GetSpriteForWorkerType(type, owner.CharterType, false), Kit.Sprite("ic_Bump"));
        }
    }

    // A benefit costs nothing, so the keys start on taking it, where a quick confirm would otherwise throw it away.
    private void askWhether(string? headerKey, string action, Sprite? main, Sprite? additional = null, bool gains = false)
    {
        setHeader(headerKey);
        // Must follow setHeader, which clears the default control.
        view.DefaultControl = gains ? decision2Button : null;
        decision1Button.Show(LanguageManager.GetLocalized("LKey_Skip"), main, additional, skips: true);
        decision2Button.Show(action, main, additional);
    }

    private void setHeader(string? key)
    {
        headerText.SetActive(key != null).Text = LanguageManager.GetLocalized(key ?? "");
        // Clears the start that a resource question chose, so that it does not carry over to a
        // bonus question.
        view.DefaultControl = null;
    }
}
