using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

internal abstract class FlushingHub : Hub
{
    /// <summary>Being answered tells a closing client that its earlier requests have been served.</summary>
    public void Flush()
    {
    }
}
