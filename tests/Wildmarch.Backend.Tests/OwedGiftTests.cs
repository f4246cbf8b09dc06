using System.Text.Json.Nodes;

namespace Wildmarch.Backend.Tests;

/// <summary>
/// A code that the service has recorded stays owed to its player until the game, having saved the gift, says that it
/// holds it; the game takes what it is owed at each start and sign-in, once, wherever a kill cut the claim short.
/// </summary>
public sealed class OwedGiftTests : PlayerTest
{
    private const string CODE = "OWED";
    private const long GIFT_GEMS = 10;
    private const string GIFT = """{"items":[{"resource_type":"Gem","resource_id":0,"resource_number":10}]}""";

    public OwedGiftTests() => ServeLive("gift_codes.json", $$"""{ "{{CODE}}": { "gift": {{GIFT}} } }""");

    private static GiftCodeService Client => new(DataManager.Config.GetApiGiftCodeInfo().Items[0]);

    private static long Gems => Local.GetResource(ResourceType.Gem);

    private static GiftCodeOutbound Request(string? code, string? player = null) =>
        new(AuthProvider.ANDROID_DEVICE, player ?? Local.CurrentPlayerId, code);

    private static IReadOnlyList<OwedGift> OwedTo(string? player = null)
    {
        var reply = Run(Client.OwedGiftCodes(Request(null, player)));
        Assert.Equal(GiftCodeResult.SUCCESS, reply.Code);
        return OwedGift.ListOf(reply.Data);
    }

    private static bool HasStarted =>
        Stage.Scene.Address is SceneName.MAIN_MENU_SCENE or SceneName.BATTLE_MAP_SCENE
        && !SceneManager.Instance.IsLoaderScreenShowing;

    [Fact]
    public void A_claim_stays_owed_to_its_player_alone_until_the_game_says_it_is_granted()
    {
        Assert.Equal(GiftCodeResult.SUCCESS, Run(Client.ClaimGiftCode(Request(" owed"))).Code);
        var owed = Assert.Single(OwedTo());
        Assert.True(owed.Code == CODE && JsonNode.DeepEquals(Json(GIFT), Json(owed.Gift)));
        Assert.Empty(OwedTo("somebody else"));

        // Said twice, as by a game killed before it heard the first answer.
        for (var told = 0; told < 2; told++)
            Assert.Equal(GiftCodeResult.SUCCESS, Run(Client.GrantedGiftCode(Request("owed"))).Code);
        Assert.Empty(OwedTo());
        Assert.Equal(GiftCodeResult.GIFT_CODE_IS_ALREADY_USED, Run(Client.ClaimGiftCode(Request(CODE))).Code);
        Assert.Equal(GiftCodeResult.INVALID_INPUT_DATA, Run(Client.GrantedGiftCode(Request(null))).Code);
    }

    [Theory]
    [InlineData("after the service recorded it")]
    [InlineData("after the gift was saved")]
    public void A_claim_cut_short_by_a_kill_is_granted_once_by_the_starts_after_it(string cut)
    {
        var expected = Gems + GIFT_GEMS;
        if (cut == "after the service recorded it")
            Run(Client.ClaimGiftCode(Request(CODE)));
        else
        {
            var claim = GiftCodeManager.Instance.ClaimGiftCode(
                AuthProvider.ANDROID_DEVICE,
                Local.CurrentPlayerId,
                CODE
            );
            // The claim is on its way; whatever is asked after it is not heard.
            Game.Services.Failing = ServiceCall.GiftCodes;
            Run(claim);
            Assert.Equal(expected, Gems);
        }

        Game.Restart(crash: true);
        Game.Launch();
        GameLoop.RunUntil(() => HasStarted && Gems == expected, 30);
        GameLoop.RunFor(1);
        Assert.Equal(expected, Gems);

        Game.Restart(crash: true);
        Game.Boot(startClock: false);
        Assert.Equal(expected, Gems);
    }

    /// <summary>
    /// A gift that the device did not take stays owed: the save of the same run that holds it says it is granted, and
    /// else the next start takes it, once.
    /// </summary>
    [Theory]
    [InlineData("saved later in the run")]
    [InlineData("never saved in the run")]
    public void A_claim_whose_save_fails_stays_owed_until_a_save_holds_it(string after)
    {
        var expected = Gems + GIFT_GEMS;
        Local.SaveToDevice();
        var obstacle = Directory.CreateDirectory(Path.Join(Game.DataFolder, "Save", "PlayerData.021.tmp"));

        var answer = Run(
            GiftCodeManager.Instance.ClaimAndAnswer(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, CODE)
        );
        Settle();
        Assert.Equal((Tr("gift_code_success"), expected), (answer.Text, Gems));
        Assert.Equal(CODE, Assert.Single(OwedTo()).Code);
        Assert.Contains(Game.TakeErrors(), error => error.Contains("PlayerData could not be written"));

        if (after == "saved later in the run")
        {
            obstacle.Delete();
            GameLoop.RunFor(1);
            Assert.Empty(OwedTo());
            Game.Restart(crash: true);
        }
        else
        {
            Game.Restart();
            obstacle.Delete();
        }
        for (var start = 0; start < 2; start++)
        {
            Game.Boot(startClock: false);
            Settle();
            Assert.Equal(expected, Gems);
            Assert.Empty(OwedTo());
            Game.Restart(crash: true);
        }
    }

    [Fact]
    public void A_sign_in_takes_what_the_player_is_owed_once()
    {
        var expected = Gems + GIFT_GEMS;
        Run(Client.ClaimGiftCode(Request(CODE)));
        for (var signIn = 0; signIn < 2; signIn++)
        {
            Run(AccountSignIn.SignInAndRecordAsync());
            Assert.Equal(expected, Gems);
        }
    }
}
