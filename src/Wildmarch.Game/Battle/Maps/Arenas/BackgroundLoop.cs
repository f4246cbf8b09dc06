namespace Wildmarch.Battle.Maps;

/// <summary>Holds the endless scenery behind a battle, one area at a time.</summary>
public sealed class BackgroundLoop : Node
{
    public const int BACKGROUND_COUNT = Scenery.AREA_COUNT;

    public Scenery? Scenery { get; private set; }

    public void LoadBackground(int chapterIndex) => LoadBackground($"bg{chapterIndex % BACKGROUND_COUNT + 1}");

    public void LoadBackground(string address)
    {
        if (Scenery?.Address == address)
            return;
        Scenery?.Destroy();
        Scenery = Add(Catalogue.Create<Scenery>(address));
    }
}
