namespace Wildmarch.Online;

/// <summary>Sorts players by what a thousand of their videos earn.</summary>
internal static class EcpmSegment
{
    /// <summary>The segment's event name; none without revenue.</summary>
    public static string? Of(double ecpm) =>
        ecpm switch
        {
            >= 30 => "segment_ecpm_30",
            >= 10 => "segment_ecpm_1030",
            >= 5 => "segment_ecpm_0510",
            >= 2 => "segment_ecpm_0205",
            > 0 => "segment_ecpm_0002",
            _ => null,
        };
}
