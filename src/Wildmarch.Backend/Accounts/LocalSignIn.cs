using Wildmarch.Backend.Storage;
using Wildmarch.Online;

namespace Wildmarch.Backend.Accounts;

/// <summary>Signs the local account in, and remembers between runs which user it was.</summary>
internal sealed class LocalSignIn(
    string account,
    InstallKey install,
    IssuedTokens tokens,
    Database database,
    ServiceLine line
) : ISignInService
{
    private const string ANONYMOUS = "anonymous";
    private const uint USER_IDS = 100_000_000;

    // The game adds 1100 to these to get its own result codes.
    private const int INVALID_CREDENTIAL = 4;
    private const int CREDENTIAL_ALREADY_IN_USE = 10;

    private CloudUser? _user;
    private bool _restored;

    public event Action? StateChanged;

    public CloudUser? CurrentUser
    {
        get
        {
            if (!_restored)
            {
                _restored = true;
                _user = Restore();
            }
            return _user;
        }
    }

    public async Task<CloudUser> SignInAnonymouslyAsync()
    {
        await line.ReachAsync(ServiceCall.SignIn);
        return Enter(ANONYMOUS, linkTo: null);
    }

    public async Task<CloudUser> SignInAsync(SignInCredential credential)
    {
        await VerifyAsync(credential);
        return Enter(credential.Provider, linkTo: null);
    }

    public async Task<CloudUser> LinkAsync(SignInCredential credential)
    {
        await VerifyAsync(credential);
        return Enter(credential.Provider, CurrentUser?.Id ?? throw new ServiceException("Nobody is signed in."));
    }

    private async Task VerifyAsync(SignInCredential credential)
    {
        await line.ReachAsync(ServiceCall.SignIn);
        if (!tokens.Redeem(credential.Provider, credential.Token, credential.RawNonce))
            throw new ServiceException("The credential is not valid.", INVALID_CREDENTIAL);
    }

    private CloudUser Enter(string provider, string? linkTo)
    {
        var user = database.Run(sql =>
        {
            var known = sql.Scalar<string>(
                "SELECT user FROM identities WHERE provider = $0 AND subject = $1",
                provider,
                account
            );
            if (known is not null && linkTo is not null && known != linkTo)
                throw new ServiceException("The credential belongs to another user.", CREDENTIAL_ALREADY_IN_USE);

            // Derived, not drawn: after the loss of the database the account still gets the id in its device save.
            // The install's key keeps two installs, whose accounts are named alike, from sharing one.
            var id = known ?? linkTo ?? NewUserId($"{provider}/{account}/{install.Value}");
            sql.Execute("INSERT OR IGNORE INTO identities VALUES ($0, $1, $2)", provider, account, id);
            sql.Execute("INSERT OR REPLACE INTO signed_in VALUES ($0, $1)", account, id);
            return Describe(sql, id);
        });
        (_user, _restored) = (user, true);
        StateChanged?.Invoke();
        return user;
    }

    private CloudUser? Restore()
    {
        try
        {
            return database.Run(sql =>
                sql.Scalar<string>("SELECT user FROM signed_in WHERE account = $0", account) is { } id
                    ? Describe(sql, id)
                    : null
            );
        }
        catch (ServiceException)
        {
            return null;
        }
    }

    private CloudUser Describe(Sql sql, string id) =>
        new(id, account, sql.Rows(row => row.GetString(0), "SELECT provider FROM identities WHERE user = $0", id));

    /// <summary>Eight digits: a player who has chosen no name goes by it.</summary>
    private static string NewUserId(string account) => $"{Convert.ToUInt32(Digest.Of(account)[..8], 16) % USER_IDS:D8}";
}
