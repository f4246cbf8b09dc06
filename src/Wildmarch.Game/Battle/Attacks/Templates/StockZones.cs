/*
 * Builds four zones in their default size under fixed keys, for callers that want a zone without
 * giving it a look.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>A ready template for each kind of zone that no skill places.</summary>
public static class StockZones
{
    public const string LAZE = "laze_zone";
    public const string SKY_COLLAPSE = "sky_collapse_zone";
    public const string SLOW = "slow_zone";
    public const string SLOW_WIDTH = "slow_width_zone";

    [Template(LAZE)]
    private static Node Laze() => new LazeZoneAffect(FxElement.Power);

    [Template(SKY_COLLAPSE)]
    private static Node SkyCollapse() => new SkyCollapseZoneAffect(FxElement.Dark);

    /// <summary>
    /// The snowball makes this zone wait: it opens when the throw has landed, while one without a
    /// bullet opens at once.
    /// </summary>
    [Template(SLOW)]
    private static Node Slow() => new SlowZoneAffect(FxElement.Ice) { Bullet = new("snowball", FxElement.Ice) };

    [Template(SLOW_WIDTH)]
    private static Node SlowWidth() => new SlowWidthZoneAffect(FxElement.Water);
}
