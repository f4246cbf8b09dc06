namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.

    private void HeroQuestSlotChanged(int slotIndex)
    {
        Save();
        Messenger.Publish(new HeroQuestSlotMessage(slotIndex));
    }
}
