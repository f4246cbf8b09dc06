/*
 * Boots the late-game player in a headless game and reads back the save: four fills must leave the
 * same levels and stars as one, and no lesson may still be pending. Both tests read through the
 * static DataManager.Local, so a boot has to come before any read.
 */
using Wildmarch.Definitions;
using Wildmarch.Players;

namespace Wildmarch.Workbench.Tests.Fixtures;

/// <summary>The late-game player, which a used save fills again at every script that asks for it.</summary>
public sealed class LateGamePlayerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Filled_again_its_heroes_and_pets_keep_the_levels_and_stars_of_one_fill_within_their_caps()
    {
        _game.BootLateGame();
        var once = Levels();
        // Three more fills over the same save, each after a restart; a fill that added to the
        // levels rather than setting them would drift from the first list.
        for (int fill = 0; fill < 3; fill++)
        {
            _game.Restart();
            _game.BootLateGame();
        }

        Assert.Equal(once, Levels());
        Assert.All(Local.PetFragments, pet => Assert.InRange(pet.Level, 1, Constant.MAX_LEVEL_PET));
        Assert.All(
            Local.HeroFragments.Where(hero => hero.IsActived),
            hero =>
            {
                // The caps come from the hero's own table: with 10 rows in LevelStats, levels 1 to
                // 10 pass, while stars may also be 0.
                var table = DataManager.Config.Hero(hero.Id);
                Assert.InRange(hero.Level, 1, table.LevelStats.Length);
                Assert.InRange(hero.StarLevel, 0, table.StarFragmentCosts.Length);
            }
        );
    }

    /// <summary>A hand on a button that the player has used for months reads as a new player's lesson.</summary>
    [Fact]
    public void Every_lesson_and_hint_is_behind_it()
    {
        _game.BootLateGame();

        Assert.All(
            Enum.GetValues<SoftTutorialStep>(),
            step => Assert.True(Local.PlayerTutorial.IsCompleteSoftTutorial((int)step), $"{step}")
        );
        Assert.All(
            Enum.GetValues<HardTutorialStep>(),
            step => Assert.True(Local.IsCompleteHardTutorial(step), $"{step}")
        );
    }

    /// <summary>
    /// Kept in the order of the save, so the comparison also fails when a fill adds, drops or
    /// reorders a hero or pet.
    /// </summary>
    private static List<string> Levels() =>
        [
            .. Local.HeroFragments.Select(hero => $"{hero.Id} Lv.{hero.Level} {hero.StarLevel}*"),
            .. Local.PetFragments.Select(pet => $"{pet.Id} Lv.{pet.Level}"),
        ];
}
