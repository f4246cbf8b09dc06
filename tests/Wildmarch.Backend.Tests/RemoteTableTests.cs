/*
 * Checks how stored CSV text becomes typed records, from the outside in. The first two tests go
 * through the gateway's download, which answers null and logs one error for a bad name or table;
 * the others call the tokenizer and the row reader directly.
 */
namespace Wildmarch.Backend.Tests;

public sealed class RemoteTableTests : ServicesTest
{
    [Fact]
    public void A_stored_map_table_is_read_as_a_tree_of_records()
    {
        // The text mixes a byte order mark, both kinds of line ending, a blank line and a quoted
        // comma. The row without a chapter_id adds a second stage to chapter 1, and the empty
        // energy of chapter 2 reads as 0.
        ServeLive(
            "files/ProductionProfile/map.csv",
            "\uFEFFchapter_id,required_energy,stage_index,stage_types\r\n1,2.5,1,normal\n\n,,2,\"Boss,1\"\n2,,1,normal"
        );
        Run(Gateway.InitAsync());
        var chapters = Run(Gateway.CheckAndDownloadCSV<MapConfig>("map.csv"))!.Items;

        Assert.Equal(
            [(1, 2), (2, 0)],
            chapters.Select(chapter => ((int)chapter.ChapterId, (int)chapter.RequiredEnergy))
        );
        Assert.Equal(["normal", "Boss,1"], chapters[0].StagesInfoData.Select(stage => stage.StageTypes));
        Assert.Single(chapters[1].StagesInfoData);
    }

    [Theory]
    [InlineData("map.csv", "chapter_id", "no record")]
    [InlineData("map.csv", "Chapter_id\n1", "Key is not valid")]
    [InlineData("map.csv", "chapter_id\nmany", "many")]
    [InlineData("other.csv", "", "not available")]
    [InlineData("../../switches.json", "", "not a storage path")]
    [InlineData("..\\..\\switches.json", "", "not a storage path")]
    [InlineData("/etc/hostname", "", "not a storage path")]
    public void A_bad_table_or_name_is_logged_and_gives_no_table(string name, string content, string complaint)
    {
        // Only map.csv is served, so other.csv is not found, while the last three names are
        // refused for their form before any content matters.
        ServeLive("files/ProductionProfile/map.csv", content);
        Run(Gateway.InitAsync());
        Assert.Null(Run(Gateway.CheckAndDownloadCSV<MapConfig>(name)));
        Assert.Contains(complaint, Assert.Single(Game.TakeErrors()));
    }

    /// <summary>
    /// A trailing comma adds no cell. Inside quotes, a doubled quote and a backslashed one both
    /// give a quote, and \n gives a line break; outside quotes \n stays two characters. Text right
    /// after a closing quote starts a new cell.
    /// </summary>
    [Theory]
    [InlineData("a,,b,", "a||b")]
    [InlineData("\"a,\"\"b\\\"\\n\",c\\n", "a,\"b\"\n|c\\n")]
    [InlineData("\"a\"b,\"\"", "a|b|")]
    public void Cells_are_split_by_the_rules_of_the_format(string line, string cells) =>
        Assert.Equal(cells, string.Join('|', Assert.Single(CsvTokenizer.ParseCsv(line, ','))));

    /// <summary>
    /// Halves show the rounding: 2.5 becomes 2 and 3.5 becomes 4. An empty number reads as 0, and
    /// the letter case of a boolean does not matter.
    /// </summary>
    [Theory]
    [InlineData("3.0", "", 3, false)]
    [InlineData("2.5", "TRUE", 2, true)]
    [InlineData("3.5", "false", 4, false)]
    [InlineData("", "True", 0, true)]
    public void A_cell_takes_its_field_s_type_and_an_integer_s_halves_go_to_the_even_neighbour(
        string count,
        string on,
        int expectedCount,
        bool expectedOn
    )
    {
        var row = CsvTableReader.Deserialize<CellRow>($"id,count,on\n1,{count},{on}");
        Assert.Equal((expectedCount, expectedOn), (row.Count, row.On));
    }

    public sealed class CellRow
    {
        public int Id { get; set; }
        public int Count { get; set; }
        public bool On { get; set; }
    }
}
