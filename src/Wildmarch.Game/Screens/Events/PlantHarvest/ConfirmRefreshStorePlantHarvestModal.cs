namespace Wildmarch.Screens.Events;

/// <summary>
/// Calls new prices at the harvest market: for a video, as many times as the save's whole life allows, or for a
/// market bell. Either way the next change of prices is a full interval away.
/// </summary>
[Template(ModalId.ConfirmRefreshStorePlantHarvestModal)]
public sealed class ConfirmRefreshStorePlantHarvestModal : Modal<ModalData>
{
    private readonly ReturnResourcesObj _ticket = new(Theme.CellSize);
    private readonly Label _ticketText = Kit.Body(size: Theme.NormalText).Named("plant_harvest_refresh_bells");
    private readonly Label _videoText = Kit.Body(size: Theme.NormalText).Named("plant_harvest_refresh_videos");
    private readonly RedDot _videoDot = Kit.RedDot();
    private readonly RedDot _bellDot = Kit.RedDot();
    private KitButton _video = null!;
    private KitButton _bell = null!;

    protected override Widget Build()
    {
        _video = Kit.AdButton("plant_harvest_refresh_video", OnBtRefreshAdsClick).WithoutVideo("free");
        // Short of bells, Ring looks unable as the kit's buttons that can't pay do; a tap still says what is lacking.
        _bell = Kit.PrimaryButton("plant_harvest_refresh_ticket", OnBtRefreshClick)
            .ActsWhen(() => CropStore.Tickets >= CropStore.Table.CostPriceResetTicket);
        _video.With(_videoDot);
        _bell.With(_bellDot);
        return Kit.Window(
            "plant_harvest_refresh_title",
            Kit.Paragraph(Tr("plant_harvest_refresh_text")).Centered(),
            Row(
                    Column(
                            Stack(Kit.Icon(Icons.Video, 96))
                                .Size(Theme.CellSize)
                                .Background(Theme.Green.Framed)
                                .Centered(),
                            _videoText.Centered(),
                            _video
                        )
                        .Gap(12)
                        .Grow(),
                    Column(_ticket.Centered(), _ticketText.Centered(), _bell).Gap(12).Grow()
                )
                .Gap(30)
        );
    }

    protected override void Initialize(ModalData data)
    {
        _ticket.Init(new ResourceData(ResourceType.PlantHarvestResetShopTicket, 0, 1));
        _ticket.HideResourceText();
        LoadRefresh();
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.PlantHarvestResetShopTicket)
                LoadRefresh();
        });
    }

    private void LoadRefresh()
    {
        var left = CropStore.VideosLeft;
        var most = CropStore.Table.MaxAdsRefresh;
        // Both counts read as every count of the events does, what is held first: the calls left of the save's
        // videos, and the bells held against a call's price.
        _videoText.Text = Tr("plant_harvest_refresh_videos_left", $"<color={Colour(left >= 1)}>{left}</color>/{most}");
        _video.Interactable = left >= 1;
        _video.Grey = left < 1;
        _videoDot.Active = left >= 1;
        var tickets = CropStore.Tickets;
        var enough = tickets >= CropStore.Table.CostPriceResetTicket;
        _ticketText.Text = Tr(
            "plant_harvest_refresh_bells",
            $"<color={Colour(enough)}>{tickets}</color>/{CropStore.Table.CostPriceResetTicket}"
        );
        _bellDot.Active = enough;
    }

    private static string Colour(bool enough) => (enough ? Theme.GoodInk : Theme.BadInk).ToHex();

    private void OnBtRefreshAdsClick()
    {
        var refusal = CropStore.RefreshByVideo(OnRefreshed);
        if (refusal == CropStoreRefusal.Locked)
            ToastManager.ShowKey(CropStore.RefusalKey(refusal));
        else if (refusal != CropStoreRefusal.None)
            LoadRefresh();
    }

    private void OnBtRefreshClick()
    {
        var refusal = CropStore.RefreshByTicket();
        if (refusal == CropStoreRefusal.None)
            OnRefreshed();
        else
            ToastManager.ShowKey(CropStore.RefusalKey(refusal));
    }

    private void OnRefreshed()
    {
        ToastManager.ShowKey("success");
        if (!IsDestroyed)
            Close(true);
    }
}
