namespace Wildmarch.Screens.Events;

/// <summary>
/// The packs of one event's shop, each a cell, in the shop's order. The shop windows show it, and so does the pack tab
/// of an event's sheet. A purchase redraws the list where it was scrolled to, while a copy of the pack's cell grows
/// and fades away above it, held within the list's own bounds so that it never spills over the window or the board.
/// </summary>
public sealed class EventPackList : Widget
{
    private readonly Column _cells = Column().Gap(14);
    private const float GHOST_SECONDS = 1.2f;
    private const float GHOST_SCALE = 2;

    private readonly ScrollView _scroll;
    private readonly Widget _ghosts = new Widget().Fill().Clip().PassThrough().Named("pack_ghosts");

    public EventPackList(EventPackShop shop)
    {
        Sale = new EventPackSale(shop);
        _scroll = Scroll(_cells);
        Add(_scroll);
        Add(_ghosts);
    }

    public EventPackSale Sale { get; }

    /// <summary>Draws every pack afresh, at the top, or where the list stood.</summary>
    public void Refresh(bool keepScroll = true)
    {
        var offset = _scroll.ScrollOffset;
        _cells.ShowItems(Sale.Packs(), () => new EventPackCell(OnClickBuy), (cell, pack) => cell.Show(pack, Sale));
        _scroll.ScrollOffset = keepScroll ? offset : 0;
    }

    private void OnClickBuy(EventPackIapData pack, EventPackCell cell)
    {
        switch (Sale.Buy(pack, () => Delivered(pack, cell)))
        {
            case PackSaleOutcome.SoldOut:
                ToastManager.ShowKey("limited");
                break;
            case PackSaleOutcome.Short:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
                break;
            case PackSaleOutcome.Sold:
                Delivered(pack, cell);
                break;
        }
    }

    private void Delivered(EventPackIapData pack, EventPackCell cell)
    {
        if (IsDestroyed)
            return;
        // The grant has announced the rewards with their toast and flying icons already.
        AudioController.Play(AudioConstants.UI_CLAIM);
        PlayClaimVFX(pack, cell);
        Refresh();
    }

    /// <summary>
    /// A copy of the cell, as the purchase has left it and lit with the claim's stamp, grows to twice its size and
    /// fades where it stood.
    /// </summary>
    private void PlayClaimVFX(EventPackIapData pack, EventPackCell cell)
    {
        var copy = new EventPackCell(static (_, _) => { });
        copy.Show(pack, Sale);
        copy.ShowClaimMark();
        copy.Name = "claimed_copy";
        var (from, size) = (cell.CanvasCenter, cell.ActualSize);
        _ghosts.Add(copy.Size(size.X, size.Y).Centered().PassThrough()).CanvasCenter = from;
        copy.ScaleTo(GHOST_SCALE, GHOST_SECONDS);
        copy.FadeTo(0, GHOST_SECONDS).OnComplete(copy.Destroy);
    }
}
