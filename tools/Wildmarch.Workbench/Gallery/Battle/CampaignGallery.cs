namespace Wildmarch.Workbench.Gallery.Battle;

/// <summary>Moments of real campaign battles.</summary>
public sealed class CampaignGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("campaign-start-up", game => game.Launch()) { SettleSeconds = 0.7f },
            new("campaign-wave", game => FightUntilFirstBlow(game.Boot().SkipBattleLessons().StartChapter(0)))
            {
                SettleSeconds = 1.2f,
            },
            new(
                "campaign-wave-late-game",
                game => FightUntilFirstBlow(game.BootLateGame().SkipBattleLessons().StartChapter(23))
            )
            {
                SettleSeconds = 0.6f,
            },
            new("campaign-boss-entrance", MeetBoss) { SettleSeconds = 1.3f },
            new(
                "campaign-boss-fight",
                game =>
                {
                    MeetBoss(game);
                    FightUntilFirstBlow(game);
                }
            )
            {
                SettleSeconds = 2,
            },
        ];

    private static void FightUntilFirstBlow(HeadlessGame game) =>
        game.FightUntil(
            () => HeadlessGame.Entities.MainHeroEntity is { } hero && hero.IsTargetInRange(hero.AttackRange + 1),
            30
        );

    private static void MeetBoss(HeadlessGame game)
    {
        game.Boot()
            .SkipBattleLessons()
            .StartChapter(
                0,
                chapter =>
                {
                    var last = chapter.StagesInfoData[^1];
                    last.WavesInfoData = last.WavesInfoData[^1..];
                    chapter.StagesInfoData = [last];
                }
            );
        game.FightUntil(() => BaseGameplayFlowUtils.IsFocusBossAppear);
    }
}
