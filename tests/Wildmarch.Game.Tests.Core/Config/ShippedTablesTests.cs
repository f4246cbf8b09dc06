/*
 * Runs the workbench's TableCheck over the shipped tables, first as they are and then with one
 * piece of text broken at a time, and reads the descriptions of cards and gemstones for missing or
 * misplaced numbers. The breaking test swaps ConfigDataManager.Instance for one built on altered
 * files before it calls Faults, which collects what the check reports. The shipped files are
 * shared by the cases, while each test has its own game.
 */
using System.Text.RegularExpressions;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Checks;

namespace Wildmarch.Tests.Config;

public sealed class ShippedTablesTests : IDisposable
{
    /// <summary>Read once: each case parses again only the file that it breaks.</summary>
    private static readonly Lazy<List<(string Path, string Json)>> Shipped = new(() =>
        [.. TableLibrary.ShippedFiles()]
    );

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_tables_pass_the_check() => Assert.Empty(Faults());

    [Theory]
    [InlineData("\"champion\": 2002", "\"champion\": 2999", "unknown Enemy \"2999\"")]
    [InlineData("Hero:1008 1", "Hero:1088 1", "unknown Hero 1088")]
    [InlineData("\"baseLimitValue\"", "\"baseLimit\"", "EnergyData has no field \"baseLimit\"")]
    [InlineData("card_name_{card.id}", "card_title_{card.id}", "needs the text \"card_title_101\"")]
    [InlineData("card_name_{card.id}", "cell_level", "gives 0 of the 1 arguments of the text \"cell_level\"")]
    [InlineData("\"AttackDamageBoss 0.12\"", "\"AttackDamageBoss 0.17\"", "\"equipment_1120_opt_rare\" does not state")]
    [InlineData("\"BonusProjectile 2\"", "\"SplitShot 2\"", "SplitShot, which has no effect")]
    [InlineData("=passPack(211,", "=passPack(101,", "pack id 101 is used more than once")]
    [InlineData("=passPack(211,", "=passPack(24,", "stands for the hero 1010")]
    [InlineData("\"Vulnerability#1\", ", "", "Nobody has the skill Vulnerability")]
    [InlineData("Hero:1008 1", "Gem:100 1", "would not be found again in an older save")]
    [InlineData("\"boss\": 3001", "\"boss\": 3005", "Areas 1 and 2 of the campaign share a boss")]
    [InlineData(
        "round(chapterGold(chapter) / 60) * 10",
        "nice(chapterGold(chapter) / 6)",
        "Tower level 48 pays no more"
    )]
    [InlineData("\"after\": [\"bulwark\"]", "\"after\": [\"bulwarks\"]", "Mastery flames names the parent bulwarks")]
    public void The_check_catches_a_fault(string sound, string broken, string fault)
    {
        // The replacement is plain text, made in each file and at each occurrence. If the sound
        // text is no longer in the tables, nothing gets broken and the case fails for want of its
        // fault, so edits to the tables may call for edits to the cases above.
        var files = Shipped.Value.Select(file => (file.Path, file.Json.Replace(sound, broken)));
        ConfigDataManager.Instance = new(SharedTables.Library.WithFiles(files));

        // One broken text can set off several faults, so the expected one need only be among them.
        Assert.Contains(Faults(), found => found.Contains(fault));
    }

    /// <summary>
    /// The pattern rejects a leftover brace, a percentage of four or more digits ending in 0, such
    /// as 1500%, and a bare 0%. 10% and 1.0% pass, because a digit or a point stands before their
    /// last 0.
    /// </summary>
    [Fact]
    public void Every_card_and_gemstone_reads_without_an_unfilled_hole()
    {
        var config = ConfigDataManager.Instance;
        var cards = config.GetCardBuffConfig().Items.SelectMany(card => new[] { card.GetDesc(0), card.GetDesc(1) });
        var stones = config.GetGemstoneStatConfigItems().Select(stone => stone.GetStatDescription(RarityType.Rare));

        // A count written as a percentage would read as thousands of percent, and a lost value as none.
        Assert.All(cards.Concat(stones), text => Assert.DoesNotMatch(@"[{}]|\d{3}0%|(?<![\d.])0%", text));
    }

    /// <summary>
    /// A card offered again says what its next level adds, in words of its own that carry the first level's numbers,
    /// where Ricochet and Twin Shot at level 2 only repeated level 1.
    /// </summary>
    [Fact]
    public void A_card_taken_again_says_what_its_next_level_adds()
    {
        const int ENDLESS_LEVELS_READ = 4;
        var cards = ConfigDataManager.Instance.GetCardBuffConfig().Items.Where(card => card.LevelMax != 1).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are cards to judge.
        Assert.NotEmpty(cards);

        Assert.All(
            cards,
            card =>
            {
                var first = card.GetDesc(0);
                var numbers = Regex.Matches(first, @"\d+(\.\d+)?%?").Select(number => number.Value);
                // Levels count from 0 and level 0 is the first text. A LevelMax of 3 reads levels
                // 1 and 2; a LevelMax of 0 sets no limit, so levels 1 to 3 are read.
                foreach (
                    var level in Enumerable.Range(1, (card.LevelMax == 0 ? ENDLESS_LEVELS_READ : card.LevelMax) - 1)
                )
                {
                    var again = card.GetDesc(level);
                    Assert.NotEqual(first, again);
                    Assert.All(numbers, number => Assert.Contains(number, again));
                }
            }
        );
    }

    private List<string> Faults()
    {
        var report = new CheckReport();
        new TableCheck().Run(_game, report);
        return report.Faults;
    }
}
