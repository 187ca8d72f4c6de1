/*
 * Declares session renewal, with a choice to rejoin the room; IsInstanceActive searches the scenes
 * afresh at each read.
 */
namespace Orvane.OnlineMultiplayer;

public abstract class SessionManager : Component
{
    public event Action<SessionManager, bool, string?>? OnRenewSessionnResult { add { } remove { } }

    public static bool IsInstanceActive => Scenes.Find<SessionManager>() != null;

    public static SessionManager Instance => throw new NotImplementedException();

    public abstract void RenewSession(bool rejoinToRoom);
}
