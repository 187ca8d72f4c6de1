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

        int max, done;
        if (ear is DiscardAnyResourceEAR)
        {
            query.GetActionsDoneAndMax<DiscardAnyResourceEAR>(playerId, out max, out done);
        }
        else
        {
            query.GetActionsDoneAndMax<TakeAnyResourceEAR>(playerId, out max, out done);
        }

        if (max > 0)
        {
            localizedString = LocalizationHelper.GetLocalizedStringWithFormatParams(
                "LKey_WhatHowMany", LocalizationHelper.GetLocalizedResourceNameForEAR(ear), done + 1, max);
        }

        return true;
    }

    internal static string ResourceWindowTitle(string fallbackKey) =>
        GameplayHelper.Instance.GetLocalizedWindowTitleForSelectResource(out var title) && title != ""
            ? title : LanguageManager.GetLocalized(fallbackKey);
}
