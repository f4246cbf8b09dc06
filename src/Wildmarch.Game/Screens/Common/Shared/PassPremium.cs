using System.Globalization;

namespace Wildmarch.Screens.Common;

/// <summary>How a pass's premium lane is sold: its pack's price, and the request that delivers it.</summary>
public static class PassPremium
{
    /// <summary>The price of the pack that opens the stage on show, or "activated" once it is open.</summary>
    public static string PriceText(PassTrack track)
    {
        if (track.IsActivePremium)
            return Tr("activated");
        if (track.PremiumPack is not { } pack)
            return "";
        var price = PriceOf(pack);
        return track.IsSecondStage ? $"{Tr("purchase_skill")}\n<size=70%>{price}" : price;
    }

    /// <summary>
    /// A pack's name as the store and the pass's premium window give it. The trail's packs carry the name of the season's trail, as
    /// its window and the menu's card do.
    /// </summary>
    public static string NameOf(IAPConfigItemBase pack)
    {
        if (PassPremium.TrackOf(pack) != PassTracks.JackPot)
            return Tr(PackStoreModalData.NameKeyOf(pack));
        var trail = TrailLook.NameOf(BattlePassJackPotUtil.Instance.GetCurrentDataId());
        return pack is PassPackData { IsPlus: true } ? Tr("trail_pack_plus", trail) : Tr("trail_pack_premium", trail);
    }

    /// <summary>The store's price text, or the table's cost when the store has none.</summary>
    public static string PriceOf(IAPConfigItemBase pack)
    {
        var fallback = pack.Cost.ToString(CultureInfo.InvariantCulture) + "$";
        return IAPManager.Instance.GetLocalizedPriceString(pack.AndroidId, fallback) is { Length: > 0 } text
            ? text
            : fallback;
    }

    /// <summary>The pass whose premium this pack opens; none for any other pack.</summary>
    public static PassTrack? TrackOf(IAPConfigItemBase pack) =>
        pack is PassPackData
            ? PassTracks.All.FirstOrDefault(track => track.Table().Packs.Any(sold => sold.AndroidId == pack.AndroidId))
            : null;

    /// <summary>
    /// Everything that the premium lane holds this season: of a pass in two stages, the stage that this pack opens.
    /// </summary>
    public static List<ResourceData> Holds(PassTrack track, IAPConfigItemBase pack)
    {
        var table = track.Table();
        if (!track.IsStaged)
            return table.GetTotalResourcePremium(track.DataId());
        var isSecondStage = Array.FindIndex(table.Packs, sold => sold.AndroidId == pack.AndroidId) == 1;
        return table.GetTotalResourcePremium(track.DataId(), isSecondStage);
    }

    /// <summary>Requests the premium pack. The delivery opens the lane; on success the save is forced at once.</summary>
    /// <param name="failKey">What a failed request says, if anything.</param>
    public static void Buy(PassTrack track, IAPConfigItemBase? pack, Action onBought, string? failKey = null)
    {
        if (track.IsActivePremium || (pack ?? track.PremiumPack) is not { } chosen)
            return;
        IAPManager.Instance.BuyProduct(
            chosen.AndroidId,
            (status, _, _) =>
            {
                if (status != IAPOperationStatus.Success)
                {
                    if (failKey is not null)
                        ToastManager.ShowKey(failKey);
                    return;
                }
                PackBookkeeping.PremiumPassBought();
                ToastManager.ShowKey("success");
                onBought();
            }
        );
    }
}
