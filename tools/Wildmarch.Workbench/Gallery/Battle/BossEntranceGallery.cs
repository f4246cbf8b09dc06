using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>
/// Each boss just after its entrance, where it stands as the camera comes back to the battle: whole on the screen and
/// clear of the hero, with the hero and his pets clear of the buttons.
/// </summary>
public sealed class BossEntranceGallery : IGallery
{
    /// <summary>The camera's way back from the boss, and a little more.</summary>
    private const float CAMERA_BACK_SECONDS = 1.2f;

    /// <summary>The first chapter whose boss is the dragon, met by a player as strong as the tables intend there.</summary>
    private const int FIRST_DRAGON_CHAPTER = 9;
    private const int LAST_CHAPTERS = 50;
    private const int AREAS = 10;
    private const int DIVE_FIRST_FLOOR = 16;
    private const int DIVE_MAPS = 4;

    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry($"campaign-chapter-{FIRST_DRAGON_CHAPTER + 1}", game => InChapter(game, FIRST_DRAGON_CHAPTER)),
            .. Enumerable
                .Range(LAST_CHAPTERS, AREAS)
                .Select(chapter => Entry($"campaign-chapter-{chapter + 1}", game => InChapter(game, chapter))),
            .. Enumerable
                .Range(DIVE_FIRST_FLOOR, DIVE_MAPS)
                .Select(floor => Entry($"dive-floor-{floor + 1}", game => InMode(game, BattleType.DungeonDive, floor))),
            Entry("tower-floor-40", game => InMode(game, BattleType.TowerChallenge, 39)),
        ];

    private static GalleryEntry Entry(string name, Action<HeadlessGame> meet) =>
        new($"boss-comes-in-{name}", meet) { SettleSeconds = CAMERA_BACK_SECONDS, Check = WholeAndClear };

    private static void InChapter(HeadlessGame game, int chapter)
    {
        game.Boot().SkipBattleLessons();
        IntendedPlayer.Fill(chapter);
        game.StartChapter(chapter, CampaignGallery.KeepLastWave);
        AwaitEntrance(game);
    }

    private static void InMode(HeadlessGame game, BattleType mode, int level)
    {
        game.BootLateGame().StartMode(mode, level);
        AwaitEntrance(game);
    }

    private static void AwaitEntrance(HeadlessGame game)
    {
        game.SlayUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear, 120);
        game.FightUntil(() => !BaseGameplayFlowUtils.IsFocusBossAppear, 30);
    }

    private static IEnumerable<string> WholeAndClear()
    {
        var view = Camera.Main.View;
        var main = HeadlessGame.Entities.MainHeroEntity;
        var hero = main?.DrawnBounds;
        var buttons = CanvasInspector.ReachableControls().ToList();
        foreach (var figure in main?.Companions.Prepend<CharacterEntity>(main).Where(one => one.ActiveInTree) ?? [])
        {
            var drawn = figure.DrawnBounds.Transformed(Camera.Main.WorldToCanvasMatrix);
            if (buttons.FirstOrDefault(button => button.CanvasRect.Overlaps(drawn)) is { } covering)
                yield return $"{figure.Model.EntityId} stands behind {covering.Name}";
        }
        foreach (var boss in HeadlessGame.Entities.EnemyEntities.Where(enemy => enemy is BossEntity { IsDead: false }))
        {
            var drawn = boss.DrawnBounds;
            if (drawn.X < view.X || drawn.MaxX > view.MaxX || drawn.Y < view.Y || drawn.MaxY > view.MaxY)
                yield return $"boss {boss.Model.EntityId} is cut by the screen's edge";
            // One that walks may have come up to the hero by now; one that stands where it came in may not.
            if (boss.IsBigBoss && hero is { } standing && drawn.X <= standing.MaxX)
                yield return $"boss {boss.Model.EntityId} stands over the hero";
        }
    }
}
