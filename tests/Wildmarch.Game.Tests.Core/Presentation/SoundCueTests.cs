/*
 * Plays cues in a headless game and reads back, by clip name, which audio sources are active.
 * Building the test class starts the game, adds an audio controller to the scene and turns sound
 * on. Each test then triggers a cue, moves the game loop forward by hand and compares the clips
 * heard with those expected.
 */
using Wildmarch.Engine.Audio;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Presentation;

public sealed class SoundCueTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Must stay below the game: field initialisers run in textual order, and this one already uses
    /// the scene.
    /// </summary>
    private readonly AudioController _audio = Stage.Scene.Add(new AudioController { WaitForInitializer = true });

    public SoundCueTests() => _audio.SetSound(1);

    private IEnumerable<AudioSource> Sounding => _audio.FindAll<AudioSource>().Where(source => source.Active);

    /// <summary>
    /// Evaluated afresh at each use, so it shows the sources active after the latest loop step, not
    /// a history.
    /// </summary>
    private IEnumerable<string> Heard => Sounding.Select(source => source.Clip!.Name);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(StatType.CritChance, StatModifyType.BaseBonus, 0.2f, AudioConstants.GOOD_REWARD)]
    [InlineData(StatType.AttackDamage, StatModifyType.BaseMultiply, 0.21f, AudioConstants.GACHA_PREMIUM_X10)]
    [InlineData(StatType.AttackDamage, StatModifyType.BaseBonus, 100, AudioConstants.GOOD_REWARD)]
    [InlineData(StatType.AttackDamage, StatModifyType.BaseBonus, 0, AudioConstants.BAD_REWARD)]
    [InlineData(StatType.None, StatModifyType.BaseBonus, 0, AudioConstants.GACHA_PREMIUM_X10)]
    public void An_outcome_sounds_by_its_stat_and_without_one_by_its_card(
        StatType stat,
        StatModifyType modify,
        float value,
        string sound
    )
    {
        // The card is Mythic in each row, so a change of sound comes from the stat alone; only
        // StatType.None falls back to the card's sound.
        AudioConstants.PlaySoundResult(new(new BuffStatItem(stat, value, 0, modify)), RarityType.Mythic);
        GameLoop.RunFor(0.05f);
        Assert.Equal([sound], Heard);
    }

    [Fact]
    public void A_template_s_sound_follows_it_and_another_marks_its_end()
    {
        var owner = Stage.Scene.Add(new Node());
        owner.Add(
            new EventBasedAudioTriggerer(
                new(AudioConstants.VICTORY, EventEntry.TriggerType.Enabled) { FollowsOwner = true },
                new(AudioConstants.DEFEAT)
            )
        );
        owner.Position = new(5, 0);
        GameLoop.RunFor(0.3f);
        Assert.Equal(owner.Position, Assert.Single(Sounding).WorldPosition);

        owner.Destroy();
        GameLoop.Step();
        // The first sound outlives its destroyed owner, so both are active together.
        Assert.Equal([AudioConstants.VICTORY, AudioConstants.DEFEAT], Heard);
    }

    [Fact]
    public void A_repeating_sound_waits_before_each_play_until_it_is_stopped()
    {
        Assert.Null(
            GameLoop.Run(_audio.PlaySoundEffectAsync(AudioConstants.UI_CLAIM, default, RepeatType.Continuously))
        );
        GameLoop.RunFor(1.7f);
        Assert.Empty(Heard);
        GameLoop.RunUntil(() => Heard.Any(), 3.5f);

        _audio.StopSoundEffect(AudioConstants.UI_CLAIM, forceStop: true);
        GameLoop.RunUntil(() => !Heard.Any(), 2);
        // Six seconds of silence outlast the longest wait allowed above, 1.7 + 3.5 = 5.2 seconds,
        // so a repeat still pending would be caught.
        for (var tenth = 0; tenth < 60; tenth++)
        {
            GameLoop.RunFor(0.1f);
            Assert.Empty(Heard);
        }
    }
}
