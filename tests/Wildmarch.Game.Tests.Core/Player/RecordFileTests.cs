/*
 * Saves a record through ScriptableObjectJsonHelper and loads it again, to pin down that the
 * reader must name the form used by the writer.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Players;

public sealed class RecordFileTests
{
    [Fact]
    public void A_record_comes_back_from_its_file_only_in_the_form_it_was_written_in()
    {
        using var game = new HeadlessGame();
        string folder = Path.Combine(game.DataFolder, "records");
        string file = Path.Combine(folder, "stage.bytes");
        var stage = new StageInfoData { StageTypes = "Battle,1;Größe" };

        Assert.True(ScriptableObjectJsonHelper.SaveToFile(stage, folder, "stage", isCompressed: true));
        Assert.Equal(stage.StageTypes, ScriptableObjectJsonHelper.LoadFromFile<StageInfoData>(file, true)?.StageTypes);

        // Overwrites the same file uncompressed; reading it as compressed then yields null and one
        // reported error instead of an exception.
        Assert.True(ScriptableObjectJsonHelper.SaveToFile(stage, folder, "stage", isCompressed: false));
        Assert.Null(ScriptableObjectJsonHelper.LoadFromFile<StageInfoData>(file, true));
        Assert.Single(game.TakeErrors());
    }
}
