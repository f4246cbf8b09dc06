using System.Net;
using System.Text.Json.Nodes;

namespace Wildmarch.Tests.LiveOps;

/// <summary>
/// A claim that pays nothing says why: a code unknown, used, expired or broken in words, a claim the service could not
/// record with why it could not; any other answer, a request that failed among them, by its number.
/// </summary>
public sealed class GiftCodeRefusalTests : BootedGame
{
    [Theory]
    [InlineData(GiftCodeResult.FAIL, null, null)]
    [InlineData(GiftCodeResult.SERVER_ERROR, "NoRoom", "gift_code_no_room")]
    [InlineData(GiftCodeResult.SERVER_ERROR, "NoRight", "gift_code_no_right")]
    [InlineData(GiftCodeResult.SERVER_ERROR, "Other", "gift_code_not_recorded")]
    [InlineData(GiftCodeResult.SERVER_ERROR, null, "gift_code_not_recorded")]
    [InlineData(GiftCodeResult.INVALID_INPUT_DATA, null, null)]
    [InlineData(GiftCodeResult.GIFT_CODE_NOT_FOUND, null, "gift_code_not_found")]
    [InlineData(GiftCodeResult.GIFT_CODE_IS_ALREADY_USED, null, "gift_code_already_used")]
    [InlineData(GiftCodeResult.GIFT_CODE_IS_EXPIRED, null, "gift_code_expire")]
    [InlineData(GiftCodeResult.GIFT_CODE_INVALID, null, "gift_code_broken")]
    // Given, but in a form that the game cannot read: nothing is given.
    [InlineData(GiftCodeResult.SUCCESS, "{", "gift_code_broken")]
    [InlineData(GiftCodeResult.INVALID_API_VERSION, null, null)]
    [InlineData(GiftCodeResult.INVALID_INBOUND_HASH, null, null)]
    [InlineData(GiftCodeResult.GAME_NOT_FOUND, null, null)]
    [InlineData(GiftCodeResult.ALREADY_CLAIMED_OTHER_FROM_SAME_GROUP, null, null)]
    public void Each_answer_of_the_service_is_told_in_its_words(int result, string? data, string? key)
    {
        (OnlineServices.Current! with { Http = new FixedAnswer(result, data) }).Install();
        var gems = Held(ResourceType.Gem);

        var answer = GameLoop.Run(GiftCodeManager.Instance.ClaimAndAnswer(AuthProvider.ANDROID_DEVICE, "player", "A"));

        Assert.Equal(key is null ? $"{Tr("gift_code_error")} {result}" : Tr(key), answer.Text);
        Assert.Equal((null, gems), (answer.Granted, Held(ResourceType.Gem)));
        Game.TakeErrors();
    }

    private sealed class FixedAnswer(int result, string? data) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(
                new HttpResponseMessage(HttpStatusCode.OK)
                {
                    Content = new StringContent(new JsonObject { ["code"] = result, ["data"] = data }.ToJsonString()),
                }
            );
    }
}
