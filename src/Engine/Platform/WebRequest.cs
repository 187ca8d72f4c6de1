using System.Text;

namespace Orvane.Engine;

/// <summary>A request on its way. A routine waits until <see cref="IsDone"/>, then reads <see cref="Error"/> or the reply.</summary>
public sealed class WebRequest
{
    public const float DefaultTimeout = 20;

    /// <summary>The error of a request to an address that is not an http or https one, which is what no server set gives.</summary>
    public const string NoServer = "No server is set.";

    /// <summary>The error of a request that the server answered with a redirect, which is not followed.</summary>
    public const string Redirected = "The server answered with a redirect, which is not followed.";

    // The game's own server never redirects, and a redirect would take a report, a form or the token to whichever host it names.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = 32 << 20,
    });

    private readonly Task sending;

    private WebRequest(HttpMethod method, string? url, HttpContent? content, float timeout, string? bearer) =>
        sending = Send(method, url, content, timeout, bearer);

    public bool IsDone => sending.IsCompleted;

    /// <summary>Why the request failed; none after a reply with a success status.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int Status { get; private set; }

    public bool IsNetworkError => Error is not null && Status == 0;

    public bool IsRedirect => Status is >= 300 and < 400;

    public byte[] Bytes { get; private set; } = [];

    /// <summary>Warns why the request failed, after what was asked. That no server is set is not news: the game says it once, as it starts.</summary>
    public void WarnIfFailed(string what)
    {
        if (Error is { } error && error != NoServer) Log.Warning($"{what} {error}");
    }

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Anything but an http or https address fails at once, and nothing leaves the machine.</summary>
    /// <param name="bearer">The token that the request brings, for the server that issued it alone.</param>
    public static WebRequest Get(string? url, float timeout = DefaultTimeout, string? bearer = null) =>
        new(HttpMethod.Get, url, null, timeout, bearer);

    public static WebRequest PostForm(string? url, IEnumerable<KeyValuePair<string, string>> fields, float timeout = DefaultTimeout,
        string? bearer = null) => new(HttpMethod.Post, url, new FormUrlEncodedContent(fields), timeout, bearer);

    private async Task Send(HttpMethod method, string? url, HttpContent? content, float timeout, string? bearer)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Error = NoServer;
            return;
        }

        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
        using var request = new HttpRequestMessage(method, address) { Content = content };
        request.Headers.Authorization = bearer is null ? null : new("Bearer", bearer);
        try
        {
            using var response = await Task.Run(() => Client.Value.SendAsync(request, deadline.Token)).ConfigureAwait(false);
            Bytes = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
            Status = (int)response.StatusCode;
            Error = response.IsSuccessStatusCode ? null
                : Status is >= 300 and < 400 ? $"{Redirected} HTTP {Status} to {response.Headers.Location}"
                : $"HTTP {Status} {response.ReasonPhrase}";
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            Error = deadline.IsCancellationRequested ? "The request timed out." : error.Message;
        }
    }
}
