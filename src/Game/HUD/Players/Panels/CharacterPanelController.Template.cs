namespace Orvane.HUD;

public sealed partial class CharacterPanelController
{
    /// <summary>How far up the character, its hint and the buttons of its cards reach at the lower right of the screen.</summary>
    public const float ColumnHeight = CardsBottom + Theme.IconLarge;

    private const float ConfirmWidth = 220, CardsBottom = 344;

    /// <summary>Above the game's panels and windows, below the chat and the menus.</summary>
    private const int BubbleOrder = 1;

    private readonly Button personaButton, itemButton, treasureButton, skipReplayButton = Kit.SecondaryButton("LKey_Skip Replay");
    private readonly Box bigTurnConfirmButtonEffects = Kit.FocusRing().Do(ring => (ring.Outline, ring.Edge) = (Theme.Gold, null))
        .Having(new BlinkingUIGraphics { blinkOnEnable = true, cycleDuration = 1.2f });

    private CharacterPanelController() : base(new BaseMinimizedView().Fill())
    {
        personaButton = cardButton("Persona", () => toggle<PersonaCardsViewController>()?.SelectFritsUsablePersonaCard());
        itemButton = cardButton("ItemAdvancement", () => openOrClosePlayersCards<ItemAdvancementCard>(chooseItemHintKey));
        treasureButton = cardButton("TreasureAdvancement", () => openOrClosePlayersCards<TreasureAdvancementCard>(chooseTreasurHintKey));
        CharacterButton = CharacterAnimation.Figure.Add(new Button());
        CharacterAnimation.OnCharacterShowed += onCharacterShowed;
        ConfirmBigTurnButton.With(bigTurnConfirmButtonEffects.Hidden()).OnClick(confirm);
        MaximizeWindowButton.Hidden().OnClick(() => OnMaximizeWindowButtonClicked?.Invoke(this));
        MaximizeWindowButton.Animated().GroupAlpha = 0;
        view.With(
            CharacterAnimation.Anchor(Align.BottomRight, 0, Theme.BarHeight),
            Kit.Row(personaButton, itemButton, treasureButton).Anchor(Align.BottomRight, -Theme.Margin, CardsBottom),
            // The hint is read over the dimming of a window, such as the crate's, that asks for something of its own.
            Kit.Canvas(BubbleOrder, SpeechBubble.Anchor(Align.BottomRight, -252, 112)).Fill(),
            Kit.Row(
                BackButton.OnClick(() => OnBackButtonClicked?.Invoke(this)),
                Kit.Stack(sameWidth(
                    ConfirmBigTurnButton,
                    ConfirmSmallTurnButton.Hidden().OnClick(confirm),
                    skipReplayButton.Hidden().OnClick(() => viewControllerManager?.GameplayController?.SkipReplay()),
                    MaximizeWindowButton))).Gap(12).Anchor(Align.BottomRight, -Theme.GapWide, Theme.GapSmall));

        void confirm() => OnConfirmBigTurnButtonClicked?.Invoke(this);
    }

    public UICharacterAnimation CharacterAnimation { get; } = new();
    public SpeechBubble SpeechBubble { get; } = SpeechBubble.Create();
    public Button CharacterButton { get; }
    public ButtonWithCustomInteractability BackButton { get; } = Kit.SecondaryButton("LKey_Undo");
    public ButtonWithCustomInteractability ConfirmBigTurnButton { get; } = Kit.PrimaryButton("LKey_Confirm");
    public ButtonWithCustomInteractability ConfirmSmallTurnButton { get; } = Kit.PrimaryButton("LKey_End Small Turn");
    public ButtonWithCustomInteractability MaximizeWindowButton { get; } = Kit.SecondaryButton("LKey_Back To Choice");

    public static CharacterPanelController Create() => new();

    /// <summary>
    /// The buttons take turns in one place beside Undo. They share the width of the longest caption, so that each is written as large
    /// as Undo and Undo stays where it is whichever of them shows.
    /// </summary>
    private static Button[] sameWidth(params Button[] buttons)
    {
        var width = MathF.Max(ConfirmWidth, buttons.Max(button => button.Node.PreferredSize.X));
        return Array.ConvertAll(buttons, button => button.Width(width));
    }

    private static Button cardButton(string kind, Action action) =>
        Kit.IconButton($"ic_card_{kind}Card", ButtonStyle.Secondary, Theme.IconLarge).OnClick(action).Hidden()
            .Having(new TooltipTrigger($"LKey_Use {kind}Card"));
}
