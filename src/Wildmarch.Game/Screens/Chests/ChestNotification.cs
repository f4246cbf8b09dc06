namespace Wildmarch.Screens.Chests;

/// <summary>A badge with the number of chests held, of all kinds together. It hides when there are none.</summary>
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
        (_count.Text, _badge.Active) = (total > MOST_SHOWN ? $"{MOST_SHOWN}+" : $"{total}", total > 0);
    }
}
