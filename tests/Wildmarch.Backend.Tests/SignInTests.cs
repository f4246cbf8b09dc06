/*
 * Checks signing in, linking a second identity and reporting achievements against the local
 * services. The constructor initialises the gateway, which logins depend on, so a test that
 * restarts the game must do so again. Login sends a method through LoginService and gives back the
 * result code, the method that answered and the player id, which is null on failure.
 */
using static Wildmarch.Definitions.AuthMethod;

namespace Wildmarch.Backend.Tests;

public sealed class SignInTests : ServicesTest
{
    public SignInTests() => Run(Gateway.InitAsync());

    /// <summary>
    /// The automatic method falls back to guest when the games account fails, with code 0, while a
    /// method asked for by name keeps its name and reports its own failure. Binding answers 11
    /// because no user is signed in yet to bind to.
    /// </summary>
    [Theory]
    [InlineData(LOGIN_AUTO, ServiceCall.None, 0, LOGIN_GOOGLE_PLAY_GAME)]
    [InlineData(LOGIN_AUTO, ServiceCall.GamesAccount, 0, LOGIN_GUEST)]
    [InlineData(LOGIN_AUTO, ServiceCall.All, 1, LOGIN_GUEST)]
    [InlineData(LOGIN_GOOGLE_PLAY_GAME, ServiceCall.GamesAccount, 1000, LOGIN_GOOGLE_PLAY_GAME)]
    [InlineData(LOGIN_GOOGLE_PLAY_GAME, ServiceCall.SignIn, 1100, LOGIN_GOOGLE_PLAY_GAME)]
    [InlineData(LOGIN_APPLE, ServiceCall.None, 0, LOGIN_APPLE)]
    [InlineData(LOGIN_APPLE, ServiceCall.Identity, 1, LOGIN_APPLE)]
    [InlineData(BINDING_APPLE, ServiceCall.None, 11, BINDING_APPLE)]
    [InlineData(BINDING_GOOGLE_PLAY_GAME, ServiceCall.None, 11, BINDING_GOOGLE_PLAY_GAME)]
    [InlineData(LOGIN_FACEBOOK, ServiceCall.None, 1, LOGIN_GUEST)]
    public void Each_method_answers_its_code_and_an_id_only_on_success(
        int asked,
        ServiceCall failing,
        int code,
        int answered
    )
    {
        Game.Services.Failing = failing;
        var result = Login(asked);
        Assert.Equal((code, answered, code == 0), (result.ResultCode, result.AuthMethod, result.PlayerId is not null));
    }

    [Fact]
    public void The_entry_by_number_routes_one_method_and_falls_back_to_nothing()
    {
        var result = Run(LoginService.Instance.Login(LOGIN_AUTO));
        Assert.Equal((1, LOGIN_GUEST, null), (result.ResultCode, result.AuthMethod, result.PlayerId));
        Assert.Null(FirebaseManager.Instance.User);
    }

    [Fact]
    public void The_user_is_remembered_between_runs_and_a_linked_identity_leads_to_the_same_one()
    {
        var id = Login(LOGIN_GOOGLE_PLAY_GAME).PlayerId;
        Assert.Equal(id, Login(BINDING_APPLE).PlayerId);

        Game.Restart();
        Run(Gateway.InitAsync());
        Assert.Equal(id, Login(LOGIN_GUEST).PlayerId);
        // Counted before the next login: the guest was answered from the remembered user, without
        // a sign-in call in this run.
        Assert.Equal(0, Game.Services.CountOf(ServiceCall.SignIn));
        Assert.Equal(id, Login(LOGIN_APPLE).PlayerId);
    }

    [Fact]
    public void A_token_works_only_with_the_nonce_that_it_was_issued_for()
    {
        // The token is issued for the hash of the nonce, while signing in takes the nonce itself,
        // so only "mine" would match.
        var (token, _) = Run(Services.Identity!.SignInAsync(FirebaseAppleUtils.Hash("mine")))!.Value;
        Assert.Throws<ServiceException>(() =>
            Run(Services.SignIn.SignInAsync(new(FirebaseAuthConstant.APPLE_AUTH_PROVIDER, token, "other")))
        );
    }

    [Fact]
    public void An_achievement_is_sent_until_it_has_been_confirmed_once()
    {
        foreach (var failing in new[] { ServiceCall.Achievements, ServiceCall.None, ServiceCall.None })
        {
            Game.Services.Failing = failing;
            GPGSAchievementManager.Instance.CompleteTower(50);
            GameLoop.RunFor(0.1f);
        }
        // The failed round and the confirmed one make two calls each and the third makes none: 2 +
        // 2 + 0.
        Assert.Equal(4, Game.Services.CountOf(ServiceCall.Achievements));
        Assert.Equal(
            (1, 0),
            (
                Device.Preferences.GetInt(GPGSIds.achievement_tower_climber_2),
                Device.Preferences.GetInt(GPGSIds.achievement_tower_climber_3)
            )
        );
    }

    private static LoginOutbound Login(int method) => Run(LoginService.Instance.Login(new LoginInbound(method)));
}
