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
    )
    {
        var reply = await Client.ClaimGiftCode(new GiftCodeOutbound(authProvider, authToken, code));
        return OnClaimGiftCode(reply.Code ?? GiftCodeResult.FAIL, reply.Data);
    }

    /// <returns>What the gift granted; null when there was no gift.</returns>
    public IReadOnlyList<ResourceData>? OnClaimGiftCode(int logicCode, string? giftCodeData)
    {
        switch (logicCode)
        {
            case GiftCodeResult.SUCCESS:
                return Receive(giftCodeData);
            case GiftCodeResult.GIFT_CODE_NOT_FOUND:
                ToastManager.ShowKey("gift_code_not_found");
                break;
            case GiftCodeResult.GIFT_CODE_IS_ALREADY_USED:
                ToastManager.ShowKey("gift_code_already_used");
                break;
            case GiftCodeResult.GIFT_CODE_IS_EXPIRED:
                ToastManager.ShowKey("gift_code_expire");
                break;
            default:
                ToastManager.Instance.Show($"{LocalizationUtils.GetLocalized("gift_code_error")} {logicCode}");
                break;
        }
        return null;
    }

    /// <returns>The items as they were granted, the gold purse's share included; a shop pack's are not listed.</returns>
    public List<ResourceData> AddGiftCodeReward(GiftCodeData giftCodeData)
    {
        if (!string.IsNullOrEmpty(giftCodeData.IAPPack))
            IAPManager.Instance.ProcessProduct(giftCodeData.IAPPack, ResourceEarnSourceType.GiftCode, isBuy: false);
        if (giftCodeData.Items is not { Count: > 0 } items)
            return [];

        var granted = DataManager.Local.AddResource(items, ResourceEarnSourceType.GiftCode);
        DataManager.Local.SaveToDevice();
        ToastManager.Instance.ShowToastWithVisualResource(granted, Vector2.Zero, FLY_IN_SPREAD);
        return granted;
    }

    private List<ResourceData>? Receive(string? text)
    {
        GiftCodeData? gift;
        try
        {
            gift = string.IsNullOrWhiteSpace(text) ? null : JsonService.Instance.Deserialize<GiftCodeData>(text);
        }
        catch (JsonException error)
        {
            Log.Error("The gift of a code is not valid.", error);
            return null;
        }

        if (gift is null)
        {
            ToastManager.ShowKey("gift_code_reward_empty");
            return null;
        }
        if (OnlineServices.Current?.Settings.CheatPanelValue == gift.Debug)
            Messenger.Publish(new EnableCheatCodeMessage(IsEnable: true));
        var granted = AddGiftCodeReward(gift);
        ToastManager.ShowKey("gift_code_success");
        return granted;
    }
}
