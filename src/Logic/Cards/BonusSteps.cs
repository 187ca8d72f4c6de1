namespace Orvane.Logic;

/// <summary>What cards and rule elements share in making steps and reading slots.</summary>
internal static class BonusSteps
{
    public static OtherSourceResult RulesSource => SourceOfResult.Other(OtherSourceResultType.Rules);

    /// <summary>A copy of a stored step, handed to a player.</summary>
    public static ExpectedActionResult CopyFor(this ExpectedActionResult step, int ownerId, SourceOfResult source)
    {
        var copy = step.GetCopyAndChangeOwner(ownerId);
        copy.Source = source;
        return copy;
    }

    /// <summary>The charter a slot lies in; invalid for the commons and the cloud port.</summary>
    public static CharterType Charter(this BuildingSlotFullID slot) =>
        slot.AreaType == BoardAreaType.Players ? slot.CharterIndex.ToCharterType() : CharterType.Invalid;

    public static bool IsInOwnCharter(this BuildingSlotFullID slot, GamePlayerInfo? player) =>
        player is not null && slot.Charter() == player.CampaignPlayer.CharterType;

    public static bool IsInOtherCharter(this BuildingSlotFullID slot, GamePlayerInfo? player) =>
        slot.AreaType == BoardAreaType.Players && !slot.IsInOwnCharter(player);

    /// <summary>The charter a slot lies in, unless it is the player's own.</summary>
    public static PlayersCharter? OtherCharterAt(this Board board, BuildingSlotFullID slot, GamePlayerInfo? player) =>
        slot.IsInOtherCharter(player) ? board.PlayersCharters.ElementAtOrDefault(slot.CharterIndex) : null;
}
