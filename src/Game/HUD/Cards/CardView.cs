/*
 * Holds the state and behaviour that all cards share. Setup takes a model and resets cover and
 * selection; a subclass calls it first and then fills its own face. A click only raises
 * OnCardClicked, and it is for the listener to set Selected, which drives the ring and the scale.
 * SetOverlayVisible fades the card's back in or out and starts the reveal effects. The ring's
 * colour also follows the input device for as long as the card is enabled.
 */
namespace Orvane.HUD;

/// <summary>
/// What every card shows: its name, its back, and whether it is selected or usable. Each kind adds its face in a subclass.
/// </summary>
public partial class CardView : Component
{
    private const float selectionScale = 1.02f, rescaleAnimationDuration = 0.05f, overlayFadeDuration = 0.5f, widthDuration = 0.2f;

    private readonly List<AdditionalCardEffect> additionalEffects = [];
    private Particles? particleRevealed;

    public event Action<CardView>? OnCardClicked;
    public event Action<CardView, string>? OnCardNameChanged;
    public event Action? OnAnimationFninished;

    public enum SelectionColor { DEFAULT_FOR_CARD_TYPE, WHITE }

    public BaseCard? CardModel { get; set; }
    public int CardId => CardModel?.Id ?? LogicConsts.InvalidId;
    /// <summary>
    /// Written to the node at once; showSelection later multiplies it for a selected card.
    /// </summary>
    public float DefaultScale { get; set => Node.Scale = new(field = value); } = 1;
    public bool Revealed { get; set; }

    /// <summary>Whether the card's back is showing, or on its way in.</summary>
    public bool OverlayVisible { get; set; }
    public bool IsAnimating { get; set; }
    /// <summary>
    /// Only shows or hides the veil. onPressed doesn't consult it, so a listener that cares has to
    /// check it.
    /// </summary>
    public bool IsActive { get => !inactiveOverlay.Node.Active; set => inactiveOverlay.SetActive(!value); }

    public bool Selected
    {
        get;
        set
        {
            // Setting the same value again is ignored, so no scale animation is restarted.
            if (field != value)
            {
                showSelection(field = value, animating: true);
            }
        }
    }

    public SelectionColor CurrentSelectionColor
    {
        get;
        set
        {
            field = value;
            tintFrame();
        }
    }

    public virtual void Setup(BaseCard? card, bool canChangeCardName)
    {
        SetChangeNameAvailable(canChangeCardName);
        // Has to be worked out before CardModel changes, as CardId follows the model. If the same
        // card is set up again while its name is being typed, the typed text is kept instead of
        // the stored name.
        var isBeingNamed = canChangeCardName && CardId == card?.Id && inputField?.IsEditing == true;
        CardModel = card;
        // Cover and selection are reset without regard to the former card, so a reused view starts
        // face up and unselected. A caller that wants to keep the selection must set it again
        // afterwards.
        SetOverlayVisible(false, false);
        Selected = false;
        if (card != null)
        {
            var given = (card as INamedCharacter)?.CharacterName.Name;
            // A name of blanks counts as none: the label falls back on the card's localized name
            // and the field is left empty, so IsNameSet is false.
            var isNamed = !string.IsNullOrWhiteSpace(given);
            inputField?.Text = isBeingNamed ? inputField.Text : isNamed ? given ?? "" : "";
            cardName.Text = isNamed ? given ?? "" : LocalizationHelper.GetLocalizedCardName(card, CardNameType.Regular);
        }

        background.Color = Theme.CardColor(card.ToCardType());
        // The text colour is chosen from the background, which therefore has to be set first.
        cardName.Color = Theme.TextOn(background.Color);
        overlayImage.Sprite = Sprites.GetCardIconSpriteBig(card.ToCardType());
    }

    public void OnCardButtonClicked() => OnCardClicked?.Invoke(this);

    public void SetBackgroundActive(bool active) => background.SetActive(active);

    public void SetChangeNameAvailable(bool available)
    {
        // Only faces that called addNameField have a field; for the others there is nothing to
        // switch or link.
        if (inputField is not { } field)
        {
            return;
        }

        // The field lies on the picture, inside the card, where no search for the stop below the card looks.
        var (card, name) = (this.Selectable(), field.SetActive(available).Selectable());
        if (available)
        {
            // A neighbour that was set elsewhere is kept. For the same reason the link is removed
            // below only if it leads to the name field.
            card.SelectableDown ??= name;
        }
        else if (card.SelectableDown == name)
        {
            card.SelectableDown = null;
        }
    }

    public bool IsNameSet() => GetSetName().Length > 0;

    /// <summary>
    /// Reads the field itself, so text that isn't submitted yet counts. A card without a field
    /// gives an empty string.
    /// </summary>
    public string GetSetName() => inputField?.Text ?? "";

    public void AddAdditionalEffect(AdditionalCardEffect effect) => additionalEffects.Add(effect);

    public bool HasAdditionalEffectsInTime(AdditionalCardEffect.PlayTiming timing) =>
        additionalEffects.Exists(effect => effect.Timing == timing);

    /// <summary>
    /// FindAll returns a new list, so an effect may add further effects while these are playing.
    /// </summary>
    public void PlayAdditionalEffects(AdditionalCardEffect.PlayTiming timing) =>
        additionalEffects.FindAll(effect => effect.Timing == timing).ForEach(effect => effect.Play());

    /// <summary>
    /// The layer that is wanted is activated before the fade and the other is put away only after
    /// it, so the back always fades over a visible face.
    /// </summary>
    public void SetOverlayVisible(bool visible, bool animating)
    {
        var overlay = overlayImage.Animated();
        // A fade still under way is stopped first, or two would drive the same alpha.
        overlay.CancelAnimations();
        (visible ? overlayImage.Node : background.Node).Active = true;
        if (animating)
        {
            // Must come before OverlayVisible is assigned, because reveal uses the old value to
            // tell whether the back was showing.
            if (!visible)
            {
                reveal();
            }

            PlayAdditionalEffects(AdditionalCardEffect.PlayTiming.ON_REVEAL);
        }

        OverlayVisible = visible;
        overlay.AnimateIf(animating, overlayFadeDuration, () => overlay.Alpha = visible ? 1 : 0, () =>
        {
            // Reads the property, not the argument, so the current state decides. The face is
            // never switched on here, so one hidden through SetBackgroundActive during the fade
            // stays hidden.
            overlayImage.SetActive(OverlayVisible);
            background.SetActive(background.Node.Active && !OverlayVisible);
        });
    }

    public void AnimateToWidth(float width)
    {
        // A request made during a running animation is dropped, not queued, and raises no event of
        // its own.
        if (IsAnimating)
        {
            return;
        }

        IsAnimating = true;
        // Only the preferred width in the layout changes. The face keeps its fixed size in the
        // centre, so neighbours in a row close up or move apart around it.
        var element = Node.Require<LayoutElement>();
        Tween.Value(this, element.PreferredWidth, width, widthDuration, now => element.PreferredWidth = now, EaseType.easeInOutCubic,
            onComplete: () =>
            {
                IsAnimating = false;
                OnAnimationFninished?.Invoke();
            });
    }

    protected override void OnEnabled()
    {
        var input = ControllerInputManager.Instance;
        // Subscribing and unsubscribing are paired here, so a disabled card isn't called. The
        // device may have changed in the meantime, hence the tint right after.
        WhileEnabled(() => input.OnControllTypeChanged += followDevice, () => input.OnControllTypeChanged -= followDevice);
        tintFrame();
    }

    /// <summary>
    /// Takes away the ring and the enlargement at once; the value of Selected is left as it is.
    /// </summary>
    protected override void OnDisabled() => showSelection(false, animating: false);

    /// <summary>The card as the kind this face is made for; another kind is reported with the warning and gives none.</summary>
    protected static T? expect<T>(BaseCard? card, string warning) where T : BaseCard
    {
        // Null fails this test as well, so a missing card also logs the warning.
        if (card is not T)
        {
            DebugLogger.LogWarning(warning);
        }

        return card as T;
    }

    // Confirming the selected card again also leads to its name, as Down does.
    private void onPressed()
    {
        // Tested before the click is raised, so the first press only picks the card and the second
        // leads to the name.
        if (Selected && inputField is { IsLive: true } field
            && ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER)
        {
            // The focus moves at the end of the frame, after the listeners of the click below have
            // run.
            After(Wait.EndOfFrame, () => field.Focus());
        }

        OnCardButtonClicked();
    }

    private void reveal()
    {
        // Removes the sparks of an earlier reveal, so that at most one burst hangs on the card.
        particleRevealed.OrNull()?.Node.Destroy();
        // A card that already lies open gets neither sparks nor sound.
        if (OverlayVisible)
        {
            particleRevealed = Node.AddChild(CardCreator.Instance.GetRevealedEffect());
            FxSingleton.Instance.PlayFx(SoundType.CardInCrateReveal);
        }
    }

    // The ring of the keys and the pad is blue as well, so while they drive the chosen card is framed in gold: the ring may stand on
    // another card, and the two must not be taken for each other.
    private void tintFrame() => selectionImage.Outline = CurrentSelectionColor == SelectionColor.WHITE
        ? Color.White : ControllerInputManager.Instance.CurrentControllType == ControllType.CONTROLLER ? Theme.Gold : Theme.Selection;

    private void followDevice(ControllType type) => tintFrame();

    private void showSelection(bool selected, bool animating)
    {
        selectionImage.SetActive(selected);
        // White selection is shown by the ring alone and leaves the scale untouched.
        if (CurrentSelectionColor == SelectionColor.WHITE)
        {
            return;
        }

        // Relative to the card's own scale: at a DefaultScale of 0.5 a selected card gets 0.51.
        var scale = new Vector2(DefaultScale * (selected ? selectionScale : 1));
        // A quick change of selection could otherwise leave two animations pulling at the scale.
        Tween.StopAll(this, TweenKind.Scale);
        if (animating)
        {
            Tween.Scale(this, scale, rescaleAnimationDuration, EaseType.easeInOutQuad);
        }
        else
        {
            Node.Scale = scale;
        }
    }
}
