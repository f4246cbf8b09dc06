using SkiaSharp;
using Wildmarch.Screens.Battle;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Battle;

/// <summary>A campaign battle of several stages, where the wave bar starts again at each.</summary>
public sealed class WaveBarStageTests : IDisposable
{
    private const int LATE_CHAPTER = 59;

    private readonly HeadlessGame _game = new();

    private static BattleMapManager Map => Stage.Find<BattleMapManager>()!;
    private static BattleProgressBar Bar => Stage.Find<BattleMapScreen>()!.WaveBar;

    /// <summary>
    /// In a late chapter the bar ran full, then back to its second dot and later to its first: each stage's waves start
    /// it again, and nothing on the screen said that a new stage had begun.
    /// </summary>
    [Fact]
    public void The_wave_bar_falls_back_only_as_a_new_stage_begins_and_says_which_stage_it_counts()
    {
        // The player that the tables intend for the chapter, as strong as the one who saw it.
        _game.Boot().SkipBattleLessons();
        IntendedPlayer.Fill(LATE_CHAPTER);
        _game.StartChapter(LATE_CHAPTER);
        var fill = Bar.Find<ProgressBar>()!;
        List<string> falls = [];
        var (lastFill, lastStage) = (0f, -1);
        _game.FightUntil(
            () =>
            {
                if (Map.CurrentStageIndex == lastStage && fill.Value < lastFill - 0.01f)
                    falls.Add($"{lastFill:0.00} to {fill.Value:0.00} within stage {lastStage + 1}");
                (lastFill, lastStage) = (fill.Value, Map.CurrentStageIndex);
                return Map.CurrentStageIndex == 1 && Bar.IsDisplayed;
            },
            120
        );

        Assert.Empty(falls);
        Assert.Equal($"Stage 2 of {Map.NumberOfStages} · wave 1 of {Map.NumberOfWaves}", Bar.StageText);
    }

    /// <summary>
    /// The bar ran full under "Stage 2 of 3", its three dots read as the chapter's stages: the line under a full bar
    /// says that the stage's last wave has come, not the chapter's last stage.
    /// </summary>
    [Fact]
    public void The_stage_line_names_the_wave_that_the_fill_has_reached()
    {
        _game.Boot().SkipBattleLessons();
        IntendedPlayer.Fill(LATE_CHAPTER);
        _game.StartChapter(LATE_CHAPTER);
        var fill = Bar.Find<ProgressBar>()!;
        _game.FightUntil(
            () => Map.CurrentStageIndex == 1 && Map.IsLastWave && Map.NumberOfWaves > 1 && fill.Value > 0.9f,
            120
        );

        var waves = Map.NumberOfWaves;
        Assert.Equal($"Stage 2 of {Map.NumberOfStages} · wave {waves} of {waves}", Bar.StageText);
        Assert.InRange(fill.Value, 0.9f, 0.97f);
    }

    [Fact]
    public void A_battle_of_one_stage_shows_no_stage_line()
    {
        _game.Boot().SkipBattleLessons();
        _game.StartChapter(
            0,
            chapter =>
                chapter.StagesInfoData = [new() { StageTypes = "Battle,1", WavesInfoData = [StagedBattle.Wave()] }]
        );
        GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);

        Assert.Equal("", Bar.StageText);
    }

    /// <summary>
    /// The fill stops a little short of each dot it reaches, and a sliver of the dark track shows between them: at a
    /// stage's last wave it ran on to the last dot's rim, so that the bar read as run out.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_fill_stops_visibly_short_of_each_dot_it_reaches(int waves)
    {
        const float SEEN_GAP = 3;
        _game.Boot().SkipBattleLessons();
        _game.StartChapter(
            0,
            chapter =>
                chapter.StagesInfoData = [new() { StageTypes = "Battle,1", WavesInfoData = [StagedBattle.Wave()] }]
        );
        GameLoop.RunUntil(() => Bar.IsDisplayed, 5);
        Bar.LoadWave(waves);
        var dots = Bar.FindAll<Label>()
            .Where(label => label.Name != "wave_bar_stage" && label.FindInParents<ProgressBar>() is null)
            .ToList();

        for (var wave = 1; wave < Math.Max(2, waves); wave++)
        {
            Bar.NextWave(wave, 0);
            GameLoop.RunFor(0.1f);
            using var picture = SKBitmap.Decode(Renderer.Screenshot((int)Renderer.CanvasSize.X));
            var dot = dots[wave].CanvasRect;
            var (rim, y) = ((int)dot.X, (int)dot.Center.Y);
            // Just outside the dot's outline the track shows; a little further on, the fill.
            var beside = Enumerable
                .Range(0, (int)SEEN_GAP)
                .Select(step => picture.GetPixel(rim - 4 - step, y))
                .ToList();
            Assert.All(
                beside,
                pixel => Assert.False(IsFill(pixel), $"The fill reaches dot {wave + 1}'s rim: {pixel}.")
            );
            Assert.Contains(Enumerable.Range(0, 30).Select(step => picture.GetPixel(rim - step, y)), IsFill);
        }

        static bool IsFill(SKColor pixel) => pixel.Red > 200 && pixel.Green > 150 && pixel.Blue < 150;
    }

    public void Dispose() => _game.Dispose();
}
