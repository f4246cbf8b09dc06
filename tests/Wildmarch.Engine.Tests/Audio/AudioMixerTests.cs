/*
 * Checks which clips keep their samples once more has been heard than AudioMixer.SampleBudget
 * allows. Eight forgettable tones and one piece of music are heard through one source, while a
 * second source loops the first tone throughout.
 */
using Wildmarch.Engine.Audio;

namespace Wildmarch.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const float SECONDS = 10f;

    public AudioMixerTests() => GameLoop.Reset();

    [Fact]
    public void Short_sounds_heard_longest_ago_let_go_of_their_samples_beyond_the_budget_but_not_while_they_play()
    {
        var sounds = Enumerable.Range(0, 8).Select(i => Tone($"sound {i}", mayForget: true)).ToArray();
        var music = Tone("music", mayForget: false);
        var looping = Stage.Scene.Add(new AudioSource { Clip = sounds[0], Loop = true });
        var player = Stage.Scene.Add(new AudioSource());
        looping.Play();
        Assert.Equal(Samples, sounds[0].Samples.Length);
        Hear(player, music);
        // Heard in order, so sounds[1] is the one heard longest ago that is not playing, and the
        // last is the newest.
        foreach (var sound in sounds[1..])
            Hear(player, sound);

        Assert.True(sounds[0].IsHeld, "A sound that plays keeps its samples.");
        Assert.True(music.IsHeld, "Music keeps its samples.");
        Assert.False(sounds[1].IsHeld);
        Assert.True(sounds[^1].IsHeld);
        Assert.InRange(AudioMixer.KeptBytes, 0, AudioMixer.SampleBudget);

        // A clip that let go of its samples must get them again when it is next played.
        Hear(player, sounds[1]);
        Assert.True(sounds[1].IsHeld);
        Assert.Equal(Samples, sounds[1].Samples.Length);
        looping.Stop();
    }

    private static int Samples => (int)(SECONDS * AudioClip.SampleRate);

    /// <summary>
    /// The samples come from a callback, so a clip can make them again after letting go.
    /// </summary>
    private static AudioClip Tone(string name, bool mayForget) =>
        new(name, SECONDS, () => new float[Samples]) { MayForget = mayForget };

    // As the device does: it asks for the samples once a voice plays the clip, and the voice ends with the clip.
    private static void Hear(AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        source.Play();
        Assert.Equal(Samples, clip.Samples.Length);
        source.Stop();
    }
}
