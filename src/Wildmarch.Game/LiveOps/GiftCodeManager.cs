using System.Text.Json;

namespace Wildmarch.LiveOps;

/// <summary>Claims gift codes, and turns the replies into grants and toasts.</summary>
public sealed class GiftCodeManager : Singleton<GiftCodeManager>
{
    private const float FLY_IN_SPREAD = 0.2f;

    private static GiftCodeService Client => new(DataManager.Config.GetApiGiftCodeInfo().Items[0]);

    public Task<GiftCodeInbound> CheckGiftCode(AuthProvider authProvider, string? authToken, string code) =>
        Client.CheckGiftCode(new GiftCodeOutbound(authProvider, authToken, code));

    /// <returns>What the gift granted; null when there was no gift.</returns>
    public async Task<IReadOnlyList<ResourceData>?> ClaimGiftCode(
        AuthProvider authProvider,
        string? authToken,
        string code
    ) => (await ClaimAndAnswer(authProvider, authToken, code)).Granted;

    /// <summary>Claims a code, and also tells in words how the claim went, for the window that asked to say it.</summary>
    /// <param name="flyFrom">Where the gains start their flight to the balances; zero is the middle of the screen.</param>
    public async Task<GiftCodeAnswer> ClaimAndAnswer(
        AuthProvider authProvider,
        string? authToken,
        string code,
        Vector2 flyFrom = default
    )
    {
        var reply = await Client.ClaimGiftCode(new GiftCodeOutbound(authProvider, authToken, code));
        return Answer(reply.Code ?? GiftCodeResult.FAIL, reply.Data, flyFrom);
    }

    /// <returns>What the gift granted; null when there was no gift.</returns>
    public IReadOnlyList<ResourceData>? OnClaimGiftCode(int logicCode, string? giftCodeData) =>
        Answer(logicCode, giftCodeData).Granted;

    private GiftCodeAnswer Answer(int logicCode, string? giftCodeData, Vector2 flyFrom = default)
    {
        if (logicCode == GiftCodeResult.SUCCESS)
            return Receive(giftCodeData, flyFrom);
        var refusal = logicCode switch
        {
            GiftCodeResult.GIFT_CODE_NOT_FOUND => LocalizationUtils.GetLocalized("gift_code_not_found"),
            GiftCodeResult.GIFT_CODE_IS_ALREADY_USED => LocalizationUtils.GetLocalized("gift_code_already_used"),
            GiftCodeResult.GIFT_CODE_IS_EXPIRED => LocalizationUtils.GetLocalized("gift_code_expire"),
            _ => $"{LocalizationUtils.GetLocalized("gift_code_error")} {logicCode}",
        };
        Log.Info($"A gift code was refused with result {logicCode}.");
        ToastManager.Instance.Show(refusal);
        return new GiftCodeAnswer(null, refusal);
    }

    /// <returns>The items as they were granted, the gold purse's share included; a shop pack's are not listed.</returns>
    public List<ResourceData> AddGiftCodeReward(GiftCodeData giftCodeData, Vector2 flyFrom = default)
    {
        if (!string.IsNullOrEmpty(giftCodeData.IAPPack))
            IAPManager.Instance.ProcessProduct(giftCodeData.IAPPack, ResourceEarnSourceType.GiftCode, isBuy: false);
        if (giftCodeData.Items is not { Count: > 0 } items)
            return [];

        var granted = DataManager.Local.AddResource(items, ResourceEarnSourceType.GiftCode);
        DataManager.Local.SaveToDevice();
        ToastManager.Instance.ShowToastWithVisualResource(granted, flyFrom, FLY_IN_SPREAD);
        return granted;
    }

    private GiftCodeAnswer Receive(string? text, Vector2 flyFrom)
    {
        GiftCodeData? gift;
        try
        {
            gift = string.IsNullOrWhiteSpace(text) ? null : JsonService.Instance.Deserialize<GiftCodeData>(text);
        }
        catch (JsonException error)
        {
            Log.Error("The gift of a code is not valid.", error);
            return new GiftCodeAnswer(
                null,
                $"{LocalizationUtils.GetLocalized("gift_code_error")} {GiftCodeResult.FAIL}"
            );
        }

        if (gift is null)
        {
            ToastManager.ShowKey("gift_code_reward_empty");
            return new GiftCodeAnswer(null, LocalizationUtils.GetLocalized("gift_code_reward_empty"));
        }
        if (OnlineServices.Current?.Settings.CheatPanelValue == gift.Debug)
            Messenger.Publish(new EnableCheatCodeMessage(IsEnable: true));
        var granted = AddGiftCodeReward(gift, flyFrom);
        ToastManager.ShowKey("gift_code_success");
        return new GiftCodeAnswer(granted, LocalizationUtils.GetLocalized("gift_code_success"));
    }
}

/// <summary>How a claim went: what it granted, null when nothing, and the words that say so.</summary>
public sealed record GiftCodeAnswer(IReadOnlyList<ResourceData>? Granted, string Text);
