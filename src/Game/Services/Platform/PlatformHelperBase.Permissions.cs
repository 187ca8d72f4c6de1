/*
 * Keeps a permission state for the basic and the multiplayer features and brings it up to date on
 * request. VerifyOnlineFeaturePermissionIfNeeded is the entry point: it verifies when there is a
 * network and otherwise tries to reconnect. Platforms override the network test, the reconnection
 * and the validation, while the two shared state fields let simultaneous callers wait for one
 * check.
 */
using System.Net.NetworkInformation;
using State = Orvane.Services.OnlineFeaturePermissionState;

namespace Orvane.Services;

/// <summary>The basic features are the requests to the maker's web services.</summary>
public enum OnlineFeatureType { None, Basic, Multiplayer }

/// <summary>What is known about the right to use an online feature.</summary>
public enum OnlineFeaturePermissionState { None, Forbidden, Veryfing, Allowed, NetworkNotAvaible, Reconnecting }

public abstract partial class PlatformHelperBase
{
    protected State basicFeaturesPermissionState;
    protected State multiplayerFeaturesPermissionState;

    public bool LastValidateUserOnlinePermissonsRequestCancelledByUser { get; protected set; }

    public State GetPermissionStateForOnlineFeature(OnlineFeatureType featureType)
    {
        // Comes first, so a lost network hides the stored state without erasing it.
        if (!isConnectedToNetwork()) return State.NetworkNotAvaible;
        if (featureType == OnlineFeatureType.Basic) return basicFeaturesPermissionState;
        if (featureType == OnlineFeatureType.Multiplayer) return multiplayerFeaturesPermissionState;
        Log.Error("Unkown Feature Type");
        return State.Forbidden;
    }

    /// <summary>A routine that ends when the feature's state is settled.</summary>
    public IEnumerator VerifyOnlineFeaturePermissionIfNeeded(OnlineFeatureType featureType, bool backgroundCall)
    {
        if (isConnectedToNetwork())
        {
            // Only Allowed ends the request early; a feature found Forbidden is verified again at
            // the next request.
            if (GetPermissionStateForOnlineFeature(featureType) == State.Allowed) yield break;
            yield return RunToTheEnd(VerifyOnlineFeaturePermisson(featureType, backgroundCall));
        }
        else if (!backgroundCall && basicFeaturesPermissionState != State.Reconnecting
            && multiplayerFeaturesPermissionState != State.Reconnecting)
        {
            // Marking both states keeps a second caller from starting another reconnection.
            // Background calls don't get here: without a network they end at once.
            SetBothStates(State.Reconnecting);
            yield return RunToTheEnd(tryToReconnect());
            // An override of tryToReconnect asks for a fresh start by leaving both states at None.
            // The base version leaves NetworkNotAvaible, so the routine ends.
            if (basicFeaturesPermissionState == State.None && multiplayerFeaturesPermissionState == State.None)
            {
                yield return VerifyOnlineFeaturePermissionIfNeeded(featureType, backgroundCall);
            }
        }
    }

    public virtual IEnumerator VerifyOnlineFeaturePermisson(OnlineFeatureType featureType, bool backgroundCall)
    {
        Log.Info("VerifyOnlineFeaturePermisson");
        if (IsVerifying())
        {
            // Joins the check already running. A lost network also ends this wait, because the
            // state then reads as NetworkNotAvaible.
            yield return Wait.While(IsVerifying);
            yield break;
        }

        // Set before the first yield of the actual check, so a later caller finds it and waits.
        if (featureType == OnlineFeatureType.Basic) basicFeaturesPermissionState = State.Veryfing;
        if (featureType == OnlineFeatureType.Multiplayer) multiplayerFeaturesPermissionState = State.Veryfing;
        // An override must move the state off Veryfing, or those waiting above go on waiting.
        yield return validateUserOnlinePermissons(featureType, backgroundCall);

        bool IsVerifying() => GetPermissionStateForOnlineFeature(featureType) == State.Veryfing;
    }

    protected virtual IEnumerator tryToReconnect()
    {
        // Replaces Reconnecting, which would otherwise block later attempts.
        SetBothStates(State.NetworkNotAvaible);
        yield return null;
    }

    protected virtual IEnumerator validateUserOnlinePermissons(OnlineFeatureType featureType, bool backgroundCall)
    {
        LastValidateUserOnlinePermissonsRequestCancelledByUser = false;
        // Grants both features whichever was asked for, and clears the Veryfing mark.
        SetBothStates(State.Allowed);
        yield break;
    }

    /// <summary>Always true here: a server on this very machine can be reached without any network.</summary>
    protected virtual bool isConnectedToNetwork()
    {
        // The system's answer is only logged and does not affect the result.
        Log.Info($"Network available: {NetworkInterface.GetIsNetworkAvailable()}");
        return true;
    }

    protected void SetBothStates(State state) => basicFeaturesPermissionState = multiplayerFeaturesPermissionState = state;

    // Others wait for the state to settle, so the work must not end with the scene of whoever asked first.
    private static Routine RunToTheEnd(IEnumerator steps) => PlatformHelper.Instance.StartRoutine(steps);
}
