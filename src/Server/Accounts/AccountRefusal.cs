namespace Orvane.Server;

/// <summary>Ends an account request with an error for the client.</summary>
internal sealed class AccountRefusal(AccountErrorCode code, string message, params string[] details) : Exception(message)
{
    public AccountError Error { get; } = new(code, message, details);

    public static AccountRefusal Invalid(string detail) => new(AccountErrorCode.InvalidParameters, "Invalid input parameters.", detail);
}
