namespace Wildmarch.LiveOps;

/// <summary>The remote calendar of one event.</summary>
/// <param name="OverrideSeason">Takes precedence while it runs, if its number is 1 or more.</param>
/// <param name="ManualSeason">Consulted before the rule, in list order.</param>
public sealed record EventLoopSeasonConfig(EventRule? Rule, EventSeason? OverrideSeason, EventSeason[]? ManualSeason);
