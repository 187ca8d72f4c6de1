/*
 * Builds both endings once, in the constructor, as two full-screen stages behind one story panel.
 * Setup then activates one stage, gives it the winner's sprite, sets the text and presents the
 * window last, when its content is complete. OnLateUpdate refits the stages to the window's node,
 * so a change of its size needs no call from outside.
 */
namespace Orvane.HUD;

/// <summary>The ending: the campaign's winner, crowned or on gold threads.</summary>
public sealed class WindowWithFullScreenImage : StoryWindow
{
    private const int CrownedEndingId = 413;

    private readonly Image kingCharacterImage = PlayersPlacer.Figure(640), puppetCharacterImage = PlayersPlacer.Figure(640);
    private readonly Label description = Kit.StoryText().Aligned(Align.TopLeft);
    private readonly Node kingBackground, puppetBackground;

    public WindowWithFullScreenImage()
    {
        kingBackground = stage("King_Background", kingCharacterImage).With(Kit.Sparkles(1920, 1080));
        puppetBackground = stage("Puppet_Background", puppetCharacterImage);
        scrollRect.Content.With(description);
        var story = Kit.Panel(Kit.Title("LKey_The End"), scrollRect, Kit.Actions(continueButton)).Pad(Theme.Margin).Gap(Theme.GapWide);
        view.buildOverlay(Kit.Backdrop().With(kingBackground, puppetBackground, story.Width(600).MaxHeight(900).Anchor(Align.Right, -48)));
        view.Having(new Canvas { Order = CanvasOrder.PopUps - 1 });
    }

    protected override bool ContinuesOnce => false;

    public static WindowWithFullScreenImage Create() => new();

    public void Setup(CharterType charterType, int guidepostCardId, Action? onContinueClicked)
    {
        // Id 413 gives the King_ stage and sprite, and any other id, say 412, the puppet stage
        // with a Soul_ sprite. Both flags are set together, so a second Setup cannot leave two
        // stages showing.
        var crowned = guidepostCardId == CrownedEndingId;
        (kingBackground.Active, puppetBackground.Active) = (crowned, !crowned);
        (crowned ? kingCharacterImage : puppetCharacterImage).Sprite = Kit.Sprite($"{(crowned ? "King_" : "Soul_")}{charterType}");
        description.SetKey($"LKey_Ending_{guidepostCardId}");
        present(onContinueClicked);
    }

    /// <summary>
    /// On a node of 2560 by 1080 the ratios are 1.33 and 1. The larger wins, so the picture fills
    /// the width and overflows the height.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // The picture covers a screen of any shape.
        kingBackground.Scale = puppetBackground.Scale = new(Math.Max(Node.Width / 1920, Node.Height / 1080));
        puppetCharacterImage.Node.Rotation = 1.5f * MathF.Sin(Time.Now);
    }

    private static Node stage(string picture, Image winner) =>
        Kit.Picture(picture).Anchor(Align.Center).With(winner.Anchor(Align.Bottom, -320, 90)).Node;
}
