/*
 * Builds one map stage in memory and checks whether MapFaults finds fault with it, varying only
 * the text that lists its stage types and the text that lists its chests.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Config;

public sealed class MapFaultsTests
{
    [Theory]
    [InlineData("", "", true)]
    [InlineData("Battle", "ChestLegend", true)]
    [InlineData("Battle,0.5;BattleBoss,1,2", "ChestLegend,70;ChestMythic,30", true)]
    [InlineData("Battle,often", "", false)]
    [InlineData("LuckyWheel,1", "", false)]
    [InlineData("Battle", "ChestLegend,1", false)]
    [InlineData("Battle", "ChestLegend,1;Barrel,1", false)]
    public void A_stage_is_sound_only_if_its_type_and_chest_can_be_drawn(string types, string chests, bool isSound)
    {
        using var game = new HeadlessGame();
        // The spawn is the same in each case, so a verdict that changes between cases can come
        // only from the two texts.
        var spawn = new WaveSpawnedOpponentData
        {
            EntityType = EntityType.Enemy,
            EntityId = "2001",
            EntityLevel = 1,
        };
        var stage = new StageInfoData
        {
            StageTypes = types,
            StageChests = chests,
            WavesInfoData = [new() { WaveSpawnedOpponentsData = [spawn] }],
        };

        Assert.Equal(isSound, !MapFaults.Of([stage], ConfigDataManager.Instance).Any());
    }
}
