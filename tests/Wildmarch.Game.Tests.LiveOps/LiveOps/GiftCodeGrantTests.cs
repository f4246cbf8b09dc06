/*
 * Follows one gift code from claim to disk in a booted game that serves its own live file. The
 * test saves once for a baseline, listens for data updates to catch the first changed save, and
 * claims the code twice. It then compares that save with the state in memory, and claims again
 * after a crash and a new boot.
 */
namespace Wildmarch.Tests.LiveOps;

/// <summary>
/// A gift code's gift reaches the device whole and with its code at the first write, so that a kill at any write
/// neither loses a part of it nor lets the gift, still owed by the service, be granted again.
/// </summary>
public sealed class GiftCodeGrantTests : BootedGame
{
    private const long DUST = 50;

    /// <summary>
    /// The gift contains a shop pack, so the purchase manager has to be ready before a claim.
    /// </summary>
    public GiftCodeGrantTests() => GameLoop.Run(IAPManager.Instance.InitAsync());

    private static void Claim(string code) =>
        GameLoop.Run(GiftCodeManager.Instance.ClaimGiftCode(AuthProvider.ANDROID_DEVICE, Local.CurrentPlayerId, code));

    private string DataFile => Path.Join(Game.DataFolder, "Save", "PlayerData.021");

    /// <summary>
    /// Reads and decrypts the save file on each call, so it shows what a restart would load and not
    /// the state in memory.
    /// </summary>
    private PlayerData OnDevice =>
        JsonService.Instance.Deserialize<PlayerData>(
            new RijndaelCryptoAlgorithm(GameConfig.Instance.SaveKey, GameConfig.Instance.SaveVector).Decrypt(
                File.ReadAllText(DataFile)
            )
        )!;

    [Fact]
    public void A_gift_with_a_pack_is_on_the_device_whole_at_its_first_write_and_its_code_is_granted_once()
    {
        var pack = Config.GetIAPShopConfigItemGem().First(pack => !pack.CanDuplicatePurchaseId);
        var gift = $$"""
            {"iap_pack":"{{pack.AndroidId}}","items":[{"resource_type":"Dust","resource_id":0,"resource_number":{{DUST}}}]}
            """;
        Game.SignIn();
        Game.ServeLive("gift_codes.json", $$"""{ "ONCE": { "gift": {{gift}} } }""");
        // Writes a baseline first, so that any later difference in the file comes from the claims.
        PlayerService.Instance.SaveToDevice();
        var dust = Held(ResourceType.Dust);
        var before = File.ReadAllText(DataFile);
        PlayerData? firstWritten = null;
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(_ =>
        {
            // Keeps only the first save that differs from the baseline; a later one could hide a
            // gift written in parts.
            if (firstWritten is null && File.ReadAllText(DataFile) != before)
                firstWritten = OnDevice;
        });

        for (var claim = 0; claim < 2; claim++)
            Claim(" once");

        Assert.NotNull(firstWritten);
        // Dust, pack count and granted code must all be in that one save. The second claim has
        // added nothing, or the dust would be 100 higher and not 50.
        Assert.Equal(
            (dust + DUST, 1, "ONCE"),
            (
                firstWritten.BasicInfo.ResourcesDictionary[Constant.GetResourceKey(ResourceType.Dust, 0)],
                firstWritten.Shop.ShopIapItemDictionary.GetValueOrDefault(pack.UniquePackId),
                string.Join(",", firstWritten.Shop.GiftCodesGranted)
            )
        );
        Assert.Equal((dust + DUST, 1), (Held(ResourceType.Dust), Local.GetCountBuyShopIapItemById(pack.UniquePackId)));

        // After the crash only the file on the device remains, so the code saved there is what
        // must stop a third grant.
        Game.Restart(crash: true);
        Game.Boot();
        Claim("ONCE");
        Assert.Equal((dust + DUST, 1), (Held(ResourceType.Dust), Local.GetCountBuyShopIapItemById(pack.UniquePackId)));
    }
}
