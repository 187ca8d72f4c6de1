/*
 * Maps the account requests to methods of Accounts, Players and Tokens, all as POST. Requests with
 * a body go through Route, which checks the body, takes the service from the request's own scope
 * and wraps the outcome as either Value or Error. The routes fall into three groups: sign-in, the
 * other requests open to callers without an account, and those that need authorization and are
 * rate limited.
 */
namespace Orvane.Server;

/// <summary>The paths of the account service.</summary>
internal static class AccountEndpoints
{
    public static void Map(WebApplication app)
    {
        // A sign-in counts once its name is known: for the account that it names, or among the names that have none.
        Route<Accounts, Credentials>(app.MapGroup("/accounts"), "login", async (accounts, request) => await accounts.LogIn(request));
        // Sign-in stays out of this group because LogIn takes from a budget itself, once it has
        // looked the name up.
        var open = app.MapGroup("/accounts").WithMetadata(new Budgeted(Budget.Newcomer));
        Route<Accounts, Registration>(open, "register", async (accounts, request) => await accounts.Register(request));
        Route<Accounts, string>(open, "recover", async (accounts, email) => await accounts.SendRecoveryMail(email));
        // The exception is thrown inside Route's try block, so the client gets an ordinary error
        // reply. The body is still checked first.
        Route<Accounts, string>(open, "social-login", (_, _) => throw NoSocialProvider());

        var own = app.MapGroup("/accounts").RequireAuthorization(nameof(Service.Account)).RequireRateLimiting(GameServer.AccountLimit);
        Route<Accounts, string>(own, "social-link", (_, _) => throw NoSocialProvider());
        Route<Accounts, Registration>(own, "credentials", async (accounts, request) => await accounts.AddCredentials(request));
        Route<Accounts, string>(own, "display-name", async (accounts, name) => await accounts.ChangeDisplayName(name));
        // Handlers that do not wait wrap their result in a finished ValueTask, which lets them
        // share Route with the asynchronous ones.
        Route<Accounts, Service>(own, "token", (accounts, service) => new(accounts.TokenFor(service)));
        Route<Players, Dictionary<string, string>>(own, "user-data", (players, changes) => new(players.UpdateUserData(changes)))
            .WithMetadata(new LargestBody(Players.LargestChange));
        Route<Players, string>(own, "group", (players, id) => new(players.CreateGroup(id)));
        Route<Players, FunctionCall>(own, "function", (players, call) => new(players.Call(call)));
        Route<Players, string>(own, "device", (players, token) => new(players.RegisterDevice(token)));
        Route<Players, PlayerQuery>(own, "find", (players, query) => new(players.Find(query).ToProfile()));
        Route<Players, PlayerQuery>(own, "add-friend", (players, query) => new(players.AddFriend(query)));
        Route<Players, string>(own, "remove-friend", (players, id) => new(players.RemoveFriend(id)));
        // These three take no body, so they bypass Route and build the reply themselves. Nothing
        // here turns an AccountRefusal into a reply, so a handler that can refuse belongs in
        // Route.
        own.MapPost("self", (Players players) => new AccountReply<OwnAccount>(players.Describe(players.Self)));
        own.MapPost("friends", (Players players) => new AccountReply<PlayerProfile[]>(players.Friends()));
        own.MapPost("sign-out", (Tokens tokens, HttpContext http) => new AccountReply<bool>(tokens.SignOut(http.User)));
    }

    // No social network can vouch for a token here, and one that is not vouched for is never accepted.
    private static AccountRefusal NoSocialProvider() => new(AccountErrorCode.SocialLoginUnavailable, "This server has no social sign-in.");

    private static RouteHandlerBuilder Route<TService, TRequest>(RouteGroupBuilder group, string path, Func<TService, TRequest, ValueTask<object>> answer)
        where TService : notnull => group.MapPost(path, async ([Microsoft.AspNetCore.Mvc.FromBody] TRequest? request, HttpContext http) =>
    {
        // This must come before the answer is called, since the handlers receive the request as
        // not null and read its members.
        if (!WholeRequest.Holds(request))
        {
            return Results.BadRequest();
        }

        try
        {
            // The answer is awaited inside the try block, so that refusals thrown after a
            // handler's first wait are caught too.
            return Results.Json(new { Value = await answer(http.RequestServices.GetRequiredService<TService>(), request!) });
        }
        catch (AccountRefusal refusal)
        {
            // A refusal is sent with the same success status as a result, so the client tells them
            // apart by Error or Value. Other exceptions pass through.
            return Results.Json(new { refusal.Error });
        }
    });
}
