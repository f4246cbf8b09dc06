namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const int GEMSTONE_CHEST_WITH_PITY = 0;

    /// <summary>The openings of a chest since it last gave a Legend or better.</summary>
    public long GetCountOpenGemstoneChest(int dataId) => Player.Gemstone.OpenGemstoneChest.GetValueOrDefault(dataId);
}
