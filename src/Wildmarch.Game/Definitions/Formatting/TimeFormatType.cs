namespace Wildmarch.Definitions;

/// <summary>The display form of a duration.</summary>
public enum TimeFormatType
{
    AutoDetect = 0,
    Hhmmss = 1,
    Ddhhmmss = 2,
    Short = 3,
    Mmss = 4,
    Ddhhmm = 5,
    Mmss_HasText = 6,
    Hhmmss_TimeMax = 7,
}
