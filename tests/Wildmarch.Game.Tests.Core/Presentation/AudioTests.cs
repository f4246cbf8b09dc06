/*
 * Judges the game's audio mostly by what comes out of the mixer: Listen mixes a stretch of samples
 * and Loudness measures them. GameLoop.Run drives a play routine to its end and hands back its
 * result, so a test can go on with the sound it started. Time.Scale is set to 0 where a test must
 * tell real time from game time. The other tests cover the order in which entries are picked, the
 * filter groups and the music's own samples.
 */
using Wildmarch.Engine.Audio;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Presentation;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Peaks below this count as silence, so the mix needn't be exactly zero.
    /// </summary>
    private const float SILENCE = 1e-4f;

    /// <summary>
    /// Field initialisers run from top to bottom, so the game is there before the controller joins
    /// the scene.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly AudioController _audio = Stage.Scene.Add(new AudioController { WaitForInitializer = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Music_under_a_pile_of_sounds_is_heard_and_does_not_clip()
    {
        _audio.SetMusic(1);
        _audio.SetSound(1);
        GameLoop.Run(_audio.PlayDynamicMusic(AudioConstants.MUSIC_GAMEPLAY_COMBAT));
        Assert.InRange(Loudness.Of(Listen(1)), 0.03f, 0.3f);

        foreach (var key in AudioLibrary.Sounds.Keys.Take(40))
            _audio.PlaySoundEffect(key);
        // The lower bound shows that the pile is really sounding, the upper keeps it below full
        // scale at 1, where samples would be cut off.
        Assert.InRange(Loudness.Peak(Listen(1)), 0.5f, 0.99f);
    }

    [Fact]
    public void The_switches_take_effect_at_once_also_for_what_starts_later()
    {
        _audio.SetMusic(0);
        _audio.SetSound(0);
        GameLoop.Run(_audio.PlayMusic());
        // With sound off a request gives null, so callers must expect no sound to hold on to.
        Assert.Null(GameLoop.Run(_audio.PlaySoundEffectAsync(AudioConstants.UI_CLAIM)));
        Assert.True(Loudness.Peak(Listen(0.5f)) < SILENCE);

        _audio.SetSound(1);
        Assert.NotNull(GameLoop.Run(_audio.PlaySoundEffectAsync(AudioConstants.UI_CLAIM)));
        Assert.True(Loudness.Of(Listen(1)) > 0.03f);
        // The claim sound is over by now, so any noise here would be music leaking past its
        // switch.
        Assert.True(Loudness.Peak(Listen(0.5f)) < SILENCE);

        // Nothing is played again: the music begun while switched off was running unheard.
        _audio.SetMusic(1);
        Assert.True(Loudness.Of(Listen(0.5f)) > 0.03f);
    }

    [Fact]
    public void An_old_track_fades_out_in_real_time_and_a_third_waits_for_it()
    {
        _audio.SetMusic(1);
        // Stops game time, so only a fade that counts real time can finish.
        Time.Scale = 0;
        var first = GameLoop.Run(_audio.PlayDynamicMusic("Normal"))!;
        GameLoop.Run(_audio.PlayDynamicMusic("Combat"));
        var third = GameLoop.Run(_audio.PlayMusic())!;
        // The third request returns only once the first track has given up its source, about 2.5 s
        // in.
        Assert.Equal(2.5, Time.RealNow, 0.1);
        Assert.Null(first.AudioSource);
        Assert.Equal(1, third.AudioSource!.Volume);
    }

    [Fact]
    public void A_loop_stays_with_its_key_and_lasts_while_the_game_is_held_still()
    {
        _audio.SetSound(1);
        Time.Scale = 0;
        var first = GameLoop.Run(_audio.PlaySoundEffectAsync(AudioConstants.UI_CLAIM, default, RepeatType.Loop))!;
        // Asks for the same key without a loop, yet the source still loops.
        var again = GameLoop.Run(_audio.PlaySoundEffectAsync(AudioConstants.UI_CLAIM))!;
        var length = first.AudioSource!.Clip!.Length;
        Assert.True(again.AudioSource!.Loop);

        // Longer than the clip in real time, but the loop's end is counted in game time, which
        // stands still. At scale 1 one clip length is enough to end it.
        GameLoop.RunFor(length + 1);
        Assert.NotNull(first.AudioSource);
        Time.Scale = 1;
        GameLoop.RunFor(length + 0.1f);
        Assert.Null(first.AudioSource);
    }

    /// <summary>
    /// The last sample runs straight into the first, so a large step between them would be heard as
    /// a click.
    /// </summary>
    [Fact]
    public void Every_track_is_a_long_loop_with_no_click_at_the_seam() =>
        Assert.All(
            AudioLibrary.Music.Concat(AudioLibrary.DynamicMusic),
            track =>
                Assert.True(track.Length >= 45 && Math.Abs(track.Samples[0] - track.Samples[^1]) < 0.03f, track.Name)
        );

    [Theory]
    [InlineData(SelectNextType.SequentialType, new[] { 0, 1, 2, 0 })]
    [InlineData(SelectNextType.RandomWeightedType, new[] { 2, 1, 2, 1 })]
    public void The_fixed_selection_modes_keep_their_order(SelectNextType mode, int[] picks)
    {
        var selector = new EntrySelector(mode, 3);
        Assert.Equal(picks, picks.Select(_ => selector.Next()));
    }

    [Fact]
    public void Picking_once_plays_every_entry_each_cycle_and_none_twice_running()
    {
        var selector = new EntrySelector(SelectNextType.RandomButPickOnce, 4);
        var picks = Enumerable.Range(0, 80).Select(_ => selector.Next()).ToList();
        // Sorted, each group of four must be exactly 0 to 3. The pairs below also span two groups,
        // where a fresh shuffle could begin with the entry just played.
        Assert.All(picks.Chunk(4), cycle => Assert.Equal([0, 1, 2, 3], cycle.Order()));
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void A_filter_group_replaces_the_filters_of_a_source_in_its_order_and_an_unknown_one_leaves_them()
    {
        var source = Stage.Scene.Add(new AudioSource());
        Assert.True(FilterManager.SetFilter(source, "shimmer"));
        // Setting the group twice must still leave three filters, which shows that they are
        // replaced and not added to.
        Assert.True(FilterManager.SetFilter(source, "shimmer"));
        Type[] shimmer = [typeof(PassFilter), typeof(NAudio.Effects.ChorusEffect), typeof(NAudio.Effects.DelayEffect)];
        Assert.Equal(shimmer, source.Filters.Select(filter => filter.GetType()));

        Assert.False(FilterManager.SetFilter(source, "no_such_group"));
        Assert.Equal(shimmer, source.Filters.Select(filter => filter.GetType()));
        Assert.EndsWith("no_such_group", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void A_filtered_sound_played_again_takes_the_same_filters_and_sounds_as_it_did_the_first_time()
    {
        const string HALL = "sfx_skill_pharaoh";
        Assert.Equal("hall", AudioLibrary.Sounds[HALL].Filter);
        _audio.SetSound(1);
        var first = GameLoop.Run(_audio.PlaySoundEffectAsync(HALL))!;
        var filters = first.AudioSource!.Filters;
        var heard = Listen(1);
        GameLoop.RunFor(first.Remaining + 0.5f);
        Assert.Null(first.AudioSource);
        // Mixed and thrown away, so that nothing left of the first playing gets into the second
        // recording.
        Listen(0.5f);

        var again = GameLoop.Run(_audio.PlaySoundEffectAsync(HALL))!;
        Assert.Same(filters, again.AudioSource!.Filters);
        // Compared sample by sample: the filters are the same objects, so they must carry nothing
        // over from their first use.
        Assert.Equal(heard, Listen(1));
    }

    /// <summary>
    /// Mixing moves the sounds on, so calls in a row hear one stretch after another, without a step
    /// of GameLoop.
    /// </summary>
    private static float[] Listen(float seconds)
    {
        var buffer = new float[(int)(seconds * AudioClip.SampleRate) * AudioMixer.Channels];
        AudioMixer.Mix(buffer);
        return buffer;
    }
}
