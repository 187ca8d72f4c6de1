/*
 * Keeps a card for each promoted game, but pages only through those that have a picture. Enabling
 * the window shows the current list at once and shows again whenever the manager announces a newer
 * one. A card moves from the waiting node into the picker when its picture appears, and back when
 * it loses it. If the downloads of all cards fail, the built-in list takes their place.
 */
using static Orvane.UI.NavigationDirection;

namespace Orvane.Shell;

/// <summary>Pages through the promoted games: by dragging, the arrows, the keys, the right stick or the triggers.</summary>
public sealed class PromotionWindow : MainMenuWindowTemplate
{
    private readonly PageIndicator pages = PageIndicator.Create();
    private readonly HorizontalPicker picker;
    private readonly List<PromotionalListElement> promotionViews = [];
    private readonly SelectableHorizontalPicker gamepadPicker = new();

    // The stick reports every frame that it is pushed; one push steps once.
    private (int Frame, NavigationDirection Direction) stickPush = (-2, INVALID);

    // Cards without a picture wait here, where their downloads run on.
    private readonly Node waiting = Kit.Group().Floating();

    public PromotionWindow() => buildWindow("LKey_Our Other Games", null, 1400, null,
        picker = HorizontalPicker.Create(Theme.Margin, pages).Height(480).Having(gamepadPicker),
        Kit.Row(stepButton("btn_left", -1), pages, stepButton("btn_right", 1)).Gap(Theme.Margin), waiting);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var manager = CrosspromotionManager.Instance;
        // Subscribing and unsubscribing are handed over as a pair, so that enabling the window
        // again does not add show twice.
        WhileEnabled(() => manager.OnCrosspromotionInfoDownloaded += show, () => manager.OnCrosspromotionInfoDownloaded -= show);
        show(manager.GetCurrentPromotionInfo(out _));
        var input = ControllerInputManager.Instance;
        WhileEnabled(() => input.OnRightStickDirectionSelected += onRightStick, () => input.OnRightStickDirectionSelected -= onRightStick);
    }

    protected override void onControllerButtonDown(ButtonType buttonType)
    {
        base.onControllerButtonDown(buttonType);
        if (gamepadPicker.triggers && buttonType is ButtonType.LeftTrigger or ButtonType.RightTrigger)
        {
            stepByPad(buttonType == ButtonType.RightTrigger ? RIGHT : LEFT);
        }
    }

    private void onRightStick(NavigationDirection direction)
    {
        if (direction is LEFT or RIGHT)
        {
            // A push is fresh unless the same direction was reported one frame earlier. Reports to
            // the right in frames 10, 11 and 12 step once, at 10; another in frame 20 is compared
            // with 19, finds 12 and steps again.
            var fresh = stickPush != (Time.Frame - 1, direction);
            // Recorded even when the picker does not use the stick, so a push already under way
            // does not count as fresh later.
            stickPush = (Time.Frame, direction);
            if (fresh && gamepadPicker.rightStick)
            {
                stepByPad(direction);
            }
        }
    }

    private void stepByPad(NavigationDirection direction)
    {
        // Triggers and stick do not page while a pop-up blocks the window.
        if (BlockingPopUp == null)
        {
            (direction == RIGHT ? gamepadPicker.switchToRight : (Action)gamepadPicker.swtichToLeft)();
        }
    }

    private Button stepButton(string icon, int step) =>
        Kit.IconButton(icon, ButtonStyle.Secondary)
            .OnClick(() => picker.SwitchPickerToElement(picker.CurrentElementID + step, animated: true));

    private void show(PromotionInfoList list)
    {
        // The picker must let go of cards that have no row in the new list before Sync matches the
        // cards to it. With five cards and three rows these are the last two.
        foreach (var surplus in promotionViews.Skip(list.PromotionsList.Count))
        {
            picker.RemoveElement(surplus, destroyAfterRemove: false);
        }

        promotionViews.Sync(list.PromotionsList, waiting, createCard, (card, row) => card.Setup(row));
        picker.SwitchPickerToElement(0, animated: false);
    }

    // Only cards with a picture are paged through.
    private void onCardVisibilityChanged(PromotionalListElement card)
    {
        if (card.IsMainTextureLoaded)
        {
            picker.AddElement(card);
        }
        else
        {
            // The card is kept, since a later picture brings it back into the picker.
            picker.RemoveElement(card, destroyAfterRemove: false);
            waiting.Node.AddChild(card);
        }
    }

    private PromotionalListElement createCard() => new PromotionalListElement().Do(card =>
    {
        card.OnPromotionElementVisibleStateChanged += onCardVisibilityChanged;
        card.Node.GetOrAdd<UIOnClickEventDetector>().OnClick += _ => picker.SwitchPickerToElement(card, animated: true);
        card.OnImageDownloadFinished += _ =>
        {
            // Setup resets the flag, so a card still downloading holds the fallback back, as does
            // one card with a picture. The built-in list names sprites, which raise no download
            // event, so the fallback does not set itself off again.
            if (promotionViews.TrueForAll(view => view.FailedToDownloadImage))
            {
                show(CrosspromotionManager.Instance.GetCurrentPromotionInfo(out var _, forceGetFromDefaultData: true));
            }
        };
    });
}
