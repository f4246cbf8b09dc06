namespace Wildmarch.Screens.Chests;

/// <summary>A badge with the number of chests held, of all kinds together, named as such. It hides when there are none.</summary>
public sealed class ChestNotification : Widget
{
    private const int MOST_SHOWN = 99;

    private readonly Label _count = Kit.Text();
    private readonly Widget _badge;

    public ChestNotification()
    {
        _badge = Add(Kit.Pill(Kit.Icon(Icons.Chest), _count).Padding(20, 8));
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (ChestOpening.Kinds.Contains(message.ResourceType))
                Refresh();
        });
    }

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        long total = ChestOpening.GetTotalChest();
        // The count names what it counts; "99+" alone beside a chest said nothing of it.
        var count = total > MOST_SHOWN ? $"{MOST_SHOWN}+" : $"{total}";
        (_count.Text, _badge.Active) = (Tr("chests_held", count), total > 0);
    }
}
