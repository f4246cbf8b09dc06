using System.Text.Json;

namespace Wildmarch.LiveOps;

/// <summary>
/// Claims gift codes, and turns the replies into grants and toasts. The service keeps a claim's gift owed until the
/// game, having saved it, says so; what a game that died or could not save in between is owed it takes at the next
/// start or sign-in.
/// </summary>
public sealed class GiftCodeManager : Singleton<GiftCodeManager>
{
    private const float FLY_IN_SPREAD = 0.2f;

    private static GiftCodeService Client => new(DataManager.Config.GetApiGiftCodeInfo().Items[0]);

    private static List<string> Granted => PlayerService.Instance.Player.Shop.GiftCodesGranted;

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
        var outbound = new GiftCodeOutbound(authProvider, authToken, code);
        var reply = await Client.ClaimGiftCode(outbound);
        var answer = Answer(reply.Code ?? GiftCodeResult.FAIL, reply.Data, ServiceFormOf(code), flyFrom);
        // Said on its own, so that the window shows the answer in the frame that the gains start to fly.
        if (reply.Code == GiftCodeResult.SUCCESS)
            SayGrantedOnceSavedAsync(outbound).Forget();
        return answer;
    }

    /// <summary>
    /// Takes the gifts of the claims that the service recorded but the game never said it holds: those whose answer
    /// a kill or a failed save cut off are granted, those already in the progress only acknowledged. Each is told once
    /// the device holds it, on its own, so that a disk that fails holds up nothing else.
    /// </summary>
    public async Task CollectOwedAsync()
    {
        var local = DataManager.Local;
        if (!local.IsLogon)
            return;
        var player = local.CurrentPlayerId;
        var reply = await Client.OwedGiftCodes(new GiftCodeOutbound(AuthProvider.ANDROID_DEVICE, player, null));
        if (reply.Code != GiftCodeResult.SUCCESS)
        {
            Log.Info($"The gifts owed could not be asked for: result {reply.Code}.");
            return;
        }
        IReadOnlyList<OwedGift> owed;
        try
        {
            owed = OwedGift.ListOf(reply.Data);
        }
        catch (JsonException error)
        {
            Log.Warning("The gifts owed could not be read.", error);
            return;
        }
        foreach (var gift in owed)
        {
            // What is owed is owed to the player who asked, who may have signed in to another account meanwhile.
            if (local.CurrentPlayerId != player)
                return;
            Receive(gift.Gift, gift.Code, flyFrom: default);
            SayGrantedOnceSavedAsync(new GiftCodeOutbound(AuthProvider.ANDROID_DEVICE, player, gift.Code)).Forget();
        }
    }

    /// <summary>The code as the service keeps it, and as the save records it.</summary>
    private static string ServiceFormOf(string code) => code.Trim().ToUpperInvariant();

    // Told before the device holds the gift, the claim would be lost with the progress that a failed save left
    // unwritten. Untold or unheard, it stays owed, and the next start grants or acknowledges it.
    private static async Task SayGrantedOnceSavedAsync(GiftCodeOutbound outbound)
    {
        if (!await PlayerService.Instance.WhenProgressSaved())
        {
            Log.Info(
                $"The gift of the code {outbound.Code} was not saved before the progress was replaced; it stays owed."
            );
            return;
        }
        var reply = await Client.GrantedGiftCode(outbound);
        if (reply.Code != GiftCodeResult.SUCCESS)
            Log.Info($"A granted gift code was not acknowledged: result {reply.Code}.");
    }

    private GiftCodeAnswer Answer(int logicCode, string? giftCodeData, string? code, Vector2 flyFrom = default)
    {
        if (logicCode == GiftCodeResult.SUCCESS)
            return Receive(giftCodeData, code, flyFrom);
        var refusal = GiftCodeRefusal.TextOf(logicCode, giftCodeData);
        Log.Info(
            $"The gift code {code ?? "(none given)"} was refused with result {logicCode} ({GiftCodeResult.NameOf(logicCode)}): {refusal}"
        );
        ToastManager.Instance.Show(refusal);
        return new GiftCodeAnswer(null, refusal);
    }

    /// <returns>The items as they were granted, the gold purse's share included; a shop pack's are not listed.</returns>
    private List<ResourceData> AddGiftCodeReward(GiftCodeData giftCodeData, Vector2 flyFrom = default)
    {
        // The items first, in memory: the pack's delivery writes the save, which must then hold the whole gift.
        var granted = giftCodeData.Items is { Count: > 0 } items
            ? DataManager.Local.AddResource(items, ResourceEarnSourceType.GiftCode)
            : [];
        if (!string.IsNullOrEmpty(giftCodeData.IAPPack))
            IAPManager.Instance.ProcessProduct(giftCodeData.IAPPack, ResourceEarnSourceType.GiftCode, isBuy: false);
        DataManager.Local.SaveToDevice();
        if (granted is [_, ..])
            ToastManager.Instance.ShowToastWithVisualResource(granted, flyFrom, FLY_IN_SPREAD);
        return granted;
    }

    private GiftCodeAnswer Receive(string? text, string? code, Vector2 flyFrom)
    {
        GiftCodeData? gift;
        try
        {
            gift = string.IsNullOrWhiteSpace(text) ? null : JsonService.Instance.Deserialize<GiftCodeData>(text);
        }
        catch (JsonException error)
        {
            Log.Error("The gift of a code is not valid.", error);
            return new GiftCodeAnswer(null, GiftCodeRefusal.Unreadable);
        }

        if (gift is null)
        {
            ToastManager.ShowKey("gift_code_reward_empty");
            return new GiftCodeAnswer(null, LocalizationUtils.GetLocalized("gift_code_reward_empty"));
        }
        if (code is not null)
        {
            // Granted already, by a start that took it as owed while the claim's answer was on its way.
            if (Granted.Contains(code))
                return new GiftCodeAnswer(null, LocalizationUtils.GetLocalized("gift_code_already_used"));
            Granted.Add(code);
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
