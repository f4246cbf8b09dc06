/*
 * Sends vibration requests to the device in Haptics by way of Enabled, which rereads the player's
 * setting on each call. With no device, or with the setting off, a request is dropped silently. A
 * game loop reset clears the device, so vibration stays off until one is assigned again.
 */
namespace Wildmarch.App;

/// <summary>Passes vibrations to the device, if the host has one and the player wants them.</summary>
public static class HapticController
{
    static HapticController() => GameLoop.OnReset(() => Haptics = null);

    /// <summary>The desktop has none.</summary>
    public static IHaptics? Haptics { get; set; }

    public static bool IsHapticOn => DataManager.Local.HasEnableVibration;

    private static IHaptics? Enabled => IsHapticOn ? Haptics : null;

    public static void VibrateOne(HapticLevel level)
    {
        // An undefined level gives null rather than a default preset, so nothing plays; VERY_HARD
        // leaves the impact presets for Success.
        HapticPreset? preset = level switch
        {
            HapticLevel.LIGHT => HapticPreset.LightImpact,
            HapticLevel.NORMAL => HapticPreset.MediumImpact,
            HapticLevel.HARD => HapticPreset.HeavyImpact,
            HapticLevel.VERY_HARD => HapticPreset.Success,
            _ => null,
        };
        if (preset is not null)
            PlayPreset(preset.Value);
    }

    public static void VibrateCustom(float amplitude, float frequency, float duration) =>
        Enabled?.PlayConstant(amplitude, frequency, duration);

    public static void PlayPreset(HapticPreset preset) => Enabled?.PlayPreset(preset);

    public static void PlayEmphasis(float amplitude, float frequency) => Enabled?.PlayEmphasis(amplitude, frequency);
}
