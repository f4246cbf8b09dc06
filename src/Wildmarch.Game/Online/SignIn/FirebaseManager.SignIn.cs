/*
 * Signs the player in to the cloud service as a guest, through the platform's player account or
 * with an identity token, and keeps track of who is signed in. Each attempt answers with a
 * FirebaseSignInResult, and a ServiceException on the way becomes a LogicCode in it. The attempts
 * do not set User themselves: the service's StateChanged event leads to OnAuthStateChanged, which
 * stores the user and passes the id on to analytics, crash reports and ads. StartSignIn has to run
 * before that event is heard here.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    /// <summary>The last user seen signed in; a sign-out does not clear it.</summary>
    public CloudUser? User { get; private set; }

    public bool IsSignedIn() => _services?.SignIn.CurrentUser is not null;

    /// <summary>
    /// Reads User, not the service, so it still answers for the last user after a sign-out, when
    /// IsSignedIn is already false. Before any user was seen it is false.
    /// </summary>
    public bool IsAccountBinded(string providerId) => User?.Providers.Contains(providerId) ?? false;

    /// <summary>Takes the current user, whatever its provider, or else makes an anonymous one.</summary>
    public Task<FirebaseSignInResult> LoginGuest() =>
        SignInAsync(async () =>
        {
            Log.Info("[FIREBASE AUTH] Login Guest");
            return FirebaseSignInResult.Of(
                Services.SignIn.CurrentUser ?? await Services.SignIn.SignInAnonymouslyAsync()
            );
        });

    /// <summary>Signs in with the platform's player account. Its binding method signs in too, and links nothing.</summary>
    public Task<FirebaseSignInResult> LoginGooglePlayGame(int authMethod) =>
        SignInAsync(async () =>
        {
            if (authMethod == AuthMethod.BINDING_GOOGLE_PLAY_GAME && !IsSignedIn())
                return new(LogicCode.PLAYER_NOT_LOGIN);
            // An empty code stands for a failed or cancelled authentication as well as for a
            // platform that has no code to give.
            if (await RequestAuthCodeAsync(Services.GamesPlatform) is not { Length: > 0 } code)
                return new(LogicCode.LOGIN_GOOGLE_FAILED);

            try
            {
                return FirebaseSignInResult.Of(
                    await Services.SignIn.SignInAsync(new(FirebaseAuthConstant.GAMES_AUTH_PROVIDER, code))
                );
            }
            catch (ServiceException error) when (error.Number is null)
            {
                // Only an error without a number lands here. A numbered one passes the filter by
                // and is translated in SignInAsync.
                Log.Warning($"[FIREBASE AUTH] The credential sign-in failed: {error.Message}");
                return new(LogicCode.BINDING_FAILED);
            }
        });

    /// <summary>Signs in with an identity token, or with the binding method links it to the current user.</summary>
    public async Task<FirebaseSignInResult> LoginApple(int authMethod)
    {
        var linking = authMethod == AuthMethod.BINDING_APPLE;
        if (linking && !IsSignedIn())
            return new(LogicCode.PLAYER_NOT_LOGIN);

        try
        {
            // The provider sees only the hash, while the raw nonce goes into the credential, so
            // the sign-in service can match the token to this attempt.
            var rawNonce = FirebaseAppleUtils.GenerateRawNonce();
            // A platform without an identity provider and a declined sign-in, whose null does not
            // match the pattern, both end as FAILED.
            if (
                Services.Identity is not { } identity
                || await identity.SignInAsync(FirebaseAppleUtils.Hash(rawNonce)) is not var (token, code)
            )
                return new(LogicCode.FAILED);
            if (!linking && authMethod != AuthMethod.LOGIN_APPLE)
                return new(LogicCode.BINDING_FAILED);

            Log.Info(linking ? "[FIREBASE AUTH] Link with Firebase" : "[FIREBASE AUTH] Sign in with Firebase");
            var credential = new SignInCredential(FirebaseAuthConstant.APPLE_AUTH_PROVIDER, token, rawNonce, code);
            return FirebaseSignInResult.Of(
                await (linking ? Services.SignIn.LinkAsync(credential) : Services.SignIn.SignInAsync(credential))
            );
        }
        catch (ServiceException error)
        {
            Log.Error("Apple Login Exception! " + error.StackTrace);
            // This method does not go through SignInAsync, so the service's error number is
            // dropped here.
            return new(LogicCode.FAILED);
        }
    }

    private static async Task<string> RequestAuthCodeAsync(IGamesPlatform platform)
    {
        var status = platform.IsAuthenticated
            ? GamesSignInStatus.Success
            : await platform.AuthenticateAsync(interactive: false);
        // This attempt ends here; if the player signs in by hand, the next one finds them authenticated.
        if (status == GamesSignInStatus.Canceled)
            platform.AuthenticateAsync(interactive: true).Forget();
        return status == GamesSignInStatus.Success ? await platform.RequestAuthCodeAsync() : "";
    }

    /// <summary>
    /// The attempt is awaited inside the try; handing back its task directly would let its
    /// exceptions slip past the catch.
    /// </summary>
    private static async Task<FirebaseSignInResult> SignInAsync(Func<Task<FirebaseSignInResult>> attempt)
    {
        try
        {
            return await attempt();
        }
        catch (ServiceException error)
        {
            Log.Warning($"[FIREBASE AUTH] FirebaseException error={error.Number}: {error.Message}");
            // Error number 5 gives BINDING_FAILED + 5. Without a number the sum is null, and the
            // result is FAILED.
            return FirebaseSignInResult.Of(error);
        }
    }

    private void StartSignIn(ISignInService signIn)
    {
        // Removing the handler first keeps a repeated start with the same service from subscribing
        // it twice.
        signIn.StateChanged -= OnAuthStateChanged;
        signIn.StateChanged += OnAuthStateChanged;
        // Called by hand to pick up a user who was signed in before the handler was attached.
        OnAuthStateChanged();
    }

    private void OnAuthStateChanged()
    {
        var user = _services?.SignIn.CurrentUser;
        // Compares the object, not the record's fields: a new CloudUser with the same id still
        // replaces User, which keeps its Providers current.
        if (ReferenceEquals(user, User))
        {
            RecordCrashlytics("[FIREBASE] Signed in");
        }
        else if (user is not null)
        {
            User = user;
            Log.Info("[FIREBASE AUTH] Signed in ID = " + user.Id);
            RecordCrashlytics("[FIREBASE] Signed in");
            Services.Analytics.SetUserId(user.Id);
            Services.CrashReports.SetUserId(user.Id);
            AdsManager.Instance.SetUserId(user.Id);
            SetUserProperty("player_id", user.Id);
        }
        else
        {
            Log.Info("[FIREBASE AUTH] Signed out ID = " + User?.Id);
        }
    }
}
