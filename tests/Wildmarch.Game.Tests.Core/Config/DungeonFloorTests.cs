using Wildmarch.Workbench;

namespace Wildmarch.Tests.Config;

public sealed class DungeonFloorTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    // The page shows a fight's rewards beside the sweep of the floor below: a floor that paid the same read as no gain.
    [Theory]
    [InlineData(DungeonType.EnergyDungeon)]
    [InlineData(DungeonType.PetDungeon)]
    [InlineData(DungeonType.DustDungeon)]
    public void Each_floor_of_a_dungeon_pays_more_than_the_floor_below(DungeonType dungeon)
    {
        var floors = ConfigDataManager.Instance.GetDungeonMapConfigItems(dungeon);
        Assert.NotEmpty(floors);
        foreach (var (below, above) in floors.Zip(floors.Skip(1)))
        {
            Assert.Equal(below.Rewards.Select(r => r.ResourceType), above.Rewards.Select(r => r.ResourceType));
            var gains = above.Rewards.Zip(below.Rewards, (a, b) => a.ResourceNumber - b.ResourceNumber).ToList();
            Assert.True(
                gains.All(gain => gain >= 0) && gains.Any(gain => gain > 0),
                $"{dungeon} floor {above.LevelIndex + 1} pays {string.Join(", ", gains)} over the floor below"
            );
        }
    }
}
