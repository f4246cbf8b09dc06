namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const int NEW_WORLD_MAIL_DAYS = 365;

    public int WorldIndex
    {
        get => Player.NewWorld.WorldIndex;
        set
        {
            if (value >= 0)
                Store(() => Player.NewWorld.WorldIndex = value);
        }
    }
}
