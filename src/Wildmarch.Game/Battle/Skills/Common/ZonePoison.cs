namespace Wildmarch.Battle.Skills;

/// <summary>The poison that a zone leaves. It has no damage of its own, and takes the rest from its sender's stats.</summary>
public static class ZonePoison
{
    private const float SECONDS = 5;

    public static PoisonAttackStatusEffectModel Of(CharacterModel sender) =>
        new(
            0,
            (int)sender.GetTotalStatValue(StatType.PoisonMaxStackBonus),
            sender.GetTotalStatValue(StatType.PoisonSpreadAoe),
            sender.GetTotalStatValue(StatType.PoisonDurationBonus) + SECONDS
        );
}
