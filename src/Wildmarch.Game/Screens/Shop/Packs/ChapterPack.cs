namespace Wildmarch.Screens.Shop;

/// <summary>Offers one pack for each completed chapter, a chapter at a time.</summary>
public sealed class ChapterPack : Widget
{
    private readonly Image _banner = new();
    private readonly Label _title = Kit.Text(size: Theme.LargeText);
    private readonly ResourceContainer _rewards = new(Theme.SmallCellSize);
    private readonly KitButton _buy = Kit.PrimaryButton("").Small().Width(300).Named("buy");
    private readonly PerfectButton _previous = Kit.IconButton(Icons.Previous);
    private readonly PerfectButton _next = Kit.IconButton(Icons.Next);
    private readonly ChapterPackPager _pager = new(
        Config.ChapterPack_GetLastChapterId(),
        chapter => Local.IsPurchasedChapterPack(chapter)
    );

    public ChapterPack() =>
        this.Named("chapter_pack")
            .With(
                ShopKit.Banner(_banner, Column(_title, _rewards, _buy.OnPurchase(Buy)).Gap(18).Padding(130, 26)),
                _previous.OnClick(() => Turn(_pager.Previous)).Pin(Anchor.Left, 20),
                _next.OnClick(() => Turn(_pager.Next)).Pin(Anchor.Right, -20)
            );

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;
    private IAPShopConfigItem Pack => Config.ChapterPack_GetIapShopConfigItemByChapterId(_pager.Chapter);

    public void Refresh() => Turn(() => _pager.Reset(Local.GetChapterCompletedHighest()));

    private void Turn(Action step)
    {
        step();
        Active = _pager.Chapter > 0;
        if (!Active)
            return;
        _title.Text = $"{Tr(LocalizeKeys.WorldNameKey(Local.WorldIndex))} {Tr("chapter_pack_title", _pager.Chapter)}";
        _banner.SetSprite($"shop/chapter_{_pager.Banner}");
        // Gold as the grant pays it, with the charter's purse: the question and the toast after it show the same.
        _rewards.Init(Config.ChapterPack_GetRewards(_pager.Chapter - 1).AsReceived());
        (_buy.Text, _previous.Active, _next.Active) = (ShopKit.PriceOf(Pack), _pager.HasPrevious, _pager.HasNext);
    }

    private void Buy()
    {
        int chapter = _pager.Chapter;
        // The last pack of the table serves many chapters, so its table name would not say which one is asked for.
        PackStoreModal.SellAs(Pack, _title.Text);
        ShopKit.Request(
            Pack,
            () =>
            {
                PackBookkeeping.ChapterPackBought(chapter);
                Refresh();
            }
        );
    }
}
