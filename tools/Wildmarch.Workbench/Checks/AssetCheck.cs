/*
 * Walks the pictures, then the texts of each locale, then the sounds and music, adding faults to
 * the report and going on, so that one run lists many. Counts are added after each group.
 */
using System.Reflection;
using System.Text;
using Wildmarch.Engine.Audio;

namespace Wildmarch.Workbench.Checks;

/// <summary>Every picture parses, every text formats, and every sound can be heard without clipping.</summary>
public sealed class AssetCheck : IContentCheck
{
    private const float QuietestLevel = 0.01f;

    public void Run(HeadlessGame game, CheckReport report)
    {
        var sprites = Sprites.List().ToList();
        foreach (var address in sprites)
            report.Require(
                Sprites.Get(address).Size is { X: > 0f, Y: > 0f },
                $"The picture \"{address}\" has no size."
            );
        report.Count("pictures", sprites.Count);

        foreach (var locale in TextTable.Locales)
            CheckTexts(locale, report);
        CheckAudio(report);
    }

    /// <summary>
    /// Conflicts that the table itself holds are passed on as faults before its texts are parsed.
    /// </summary>
    private static void CheckTexts(string locale, CheckReport report)
    {
        var table = TextTable.Of(locale);
        report.Faults.AddRange(table.Conflicts);
        foreach (var (key, text) in table.Texts)
        {
            try
            {
                // Only the parsing matters, and its result is dropped: "{0" throws a
                // FormatException, which becomes a fault instead of ending the check.
                CompositeFormat.Parse(text);
            }
            catch (FormatException)
            {
                report.Faults.Add($"The text \"{key}\" has a broken placeholder.");
            }
        }
        report.Count($"texts ({locale})", table.Texts.Count);
    }

    private static void CheckAudio(CheckReport report)
    {
        // Constants are read by reflection, so a new one is covered without being listed here. A
        // key with a brace, such as "sfx_{0}", is a pattern to be filled in and names no sound
        // yet.
        foreach (var constant in typeof(AudioConstants).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (constant.GetValue(null) is string key && key.Contains("sfx") && !key.Contains('{'))
                report.Sound(key, $"AudioConstants.{constant.Name}");

        AudioClip[] music = [.. AudioLibrary.Music, .. AudioLibrary.DynamicMusic];
        foreach (var clip in AudioLibrary.Sounds.Keys.SelectMany(AudioLibrary.ClipsOf).Concat(music))
        {
            // A level of exactly 0.01 passes, while a peak of exactly 1 already counts as
            // clipping.
            report.Require(Loudness.Of(clip.Samples) >= QuietestLevel, $"The sound \"{clip.Name}\" is silent.");
            report.Require(Loudness.Peak(clip.Samples) < 1f, $"The sound \"{clip.Name}\" clips.");
        }
        report.Count("sounds", AudioLibrary.Sounds.Count);
        report.Count("pieces of music", music.Length);
    }
}
