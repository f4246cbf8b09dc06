using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>Moments of real campaign battles.</summary>
public sealed class CampaignGallery : IGallery
{
    private const int BIG_BOSS_CHAPTER = 9;
    private const float CLOSE_QUARTERS = 9;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("campaign-start-up", game => game.Launch()) { SettleSeconds = 0.7f },
            new("campaign-wave", game => CloseIn(game.Boot().SkipBattleLessons().StartChapter(0)))
            {
                SettleSeconds = 0.6f,
            },
            new("campaign-wave-late-game", game => CloseIn(game.BootLateGame().SkipBattleLessons().StartChapter(23)))
            {
                SettleSeconds = 0.6f,
            },
            new("campaign-stage-banner", game => CallTheFight(game.Boot().SkipBattleLessons().StartChapter(2)))
            {
                SettleSeconds = 0.6f,
            },
            new("campaign-chapter-60-busiest", Busiest) { SettleSeconds = 0 },
            new("campaign-crowded-hero", Crowded) { SettleSeconds = 0 },
            new("campaign-numbers-at-the-edge", NumbersAtTheEdge) { SettleSeconds = 0.1f },
            new("campaign-fast-march", FastMarch) { SettleSeconds = 0.45f },
            new("campaign-boss-entrance", game => MeetBoss(game, 0)) { SettleSeconds = 1.3f },
            new("campaign-boss-fight", game => CloseIn(MeetBoss(game, 0))) { SettleSeconds = 2 },
            new("campaign-big-boss-entrance", game => MeetBoss(game, BIG_BOSS_CHAPTER)) { SettleSeconds = 2.4f },
            new("campaign-big-boss-fight", game => MeetBoss(game, BIG_BOSS_CHAPTER)) { SettleSeconds = 4.4f },
        ];

    private static void CloseIn(HeadlessGame game) =>
        game.FightUntil(() => HeadlessGame.Entities.MainHeroEntity?.IsTargetInRange(CLOSE_QUARTERS) == true, 30);

    /// <summary>A stage's banner, which counts the stages and the waves that the bar's dots stand for.</summary>
    private static void CallTheFight(HeadlessGame game) => game.FightUntil(() => game.Shows("BattleAnnouncement"), 30);

    /// <summary>Fights on until the moment comes, not while a wave's announcement slides across.</summary>
    private static void FightUntilBetweenAnnouncements(HeadlessGame game, Func<bool> moment) =>
        game.FightUntil(() => !game.Shows("BattleAnnouncement") && moment(), 240);

    /// <summary>A chapter begun by the player that the tables intend for it, past the battle lessons.</summary>
    private static void StartAsIntended(HeadlessGame game, int chapter)
    {
        game.Boot().SkipBattleLessons();
        IntendedPlayer.Fill(chapter);
        game.StartChapter(chapter);
    }

    /// <summary>
    /// The last chapter with the player that the tables intend, at a moment when numbers crowd the field among the
    /// bars of hurt enemies.
    /// </summary>
    private static void Busiest(HeadlessGame game)
    {
        const int LAST_CHAPTER = 59;
        const int CROWD = 9;
        const int BARS = 4;

        StartAsIntended(game, LAST_CHAPTER);
        FightUntilBetweenAnnouncements(
            game,
            () =>
                GameplayVisualController.Instance.DamageVisuals.Count >= CROWD
                && HeadlessGame.Entities.EnemyEntities.Count(enemy => enemy.HUD is CharacterHUD { ActiveInTree: true })
                    >= BARS
        );
    }

    /// <summary>A hurt hero with foes close about it, their bars and effect icons near its own.</summary>
    private static void Crowded(HeadlessGame game)
    {
        const int CHAPTER = 43;
        const float CLOSE = 4;
        const int FOES = 3;

        StartAsIntended(game, CHAPTER);
        FightUntilBetweenAnnouncements(
            game,
            () =>
                HeadlessGame.Entities.MainHeroEntity is { HUD: CharacterHUD { ActiveInTree: true } } hero
                && HeadlessGame.Entities.EnemyEntities.Count(enemy =>
                    enemy.HUD is CharacterHUD { ActiveInTree: true }
                    && Vector2.Distance(enemy.Position, hero.Position) < CLOSE
                ) >= FOES
        );
    }

    /// <summary>
    /// A late battle just after a hit on an enemy at the screen's right edge, whose number stands whole on the screen
    /// where its own path would cut it.
    /// </summary>
    private static void NumbersAtTheEdge(HeadlessGame game)
    {
        const int LATE_CHAPTER = 59;
        const float EDGE = 1.5f;

        StartAsIntended(game, LATE_CHAPTER);
        FightUntilBetweenAnnouncements(
            game,
            () =>
                GameplayVisualController.Instance.DamageVisuals is [.., { Room.X: > 0 } newest]
                && newest.OnPath.X < Camera.Main.View.MaxX
                && newest.OnPath.X > Camera.Main.View.MaxX - EDGE
        );
    }

    private static void FastMarch(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons().StartChapter(0);
        BackgroundParallaxController.Instance.RunLoopParallax(isFast: true, Stage.Scene.DestroyToken).Forget();
    }

    private static HeadlessGame MeetBoss(HeadlessGame game, int chapterIndex)
    {
        game.Boot().SkipBattleLessons().StartChapter(chapterIndex, KeepLastWave);
        game.FightUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear);
        return game;
    }

    /// <summary>Cuts a chapter down to its last wave, which brings on its boss.</summary>
    internal static void KeepLastWave(MapConfigItem chapter)
    {
        var last = chapter.StagesInfoData[^1];
        last.WavesInfoData = last.WavesInfoData[^1..];
        chapter.StagesInfoData = [last];
    }
}
