using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Identity;
using static Orvane.Protocol.AccountErrorCode;

namespace Orvane.Server;

/// <summary>Registration, sign-in and the names of an account.</summary>
internal sealed class Accounts(UserManager<Account> users, Database db, Store store, Players players, Tokens tokens, Mailer mailer,
    ServerSettings settings, IServer host, TimeProvider clock, Guard guard, Budgets budgets, IHttpContextAccessor http)
{
    public const int LongestPassword = Limits.PasswordLength;

    /// <summary>
    /// Names are taken by one request at a time, so the password is hashed in between: after a first look, which refuses a name
    /// that is taken without the cost of a hash, and before the look that counts.
    /// </summary>
    public async Task<SignedIn> Register(Registration request)
    {
        CheckCredentials(request);
        var account = new Account { Created = clock.GetUtcNow().UtcDateTime };
        await Take();
        account.PasswordHash = await guard.Hashing(() => Task.FromResult(users.PasswordHasher.HashPassword(account, request.Password)),
            budgets.HasSpentItsShare(budgets.UnknownNames, http.HttpContext!) ? Hashed.Others : Hashed.Favoured);
        account.LastLogin = account.Created;
        await db.AsOnlyWriter(async () =>
        {
            await Take();
            Check(await users.CreateAsync(account));
            return true;
        });
        return new(tokens.Issue(account, Service.Account), NewlyCreated: true, players.Describe(account));

        async Task Take()
        {
            await TakeCredentials(account, request);
            if (!string.IsNullOrWhiteSpace(request.DisplayName))
            {
                SetDisplayName(account, request.DisplayName);
            }
        }
    }

    /// <summary>A name without an account is answered as one with a wrong password, as slowly, and as often.</summary>
    public async Task<SignedIn> LogIn(Credentials request)
    {
        var name = request.Email is { Length: > 0 } email ? email : request.Username ?? "";
        var account = name == request.Email ? await WithEmail(name) : await users.FindByNameAsync(name);
        var tried = account?.Id ?? name.ToUpperInvariant();
        var guessers = ConnectionLimits.NetworksOf(http.HttpContext!).Select(network => $"{network} {tried}").ToList();
        if (!(account is null ? budgets.Take(budgets.UnknownNames, http.HttpContext!) : budgets.Take(budgets.SignIns, http.HttpContext!, account.Id))
            || !guessers.TrueForAll(guard.WrongSignIns.TryTake))
        {
            throw new AccountRefusal(TooManyRequests, "Too many attempts. Wait a few minutes and try again.");
        }

        bool right;
        try
        {
            right = account is null ? await NoPassword() : await guard.CheckingPassword(() => users.CheckPasswordAsync(account, request.Password));
        }
        catch (AccountRefusal)
        {
            // Refused as the hashers are busy: the try is not counted against the name.
            guessers.ForEach(guard.WrongSignIns.GiveBack);
            throw;
        }

        if (!right || account is null)
        {
            throw new AccountRefusal(InvalidCredentials, "The name or the password is wrong.");
        }

        guessers.ForEach(guard.WrongSignIns.Forget);
        // Only the time is written, as the account may have changed while its password was checked.
        account.LastLogin = clock.GetUtcNow().UtcDateTime;
        store.Write(writer => writer.Users.Where(other => other.Id == account.Id)
            .ExecuteUpdate(set => set.SetProperty(other => other.LastLogin, account.LastLogin)));
        return new(tokens.Issue(account, Service.Account), NewlyCreated: false, players.Describe(account));
    }

    private async Task<bool> NoPassword()
    {
        await guard.CheckNoPassword();
        return false;
    }

    /// <summary>
    /// The account of an address. One that an earlier server took apart from another account's, as it differs only in how an
    /// accent is written, kept its earlier key, and is the account of the address written exactly as it was.
    /// </summary>
    private async Task<Account?> WithEmail(string email)
    {
        var account = await users.FindByEmailAsync(email);
        var earlier = email.ToUpperInvariant();
        return account is not null && account.Email != email && account.NormalizedEmail != earlier
            && await db.Users.FirstOrDefaultAsync(other => other.NormalizedEmail == earlier && other.Email == email) is { } kept
            ? kept
            : account;
    }

    public string TokenFor(Service service) =>
        service is Service.Rooms or Service.Chat
            ? tokens.Issue(players.Self, service, http.HttpContext!.User,
                http.HttpContext.Features.Get<IAuthenticateResultFeature>()?.AuthenticateResult?.Properties?.ExpiresUtc)
            : throw AccountRefusal.Invalid("UnknownRequest");

    public async Task<OwnAccount> AddCredentials(Registration request)
    {
        var account = players.Self;
        if (account.PasswordHash is not null)
        {
            throw AccountRefusal.Invalid("AccountHasCredentials");
        }

        CheckCredentials(request);
        await db.AsOnlyWriter(async () =>
        {
            await TakeCredentials(account, request);
            Check(await guard.Hashing(() => users.AddPasswordAsync(account, request.Password), Hashed.Favoured));
            return true;
        });
        return players.Describe(account);
    }

    public Task<string> ChangeDisplayName(string name) => db.AsOnlyWriter(async () =>
    {
        SetDisplayName(players.Self, name);
        Check(await users.UpdateAsync(players.Self));
        return players.Self.ShownName;
    });

    public async Task<bool> SendRecoveryMail(string email)
    {
        // A few mails an hour are enough for anybody who lost a password, and too few to fill anybody's mailbox.
        if (await WithEmail(email) is { } account && guard.RecoveryMails.TryTake(account.Id))
        {
            var site = settings.PublicUrl ?? host.Features.Get<IServerAddressesFeature>()!.Addresses.First();
            var link = PasswordReset.Link(site, account, await users.GeneratePasswordResetTokenAsync(account));
            mailer.Post(account.Email!, "Your Gildmoor password",
                $"To choose a new password, open this page within an hour:\n\n{link}\n\nIf you did not ask for this, do nothing.");
        }

        return true;
    }

    private static void Check(IdentityResult result)
    {
        if (result.Errors.FirstOrDefault() is { } error)
        {
            throw new AccountRefusal(InvalidParameters, error.Description);
        }
    }

    private static void CheckCredentials(Registration request)
    {
        Require(string.IsNullOrEmpty(request.Username) || request.Username.Length is >= 3 and <= Limits.UsernameLength
            && request.Username.All(char.IsAsciiLetterOrDigit), "UsernameRule");
        // The parsed address comes in the composed normal form, whichever the sender wrote.
        Require(request.Email is { Length: <= Limits.EmailLength } && System.Net.Mail.MailAddress.TryCreate(request.Email, out var parsed)
            && parsed.Address == NormalForm.Of(request.Email, System.Text.NormalizationForm.FormC), "EmailRule");
        Require(request.Password is { Length: >= 6 and <= LongestPassword }, "PasswordRule");
    }

    private async Task TakeCredentials(Account account, Registration request)
    {
        var named = !string.IsNullOrEmpty(request.Username);
        if (await users.FindByEmailAsync(request.Email) is not null)
        {
            throw new AccountRefusal(EmailAddressNotAvailable, "That e-mail address has an account already.");
        }

        var key = named ? DisplayNames.Key(request.Username!) : null;
        if (named && (await users.FindByNameAsync(request.Username!) is not null || IsShownByAnother(account, request.Username!)))
        {
            throw new AccountRefusal(UsernameNotAvailable, "That user name is taken.");
        }

        (account.UserName, account.UserNameKey, account.Email) = (named ? request.Username : account.Id, key, request.Email);
    }

    private void SetDisplayName(Account account, string name)
    {
        name = name.Trim();
        Require(name.Length is >= 3 and <= Limits.DisplayNameLength, "DisplayNameRule");
        Require(DisplayNames.HidesNothing(name), "DisplayNameHidden");
        Require(DisplayNames.IsDrawn(name), "DisplayNameUndrawn");
        Require(DisplayNames.StacksFewMarks(name), "DisplayNameMarks");
        var (normalized, key) = (name.ToUpperInvariant(), DisplayNames.Key(name));
        if (IsShownByAnother(account, name))
        {
            throw new AccountRefusal(DisplayNameNotAvailable, "That display name is taken.");
        }

        (account.DisplayName, account.NormalizedDisplayName, account.DisplayNameKey) = (name, normalized, key);
    }

    /// <summary>
    /// Whether another account goes by a name that looks like this one, be it its display name or its user name. The key keeps
    /// some capitals apart from their small letters, so the names are compared by case too.
    /// </summary>
    private bool IsShownByAnother(Account account, string name)
    {
        var (normalized, key) = (name.ToUpperInvariant(), DisplayNames.Key(name));
        return users.Users.Any(other => other.Id != account.Id && (other.DisplayNameKey == key || other.UserNameKey == key
            || other.NormalizedDisplayName == normalized || other.UserNameKey != null && other.NormalizedUserName == normalized));
    }

    private static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw AccountRefusal.Invalid(rule);
        }
    }
}
