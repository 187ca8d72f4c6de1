/*
 * Carries a login from the social network to the game and reads the account's first name and
 * e-mail address. LogIn only starts the request; authCallBack takes the answer, begins the profile
 * read and raises the result event. Whether someone is logged in is not stored here but follows
 * from the network's token at each access, whereas the name and address stay until they are
 * overwritten or LogOut clears them.
 */
namespace Orvane.OnlineMultiplayer;

/// <summary>Signing in through a social network. Without a <see cref="Network"/> the feature is unavailable.</summary>
public sealed class SocialLoginHelper : SingleInstance<SocialLoginHelper>
{
    /// <summary>Success, the access token and the error's text.</summary>
    public event Action<SocialLoginHelper, bool, string?, string?>? OnUserLoggedToSocial;
    public event Action<SocialLoginHelper, string>? OnUserFirstNameRecived;
    public event Action<SocialLoginHelper, string>? OnUserEmailRecived;

    public static SocialLoginHelper SocialLoginHelperInstance => Instance;

    public ISocialNetwork? Network
    {
        get;
        set
        {
            field = value;
            // The field is set first because readProfile goes through Network. A login that
            // already exists once the network is ready thus gets its profile read without a new
            // LogIn.
            value?.Initialize(readProfile);
        }
    }

    public string? FirstName { get; set; }
    public string? Email { get; set; }

    public string? AccesToken => Network?.AccessToken;
    public bool IsSocialFeatureAvailable => Network is not null;
    public bool IsLoggedIn => AccesToken is not null;

    public bool LogIn()
    {
        if (Network is null || IsLoggedIn) return false;
        Network.LogIn(["public_profile", "email"], authCallBack);
        return true;
    }

    /// <summary>The name and address go too, or they would end up in the next account's data.</summary>
    public void LogOut()
    {
        if (IsLoggedIn) Network!.LogOut();
        FirstName = Email = null;
    }

    private void authCallBack(string? error)
    {
        // No error and no token counts as a cancelled login, so success takes both an empty error
        // and a token.
        if (string.IsNullOrEmpty(error)) error = IsLoggedIn ? null : "Operation failure: User has canceled log-in request.";
        if (error is null) readProfile();
        else Log.Warning(error);
        OnUserLoggedToSocial?.Invoke(this, error is null, AccesToken, error);
    }

    private void readProfile()
    {
        if (!IsLoggedIn) return;
        // The listeners come as a function because passing the event itself would fix its
        // subscribers at the time of the request; this way, those who subscribe before the answer
        // are called too.
        read("first_name", name => FirstName = name, () => OnUserFirstNameRecived);
        read("email", address => Email = address, () => OnUserEmailRecived);

        void read(string field, Action<string> keep, Func<Action<SocialLoginHelper, string>?> listeners) =>
            Network!.Get($"/me?fields={field}", (error, result) =>
        {
            if (!string.IsNullOrEmpty(error) || !result.TryGetValue(field, out var value))
            {
                Log.Warning($"The social network gave no {field}. {error}");
                return;
            }

            keep(value);
            listeners()?.Invoke(this, value);
        });
    }
}
