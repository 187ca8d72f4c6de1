namespace Orvane.HUD;

public partial class CardView
{
    public const float CardWidth = 180, CardHeight = 244;
    protected const float PictureWidth = 160, PictureHeight = 150;
    private const float NameHeight = 38, FooterHeight = CardHeight - NameHeight - PictureHeight;

    // How far the name field reaches into the footer: as far as the pills there leave room for.
    private const float NameFieldBelowPicture = 16;

    private readonly Label cardName = Kit.Text("", TextStyle.Small).Centered().Shrinking().Verbatim().Do(name => name.LineSpacing = 0.8f);
    private readonly Image overlayImage = Kit.Picture().Fill().Hidden();
    private readonly Box selectionImage = Kit.FocusRing().Fill(-4).Do(ring => (ring.OutlineWidth, ring.Radius) = (6, Theme.Corner + 4));
    // A card that cannot be picked fades towards the parchment, as a disabled control does, and stays legible.
    private readonly Box inactiveOverlay = Kit.Swatch(Theme.Parchment.WithAlpha(0.6f), Theme.Corner).Fill();
    private readonly Box background = Kit.Swatch(Theme.InkMuted, Theme.Corner).Fill().Do(box => box.Shadow = 3);
    private VezuInputField? inputField;

    public CardView()
    {
        picture = Kit.Swatch(Theme.Inset).Size(PictureWidth, PictureHeight).Anchor(Align.Top, 0, -NameHeight).Node;
        footer = Kit.Row().Gap(Theme.GapSmall).Height(FooterHeight).Dock(Align.Bottom);
        background.With(cardName.Height(NameHeight).Dock(Align.Top, (Theme.Gap, 0)), picture, footer);
        var face = Kit.Group(selectionImage.Hidden(), background, overlayImage, inactiveOverlay.Hidden());

        // The node asks for its size instead of having one, so that a card can grow into a row.
        var node = Kit.Group(face.Size(CardWidth, CardHeight).Anchor(Align.Center)).Named(GetType().Name);
        node.Having(new LayoutElement { PreferredWidth = CardWidth, PreferredHeight = CardHeight, MinHeight = CardHeight }, this);
        node.Add(new Button { Target = background }).Operable().OnClick(onPressed);
    }

    protected static SpritesManager Sprites => SpritesManager.Instance;

    /// <summary>The window in the middle of the face.</summary>
    protected Node picture { get; }

    /// <summary>The row below the picture.</summary>
    protected Node footer { get; }

    protected static Sprite? cardSprite(string name) => Sprites.GetSprite(name, "Cards");

    protected static Sprite? uiSprite(string name) => Sprites.GetSpriteFromUIAtlas(name, false);

    protected Image addPicture() => picture.AddChild(Kit.Picture().Fill());

    protected Image addCornerIcon(Align corner, string? name = null) => picture.AddChild(Kit.Icon(name, Theme.Icon).Anchor(corner));

    protected Box addPill(params IEnumerable<SceneObject?> content) => footer.AddChild(Kit.Pill(content));

    /// <summary>
    /// Lets the character be named. The field straddles the foot of the picture, below the face, and the footer's pills move down
    /// out of its way. Call it last, so that the field lies over the picture.
    /// </summary>
    protected void addNameField()
    {
        var field = inputField = Kit.Field("LKey_Name Character").Width(PictureWidth).Height(Theme.Target)
            .Anchor(Align.Bottom, 0, -NameFieldBelowPicture).Hidden();
        footer.AlignItems(Align.Bottom).Pad(new Edges(0, 0, 0, Theme.Line));
        var editNameIcon = Kit.Icon("btn_edit", 20).Tinted(Theme.InkMuted).Anchor(Align.Right, -Theme.GapSmall);
        picture.With(field.With(editNameIcon).Having(new CardSelector(this)));
        field.Selectable().SelectableUp = this.Selectable();
        field.Changed += name => editNameIcon.SetActive(name.Length == 0);
        field.OnInputFieldSubmit += _ =>
        {
            DebugLogger.Log($"On card name changed: {field.Text}");
            OnCardNameChanged?.Invoke(this, field.Text);
        };
    }

    /// <summary>The name field covers much of the card, so a click on it picks the card too.</summary>
    private sealed class CardSelector(CardView card) : Component, IClickHandler
    {
        public void OnPointerClick(Pointer pointer) => card.OnCardButtonClicked();
    }
}
