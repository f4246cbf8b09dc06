namespace Wildmarch.Screens.Shop;

/// <summary>Names a requested pack, says that it costs nothing, and asks whether to take it.</summary>
[Template(ModalId.PACK_STORE)]
public sealed class PackStoreModal : Modal<PackStoreModalData>
{
    private const float GIFT_SIZE = 200;

    private readonly CoveredCloseButtons _covered = new();

    /// <summary>The name that a card last sold a product under, where the card names it otherwise than its table.</summary>
    private static (string ProductId, string Name)? _soldAs;

    /// <summary>Asks about the product under the card's name the next time it is requested.</summary>
    public static void SellAs(IAPConfigItemBase pack, string name) => _soldAs = (pack.AndroidId, name);

    private static string NameOf(IAPConfigItemBase pack) =>
        _soldAs is { } card && card.ProductId == pack.AndroidId ? card.Name : PassPremium.NameOf(pack);

    protected override void Initialize(PackStoreModalData data) => _covered.Hide(this);

    protected override void CleanUp() => _covered.Show();

    protected override Widget Build() =>
        Kit.Window(
            "pack_store_title",
            Kit.Tile(Theme.Blue, [Kit.Title(NameOf(Data.Pack)), .. Contents()]),
            Kit.Card(
                Kit.ValueRow(Tr("pack_store_list_price"), Kit.Body($"<s>{Data.PriceText}</s>").Colored(Theme.FaintInk)),
                Kit.ValueRow(Tr("pack_store_you_pay"), Kit.Badge(Tr("pack_store_nothing"), Theme.Green))
            ),
            Kit.Paragraph(Tr("pack_store_no_charge")),
            Row(Kit.CancelButton(() => Answer(false)), Kit.ConfirmButton("confirm", () => Answer(true)))
                .Gap(36)
                .Justify(Align.Center)
        );

    /// <summary>
    /// Gold shows as the grant pays it, with the charter's purse, as the toast after it does.
    /// A starter pack lists what each of its days pays; a charter what it pays at once and each day, and its perks; a pass what it does and all that its premium
    /// lane holds this season, as the pass's own offer does; a perk has no items to show.
    /// </summary>
    private IEnumerable<Widget?> Contents()
    {
        if (PassPremium.TrackOf(Data.Pack) is { } track)
        {
            if (((PassPackData)Data.Pack).DescriptionKey is [_, ..] description)
                yield return Kit.Paragraph(Tr(description), Theme.SmallText);
            yield return Kit.Body(Tr("pass_premium_total"), Theme.SmallText);
            yield return new ResourceContainer()
                .Init(PassPremium.Holds(track, Data.Pack).AsReceived())
                .Named("pack_store_premium");
            yield break;
        }
        if (StarterPackOffer.DaysOf(Data.Pack) is [_, ..] days)
        {
            for (var day = 1; day <= days.Length; day++)
                yield return Row(
                        Kit.Body($"{Tr("day")} {day}", Theme.SmallText).Width(110).Left(),
                        new ResourceContainer().Init(days[day - 1].Rewards.AsReceived()).Named($"pack_store_day_{day}")
                    )
                    .Gap(12)
                    .Justify(Align.Center);
            yield break;
        }
        var (daily, perks) = (CharterPerks.DailyRewardsOf(Data.Pack), CharterPerks.Of(Data.Pack));
        var isCharter = daily.Count > 0 || perks.Count > 0;
        if (Data.Pack.Rewards.Length == 0 && !isCharter)
        {
            yield return Kit.Icon(Icons.Gift, GIFT_SIZE).Centered();
            yield break;
        }
        if (Data.Pack.Rewards.Length > 0)
        {
            yield return isCharter ? Kit.Body(Tr("subscription_now"), Theme.SmallText) : null;
            yield return new ResourceContainer().Init(Data.Pack.Rewards.AsReceived());
        }
        if (daily.Count > 0)
        {
            yield return Kit.Body(Tr("subscription_daily"), Theme.SmallText);
            yield return new ResourceContainer().Init(daily.AsReceived()).Named("pack_store_daily");
        }
        if (perks.Count > 0)
            yield return Kit.Paragraph(string.Join("\n", perks), Theme.SmallText).Named("pack_store_perks");
    }

    private void Answer(bool isConfirmed)
    {
        if (IsClosing)
            return;
        Data.IsConfirmed = isConfirmed;
        Close();
    }
}
