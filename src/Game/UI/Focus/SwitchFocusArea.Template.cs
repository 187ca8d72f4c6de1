/*
 * Lays the five buttons out as a cross and hands each click to the manager, which moves the focus.
 * The menu starts hidden and transparent, ready for Enter to fade it in.
 */
namespace Orvane.UI;

public sealed partial class SwitchFocusArea
{
    /// <summary>Builds the menu, which fills its parent; each button lies in the direction that picks it.</summary>
    public SwitchFocusArea(GameplayFocusManager manager)
    {
        gameplayFocusManager = manager;
        backToGameButton = Kit.PrimaryButton("LKey_Focus Game").OnClick(manager.SwitchBackToGame);
        upperPanelButton = Kit.SecondaryButton("LKey_Focus Upper Panel").OnClick(manager.SwitchToUpperPanelArea);
        playersPanelButton = Kit.SecondaryButton("LKey_Focus Players").OnClick(manager.SwitchToPlayersPanelArea);
        actionPanelButton = Kit.SecondaryButton("LKey_Focus Actions").OnClick(manager.SwitchToCharacterPanelArea);
        timelineButton = Kit.SecondaryButton("LKey_Focus Timeline").OnClick(manager.SwitchToTimelineArea);
        // The empty nodes hold the corners of the three columns, which puts the way back to the
        // game in the centre.
        var cross = Kit.Grid(3,
            new Node(), upperPanelButton, new Node(),
            playersPanelButton, backToGameButton, actionPanelButton,
            new Node(), timelineButton, new Node()).Gap(Theme.Margin);
        background = Kit.Backdrop().With(Kit.Panel(cross).Pad(Theme.Margin).Anchor(Align.Center)).Hidden().Animated();
        background.GroupAlpha = 0;
        FirstSelectable = backToGameButton.Selectable();
        this.Fill().With(background);
        // DirectionSelected chooses the entry for an arrow itself, so links by position are turned
        // off, on inactive buttons too.
        Node.GetAllInChildren<SelectableComponent>(includeInactive: true).ForEach(stop => stop.LinksByPosition = false);
    }
}
