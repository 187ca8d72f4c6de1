/*
 * Starts a headless host, shows a played board on it and notes the address of each slot clicked.
 * The test framework makes a new instance for each test, so the clicks and the stage begin fresh,
 * and Dispose ends the host afterwards.
 */
using Orvane.BoardScene;

namespace Orvane.Tests;

/// <summary>The board of a first game, with its clicks recorded.</summary>
public abstract class BoardTest : IDisposable
{
    protected BoardTest()
    {
        Campaign = BoardGallery.Played(1, 1);
        Stage = BoardGallery.Show(Campaign);
        View.OnBuildigSlotClicked += (address, _) => Clicks.Add(address);
        // One frame runs before the test's own steps, so they meet a board that has been updated
        // once.
        Host.Step();
    }

    /// <summary>
    /// Initializers run before the constructor's body, so the host is already there when the board
    /// is built.
    /// </summary>
    protected HeadlessHost Host { get; } = Headless.Start();
    protected CampaignModel Campaign { get; }
    protected BoardStage Stage { get; }
    protected BoardView View => Stage.BoardView;
    protected Camera Camera => Stage.MainCamera;
    protected List<BuildingSlotContentView> Slots => View.GetAllBuildingSlotViews();
    protected BuildingSlotContentView Hall => View.GetSlot(new(BoardAreaType.Commons, -1, 1))!;
    protected List<BuildingSlotFullID> Clicks { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
