namespace Wildmarch.Screens.Events;

/// <summary>
/// The packs of one event's shop, each a cell, in the shop's order. The shop windows show it, and so does the pack tab
/// of an event's sheet. A purchase redraws the list where it was scrolled to, while a copy of the pack's cell grows
/// and fades away above it, held within the list's own bounds so that it never spills over the window or the board.
/// Where the shop lists its sold-out packs last, a pack just sold out keeps its row while the pointer stays over the
/// list, so that the next press lands on the row it was aimed at, however long the player reads first: the list closes
/// up once the pointer leaves it.
/// </summary>
public sealed class EventPackList : Widget
{
    private readonly Column _cells = Column().Gap(14);
    private const float GHOST_SECONDS = 1.2f;
    private const float GHOST_SCALE = 2;

    private readonly ScrollView _scroll;
    private readonly Widget _ghosts = new Widget().Fill().Clip().PassThrough().Named("pack_ghosts");
    private List<int>? _heldOrder;

    public EventPackList(EventPackShop shop)
    {
        Sale = new EventPackSale(shop);
        _scroll = Scroll(_cells);
        Add(_scroll);
        Add(_ghosts);
    }

    public EventPackSale Sale { get; }

    /// <summary>Whether a pack just sold out still holds its row until the pointer leaves the list.</summary>
    public bool HoldsOrder => _heldOrder is not null;

    /// <summary>
    /// Draws every pack afresh, at the top, or where the list stood. Drawn from the top, the list closes up at once.
    /// </summary>
    public void Refresh(bool keepScroll = true)
    {
        var offset = _scroll.ScrollOffset;
        if (!keepScroll)
            _heldOrder = null;
        var packs = Sale.Packs();
        if (_heldOrder is { } held)
            packs = [.. packs.OrderBy(pack => held.IndexOf(pack.UniquePackId) is var at and >= 0 ? at : int.MaxValue)];
        _cells.ShowItems(packs, () => new EventPackCell(OnClickBuy), (cell, pack) => cell.Show(pack, Sale));
        _scroll.ScrollOffset = keepScroll ? offset : 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_heldOrder is null)
            return;
        if (!CanvasRect.Contains(Input.PointerPosition))
        {
            _heldOrder = null;
            Refresh();
        }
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
        if (Sale.Shop.SoldOutLast)
            _heldOrder ??= [.. _cells.Children.OfType<EventPackCell>().Select(each => each.Pack?.UniquePackId ?? -1)];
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
