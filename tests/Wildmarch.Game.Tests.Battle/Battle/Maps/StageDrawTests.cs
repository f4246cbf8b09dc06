using System.Text.Json;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle;

public sealed class StageDrawTests
{
    /// <summary>
    /// What a battle draws for its stages goes into copies of them: the chapter's rows, which every later battle and
    /// every game after this one in the process reads, stay as the tables hold them.
    /// </summary>
    [Fact]
    public void A_battles_draw_leaves_the_chapters_rows_as_the_tables_hold_them()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var rows = GameLoop.Run(DataManager.Config.GetChapter(0))!.StagesInfoData;
        var asBuilt = JsonSerializer.Serialize(rows);

        var drawn = MapUltis.CreateStageInfoData(rows);

        Assert.Equal(asBuilt, JsonSerializer.Serialize(rows));
        Assert.Contains(drawn, stage => stage.StageType != StageType.None);
        Assert.Equal(
            rows.OrderBy(row => row.StageIndex).Select(row => row.WavesInfoData),
            drawn.Select(stage => stage.WavesInfoData)
        );
    }
}
