using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Text.Json;

namespace Orvane.Protocol;

/// <summary>The account service's client. A request never throws, and always ends, at the latest by time-out.</summary>
/// <param name="server">The server, or none, when every request fails at once.</param>
public sealed class AccountClient : IDisposable
{
    private readonly Uri? server;
    private readonly HttpClient http;
    private string? sessionToken;

    // The system's own judgement of the certificate stands; it is only kept, to tell a refused certificate from a server that is down.
    private volatile bool certificateRefused;

    public AccountClient(Uri? server)
    {
        this.server = server;
        // The game's own server never redirects, and a redirect would take the password or the token to whichever host it names.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        handler.SslOptions.RemoteCertificateValidationCallback = (_, _, _, errors) => !(certificateRefused = errors != SslPolicyErrors.None);
        http = new(handler) { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = 4 << 20 };
    }

    /// <summary>The token of the sign-in, while there is one, which the server's other requests may bring to count for its account.</summary>
    public string? SessionToken => sessionToken;

    public Task<AccountReply<SignedIn>> Register(Registration registration) => SignIn("register", registration);

    public Task<AccountReply<SignedIn>> LogIn(Credentials credentials) => SignIn("login", credentials);

    public Task<AccountReply<SignedIn>> LogInWithSocialToken(string token) => SignIn("social-login", token);

    /// <summary>Ends the sign-in on the server too. The client is signed out at once, whatever the server answers.</summary>
    public Task<AccountReply<bool>> SignOut()
    {
        var token = sessionToken;
        sessionToken = null;
        return token is null ? Task.FromResult(new AccountReply<bool>(true)) : Post<bool>("sign-out", token: token);
    }

    /// <summary>Succeeds whether or not the address has an account, so that it tells nothing.</summary>
    public Task<AccountReply<bool>> SendRecoveryMail(string email) => Post<bool>("recover", email);

    public Task<AccountReply<string>> GetToken(Service service) => Post<string>("token", service);

    public Task<AccountReply<OwnAccount>> GetAccount() => Post<OwnAccount>("self");

    /// <summary>Gives a user name, address and password to an account that has none.</summary>
    public Task<AccountReply<OwnAccount>> AddCredentials(Registration details) => Post<OwnAccount>("credentials", details);

    public Task<AccountReply<OwnAccount>> LinkSocialToken(string token) => Post<OwnAccount>("social-link", token);

    public Task<AccountReply<string>> ChangeDisplayName(string name) => Post<string>("display-name", name);

    public Task<AccountReply<bool>> UpdateUserData(Dictionary<string, string> changes) => Post<bool>("user-data", changes);

    public Task<AccountReply<bool>> CreateGroup(string id) => Post<bool>("group", id);

    public Task<AccountReply<bool>> Call(FunctionCall call) => Post<bool>("function", call);

    public Task<AccountReply<bool>> RegisterDevice(string deviceToken) => Post<bool>("device", deviceToken);

    public Task<AccountReply<PlayerProfile>> Find(PlayerQuery query) => Post<PlayerProfile>("find", query);

    public Task<AccountReply<PlayerProfile[]>> GetFriends() => Post<PlayerProfile[]>("friends");

    public Task<AccountReply<bool>> AddFriend(PlayerQuery query) => Post<bool>("add-friend", query);

    public Task<AccountReply<bool>> RemoveFriend(string accountId) => Post<bool>("remove-friend", accountId);

    public void Dispose() => http.Dispose();

    private async Task<AccountReply<SignedIn>> SignIn(string operation, object request)
    {
        var reply = await Post<SignedIn>(operation, request).ConfigureAwait(false);
        sessionToken = reply.Value?.SessionToken ?? sessionToken;
        return reply;
    }

    private async Task<AccountReply<T>> Post<T>(string operation, object? body = null, string? token = null)
    {
        token ??= sessionToken;
        if (server is null)
        {
            return Failed(AccountErrorCode.ServiceUnavailable, "No server is set.");
        }

        try
        {
            using var request =
                new HttpRequestMessage(HttpMethod.Post, new Uri(server, $"/accounts/{operation}")) { Content = JsonContent.Create(body) };
            request.Headers.Authorization = token is null ? null : new("Bearer", token);
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            return response.StatusCode switch
            {
                HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden => Failed(AccountErrorCode.NotSignedIn, "You are not signed in."),
                HttpStatusCode.TooManyRequests =>
                    Failed(AccountErrorCode.TooManyRequests, "Too many attempts. Wait a minute and try again."),
                >= HttpStatusCode.MultipleChoices and < HttpStatusCode.BadRequest =>
                    Failed(AccountErrorCode.Redirected, HubClient.Redirected),
                _ => await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<AccountReply<T>>()
                    .ConfigureAwait(false) ?? throw new JsonException(),
            };
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.SecureConnectionError && certificateRefused)
        {
            return Failed(AccountErrorCode.UntrustedCertificate, "The server's certificate is not trusted.");
        }
        catch (Exception error) when (
            error is HttpRequestException or OperationCanceledException or JsonException or ObjectDisposedException)
        {
            return Failed(AccountErrorCode.ServiceUnavailable, "The server cannot be reached.");
        }

        static AccountReply<T> Failed(AccountErrorCode code, string message) => new(default, new(code, message));
    }
}
