namespace Orvane.HUD;

/// <summary>What the reputation track is for and how many spaces it has left, beside the window's buttons.</summary>
public sealed class ReputationTrackDescriptionView : Component
{
    private readonly SpriteNumber remainingReputationCount = SpriteNumber.Create();

    public ReputationTrackDescriptionView()
    {
        var words = Kit.Column(
            Kit.Row(Kit.Heading("LKey_Reputation Free Spaces").OneLine(), remainingReputationCount).AlignItems(Align.Left),
            Kit.Label("LKey_Reputation Window Text").MaxWidth(440)).Gap(Theme.GapSmall).Grow();
        Kit.Inset(Kit.Row(words, ButtonsContent).Gap(Theme.GapWide)).Node.Add(this);
    }

    public Node ButtonsContent { get; } = Kit.Actions().Hidden();

    public void SetRemainingReputationTokens(int count) => remainingReputationCount.SetNumber(count);

    public void SetButtonsVisible(bool visible) => ButtonsContent.Active = visible;
}
