namespace Orvane.Protocol;

/// <summary>Why the account service refused a request. The details are keys of the text table.</summary>
public sealed record AccountError(AccountErrorCode Code, string Message, string[]? Details = null);

public enum AccountErrorCode
{
    InvalidParameters = 1000,
    AccountNotFound = 1001,
    InvalidCredentials = 1003,
    EmailAddressNotAvailable = 1006,
    UsernameNotAvailable = 1009,
    DisplayNameNotAvailable = 1058,
    NotSignedIn = 1074,
    GroupExists = 1088,
    ServiceUnavailable = 1123,
    AlreadyFriends = 1183,
    TooManyRequests = 1199,
    SocialLoginUnavailable = 1300,

    // The client's own: the server answered behind a certificate that this machine does not trust.
    UntrustedCertificate = 1301,

    // The client's own: the server answered with a redirect, which the client does not follow.
    Redirected = 1302,
}

/// <summary>The outcome of a request: a value or an error, never both.</summary>
public sealed record AccountReply<T>(T? Value, AccountError? Error = null);

public sealed record Registration(string? Username, string Email, string Password, string? DisplayName);

/// <summary>A sign-in by user name or by e-mail address.</summary>
public sealed record Credentials(string? Username, string? Email, string Password);

/// <summary>Names another player by any one of these.</summary>
public sealed record PlayerQuery(string? Email = null, string? AccountId = null, string? DisplayName = null, string? Username = null);

public sealed record Statistic(string StatisticName, int Value, int Version);

public sealed record SocialIdentity(string Id, string FullName);

/// <summary>What any signed-in player may know of an account. It never holds an e-mail address.</summary>
public sealed record PlayerProfile(
    string AccountId, string? Username, string? DisplayName, DateTime Created, DateTime? LastLogin, Statistic[] Statistics,
    SocialIdentity? Social = null);

/// <summary>An account as its owner sees it.</summary>
public sealed record OwnAccount(PlayerProfile Profile, string? Email, Dictionary<string, string> UserData);

public sealed record SignedIn(string SessionToken, bool NewlyCreated, OwnAccount Account);

public sealed record FunctionCall(string Name, Dictionary<string, string> Parameters);

/// <summary>The services that take a token of their own.</summary>
public enum Service { Account, Rooms, Chat }
