namespace Wildmarch.Config;

/// <summary>How many periods of double speed are free or paid by video, and their seconds.</summary>
public sealed class X2SpeedConfig : BaseConfig<X2SpeedConfigItem>;

public sealed class X2SpeedConfigItem
{
    public int X2FreeNumber { get; init; }
    public int X2FreeCountdown { get; init; }
    public int X2AdNumber { get; init; }
    public int X2AdCountdown { get; init; }
}
