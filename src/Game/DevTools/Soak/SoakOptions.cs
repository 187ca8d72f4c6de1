namespace Orvane.DevTools;

/// <summary>What a soak run checks, and where it keeps its saves.</summary>
/// <param name="DataFolder">The run's own folder; the player's save slots are never touched.</param>
public sealed record SoakOptions(string DataFolder)
{
    /// <summary>A campaign is stopped after this many games.</summary>
    public int Games { get; init; } = 12;

    /// <summary>Every move must equal the one the game would make by itself, where it would make one.</summary>
    public bool checkAutoEAR { get; init; } = true;

    /// <summary>A campaign read back from its text must stay equal to the live one.</summary>
    public bool checkParser { get; init; } = true;

    public bool checkUndo { get; init; }
    public bool checkRevert { get; init; }
    public bool checkRevertJustAfterDoneMoves { get; init; } = true;

    /// <summary>Every step whose number is a multiple of this saves, and runs the parser, undo and revert checks.</summary>
    public int howOftenMakeSaveAndUndoCheck { get; init; } = 4;

    public SoakOptions WithAllChecks() => this with { checkUndo = true, checkRevert = true };

    public SoakOptions WithoutChecks() =>
        this with
        {
            checkAutoEAR = false,
            checkParser = false,
            checkUndo = false,
            checkRevert = false,
            checkRevertJustAfterDoneMoves = false
        };
}
