namespace Wildmarch.App;

/// <summary>The strength of a single vibration.</summary>
public enum HapticLevel
{
    LIGHT = 1,
    NORMAL = 2,
    HARD = 3,
    VERY_HARD = 4,
}

/// <summary>The ready-made patterns of a vibration device.</summary>
public enum HapticPreset
{
    Success = 1,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
}

/// <summary>A device that can vibrate.</summary>
public interface IHaptics
{
    void PlayPreset(HapticPreset preset);

    void PlayConstant(float amplitude, float frequency, float seconds);

    void PlayEmphasis(float amplitude, float frequency);
}
