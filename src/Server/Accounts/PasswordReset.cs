using System.Net;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Mvc;

namespace Orvane.Server;

/// <summary>The page that a recovery mail leads to. A new password changes the account's stamp, which spends the link.</summary>
internal static class PasswordReset
{
    private const string Path = "/reset";

    public static string Link(string site, Account account, string token) =>
        $"{site.TrimEnd('/')}{Path}?account={account.Id}&token={Uri.EscapeDataString(token)}";

    public static void Map(WebApplication app)
    {
        // The form posts beside the page, which a proxy may serve under a path of its site, as the public address gives it.
        app.MapGet(Path, (string account, string token) => Page($"""
            <form method="post" action="{Path.TrimStart('/')}">
            <input type="hidden" name="account" value="{WebUtility.HtmlEncode(account)}">
            <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
            <label>New password <input type="password" name="password" minlength="6" maxlength="{Accounts.LongestPassword}" autocomplete="new-password" required></label>
            <button>Change password</button>
            </form>
            """));

        // The token in the form already proves that the mail was read, so no forgery token is needed beside it.
        app.MapPost(Path, Reset).DisableAntiforgery().WithMetadata(new Budgeted(Budget.Newcomer));
    }

    private static async Task<IResult> Reset([FromForm] string account, [FromForm] string token, [FromForm] string password,
        UserManager<Account> users, Connections connections, Guard guard, Database db)
    {
        if (password.Length > Accounts.LongestPassword || await users.FindByIdAsync(account) is not { } owner
            || !(await guard.Hashing(() => users.ResetPasswordAsync(owner, token, password), Hashed.Waits)).Succeeded)
        {
            return Page("<p>This link has been used or has expired, or the password is not 6 to 100 characters long.</p>",
                StatusCodes.Status400BadRequest);
        }

        connections.End(owner.Id);
        Players.ForgetDevice(db, owner.Id);
        return Page("<p>Your password has been changed. You can sign in with it now.</p>");
    }

    private static IResult Page(string body, int status = StatusCodes.Status200OK) => Results.Content($"""
        <!doctype html>
        <html lang="en"><meta charset="utf-8"><meta name="viewport" content="width=device-width"><meta name="referrer" content="no-referrer">
        <title>Gildmoor</title>
        <body style="font: 19px sans-serif; max-width: 34em; margin: 4em auto; padding: 1em; background: #F6ECD4; color: #3B2A20">
        <h1>Gildmoor</h1>
        {body}
        """, "text/html", statusCode: status);
}
