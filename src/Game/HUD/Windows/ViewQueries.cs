namespace Orvane.HUD;

/// <summary>The questions to the game whose answers need texts or the screen.</summary>
public static class ViewQueries
{
    /// <summary>The title of a repeated choice of resources, such as "Any good (2 of 3)".</summary>
    public static bool GetLocalizedWindowTitleForSelectResource(this GameplayHelper query, out string localizedString)
    {
        localizedString = "";
        var playerId = query.GetLocalPlayerId();
        if (!query.IsGameSet || query.Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is not TakeAnyResourceEAR ear)
        {
            return false;
        }

        localizedString = ear is DiscardAnyResourceEAR
            ? CountedChoice<DiscardAnyResourceEAR>(query, playerId, ear) : CountedChoice<TakeAnyResourceEAR>(query, playerId, ear);
        return true;
    }

    internal static string ResourceWindowTitle(string fallbackKey) =>
        GameplayHelper.Instance.GetLocalizedWindowTitleForSelectResource(out var title) && title != ""
            ? title : LanguageManager.GetLocalized(fallbackKey);

    /// <summary>While cards are paid one at a time, the cards window counts them as the resource windows count goods.</summary>
    internal static string CardsWindowTitle(string fallbackKey) =>
        GameplayHelper.Instance is { IsGameSet: true } query && query.GetLocalPlayerId() is var playerId
        && query.Game.GetExpectedActionOrFirstExpectedInNormalMoveInfo(playerId) is DiscardAnyAdvancementCardEAR ear
        && CountedChoice<DiscardAnyAdvancementCardEAR>(query, playerId, ear) is { Length: > 0 } title
            ? title : LanguageManager.GetLocalized(fallbackKey);

    /// <summary>What is chosen, with the number of this choice among the player's run of them; empty when there is no run.</summary>
    private static string CountedChoice<T>(GameplayHelper query, int playerId, ExpectedActionResult ear) where T : ExpectedActionResult
    {
        query.GetActionsDoneAndMax<T>(playerId, out var max, out var done);
        return max > 0
            ? LocalizationHelper.GetLocalizedStringWithFormatParams(
                "LKey_WhatHowMany", LocalizationHelper.GetLocalizedResourceNameForEAR(ear), done + 1, max)
            : "";
    }
}
