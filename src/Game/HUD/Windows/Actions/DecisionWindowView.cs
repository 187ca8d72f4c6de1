/*
 * Builds its window once, with a centred message and three buttons whose clicks become events;
 * Setup then decides the text and which buttons are seen.
 */
namespace Orvane.HUD;

/// <summary>A message over up to three answers.</summary>
public sealed class DecisionWindowView : BaseMinimizedView
{
    private readonly Label description = Kit.Text().Centered();
    private readonly Button skipButton = Kit.SecondaryButton("LKey_Skip");
    private readonly Button declineButton = Kit.DangerButton("LKey_Decline");
    private readonly Button confirmButton = Kit.PrimaryButton("LKey_Confirm");

    public DecisionWindowView() => buildWindow("LKey_Your Choice", "LKey_Category Player Turn", 640, description, Kit.Actions(
        skipButton.OnClick(() => OnSkipClicked?.Invoke()),
        declineButton.OnClick(() => OnDeclineClicked?.Invoke()),
        confirmButton.OnClick(() => OnConfirmClicked?.Invoke())));

    public event Action? OnConfirmClicked;
    public event Action? OnSkipClicked;
    public event Action? OnDeclineClicked;

    /// <summary>
    /// Both tuples run in the order skip, confirm, decline, while the buttons stand on screen as
    /// skip, decline, confirm. The three flags share a type, so a swapped pair would compile and
    /// show the wrong button.
    /// </summary>
    public void Setup(string message, bool skip, bool confirm, bool decline) =>
        (description.Text, skipButton.Node.Active, confirmButton.Node.Active, declineButton.Node.Active) =
            (message, skip, confirm, decline);
}
