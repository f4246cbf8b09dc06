using System.Text.RegularExpressions;
using NAudio.Wave;
using Wildmarch.Engine.Audio;

namespace Wildmarch.Workbench.Checks;

/// <summary>
/// Every sound, as the mixer plays it through its filters, can be heard without clipping, and every key that the code
/// spells out or forms from a skill's name has one: in play an unknown key is merely silent. <see cref="AttackRules"/> follows the keys of attackers.
/// </summary>
public sealed partial class SoundCheck : IContentCheck
{
    private const float QUIETEST_LEVEL = 0.01f;
    private const string PLAY_CALL = $"{nameof(AudioController)}.{nameof(AudioController.Play)}(";

    private static readonly WaveFormat Mono = WaveFormat.CreateIeeeFloatWaveFormat(AudioClip.SampleRate, 1);

    private static readonly (string Call, string Key)[] SkillSounds =
    [
        ("PlaySoundSkill(", AudioConstants.CHARACTER_SKILL),
        ("PlaySoundBeforeSkill(", AudioConstants.CHARACTER_SKILL_BEFORE),
    ];

    public void Run(HeadlessGame game, CheckReport report)
    {
        foreach (var (path, code) in GameSource.Files)
        foreach (var key in SpelledKey().Matches(code).Select(match => match.Groups[1].Value).Distinct())
            report.Sound(key, path);
        CheckSkills(report);
        foreach (var hero in Figures.List("heroes"))
            report.Sound(HeroCloneEntity.VanishSoundOf(hero), $"The shadow of hero {hero}");

        AudioClip[] music = [.. AudioLibrary.Music, .. AudioLibrary.DynamicMusic];
        var heard = AudioLibrary
            .Sounds.SelectMany(pair => AudioLibrary.ClipsOf(pair.Key).Select(clip => AsHeard(clip, pair.Value.Filter)))
            .Concat(music.Select(clip => (clip.Name, clip.Samples)));
        foreach (var (name, samples) in heard)
        {
            report.Require(Loudness.Of(samples) >= QUIETEST_LEVEL, $"The sound \"{name}\" is silent.");
            report.Require(Loudness.Peak(samples) < 1f, $"The sound \"{name}\" clips.");
        }
        report.Count("sounds", AudioLibrary.Sounds.Count);
        report.Count("pieces of music", music.Length);
    }

    /// <summary>A clip as the mixer plays it: through its filters, which may make it louder or quieter.</summary>
    private static (string Name, float[] Samples) AsHeard(AudioClip clip, string? filter)
    {
        if (filter is null)
            return (clip.Name, clip.Samples);
        var source = new AudioSource();
        FilterManager.SetFilter(source, filter);
        var samples = clip.Samples.ToArray();
        foreach (var effect in source.Filters)
        {
            effect.Configure(Mono);
            effect.Process(samples);
        }
        return (clip.Name, samples);
    }

    private static void CheckSkills(CheckReport report)
    {
        var classes = GameSource
            .Files.SelectMany(file => ClassBody().Matches(file.Code))
            .ToLookup(match => match.Groups[1].Value, match => match.Value);
        foreach (var type in SkillRegistry.Types)
        {
            var code = OwnClassesOf(SkillRegistry.GetSkillAction(type)).SelectMany(name => classes[name]).ToList();

            // An action that names a sound of its own has no need of the one that its base would play.
            var namesItsOwn = code is [var own, ..] && (own.Contains(PLAY_CALL) || SpelledKey().IsMatch(own));
            foreach (var (call, key) in SkillSounds)
                if (code.Take(namesItsOwn ? 1 : code.Count).Any(body => body.Contains(call)))
                    report.Sound(key.Format(type.ToSnakeCase()), $"The skill {type}");
        }
    }

    /// <summary>The names of an action's class and of its bases, short of the one that all actions share.</summary>
    private static IEnumerable<string> OwnClassesOf(SkillAction? action)
    {
        for (var type = action?.GetType(); type is not null && type != typeof(SkillAction); type = type.BaseType)
            if (type.Name.Split('`')[0] is var name and not nameof(SkillAction))
                yield return name;
    }

    /// <summary>A text that is named like a sound, or that stands where a sound is expected.</summary>
    [GeneratedRegex(
        @"(?:(?:Controller\.Play\(|TryPlay\(|(?:SFX|SOUND|Sound)\w* =>? )|(?=""(?:sfx_|\w+_sfx"")))""(\w*[^_\W])"""
    )]
    private static partial Regex SpelledKey();

    [GeneratedRegex(@"\bclass (\w+).*?(?=\bclass |\z)", RegexOptions.Singleline)]
    private static partial Regex ClassBody();
}
