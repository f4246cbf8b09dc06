/*
 * Shows one collectible in two panels, the showcase above a scrolling stat panel, and redraws both
 * whenever its data may have changed. Initialize checks the data, subscribes to the messages and
 * draws once; each later redraw goes through Refresh as well.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>One collectible: its showcase, its stats now and at the next star, its passive, and its star-up.</summary>
[Template(ModalId.COLLECTIBLE_INFO)]
public sealed class CollectibleInfoModal : LookModal<CollectibleInfoModalData>
{
    private readonly CollectibleShowCasePanel _showCase = new();
    private readonly CollectibleStatPanel _stats = new();

    protected override Widget Build() => Kit.Window("collectible_info_title", _showCase, Scroll(_stats));

    public CollectibleShowCasePanel ShowCase => _showCase;

    public CollectibleStatPanel Stats => _stats;

    protected override void Initialize(CollectibleInfoModalData data)
    {
        // Data that is null or names no collectible closes the window before anything is
        // subscribed or drawn.
        if (string.IsNullOrEmpty(data?.CollectibleOnShowing))
        {
            Close(false);
            return;
        }
        Subscribe<CollectibleInfoMessage>(message =>
        {
            if (message.CollectibleInfoMessageType != CollectibleInfoMessageType.ActiveCompleted)
                Refresh();
        });
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.CollectibleMaterial)
                Refresh();
        });
        Refresh();
    }

    private IEnumerable<CollectibleUIStrategy> Panels => [_showCase, _stats];

    private void Refresh()
    {
        // Both panels get their data before either draws. The draws are not awaited, as the stat
        // panel loads its rows asynchronously.
        foreach (var panel in Panels)
            panel.SetupData(Data.CollectibleOnShowing, Data.IsPreview);
        foreach (var panel in Panels)
            panel.UpdateUI().Forget();
    }
}
