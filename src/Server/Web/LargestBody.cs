using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.SignalR;

namespace Orvane.Server;

/// <summary>
/// The largest body that an endpoint's request brings, escaped at its worst. A request that says it brings more is refused at
/// its header, before a byte of the body is read, and one that brings more without saying so is cut off there, so that a slow
/// body holds its connection no longer than its request takes to come.
/// </summary>
internal sealed record LargestBody(int Bytes)
{
    /// <summary>
    /// A request of a few names, a password or a token: an address of 254 characters, a password of 100 and a name, each character
    /// escaped in six bytes, as JSON writes what is not ASCII.
    /// </summary>
    public const int Small = 4 << 10;

    /// <summary>Holds each request's body to what its endpoint takes; the hubs hold their messages to their own bounds.</summary>
    public static RequestDelegate Hold(RequestDelegate next) => http =>
    {
        var metadata = http.GetEndpoint()?.Metadata;
        if (metadata?.GetMetadata<HubMetadata>() is not null || http.Features.Get<IHttpMaxRequestBodySizeFeature>() is not { IsReadOnly: false } limit)
        {
            return next(http);
        }

        var most = metadata?.GetMetadata<LargestBody>()?.Bytes ?? Small;
        limit.MaxRequestBodySize = most;
        if (http.Request.ContentLength > most)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return Task.CompletedTask;
        }

        return next(http);
    };
}
