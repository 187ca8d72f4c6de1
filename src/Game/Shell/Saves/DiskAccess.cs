namespace Orvane.Shell;

/// <summary>Changes to the data folder that the player asks for in a menu.</summary>
internal static class DiskAccess
{
    /// <summary>Tells the player when the change is refused, or when the disk will not take it.</summary>
    public static void Try(Func<bool> change)
    {
        try
        {
            if (!change()) PopUpWindowWithMessage.ShowUnkownErrorPopUp();
        }
        catch (Exception error) when (SaveDataHandler.IsDiskError(error))
        {
            Log.Warning(error.Message);
            PopUpWindowWithMessage.Instance.ShowAndLocalize("LKey_Disk Refused", PopUpWindowWithMessage.OperationFailedLocalizationKey);
        }
    }
}
