namespace Wildmarch.Players;

/// <summary>Power, the one number that sums up attack, health and defence; and the colours of rarities.</summary>
public static partial class CommonUtils
{
    private const float POWER_PER_ATTACK = 10;
    private const float POWER_PER_HEALTH = 2.5f;
    private const float POWER_PER_DEFENSE = 10;

    public static double GetPowerEquipment(EquipmentData equipment)
    {
        if (equipment.EquipmentConfig is not { } config)
            return 0;
        var table = DataManager.Config.GetEquipmentUpgradeStatConfig(config.StatBaseId);
        var stats = table
            .GetStatByLevel(equipment.EquipmentLevel)
            .GetStats(equipment.EquipmentLevel < equipment.EquipmentLevelMax);
        return PowerOf(
            Scaled(StatType.AttackDamage),
            Scaled(StatType.HealthPoint),
            Scaled(StatType.FixedDamageReduction)
        );

        float Scaled(StatType stat) =>
            table.GetMultiplyByRarity(equipment.EquipmentRarityLevel, stat)
            * (Array.Find(stats, item => item.StatType == stat)?.StatValue ?? 0);
    }

    /// <summary>Computes the player's power anew, keeps it, and announces it. It is 0 until a hero is selected.</summary>
    public static double GetPowerGlobal()
    {
        var team = DataManager.Local.PlayerPowerInstance;
        return team.GetHeroSelected() is { } hero
            ? UpdatePower(StatAssembly.GetHeroStats(team, hero).GetStatTotalValue)
            : 0;
    }

    /// <summary>Computes the player's power from their hero's total stats, keeps it, and announces it.</summary>
    public static double UpdatePower(Func<StatType, float> totalOf)
    {
        var (attack, health, defense) = HeadlineStats.From(totalOf);
        double power = DataManager.Transitioned.CachePower = PowerOf(attack, health, defense);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerCacheCompleted));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.CompleteBattlePower, "", (long)power));
        return power;
    }

    public static float PowerOf(float attack, float health, float defense) =>
        attack * POWER_PER_ATTACK + health * POWER_PER_HEALTH + defense * POWER_PER_DEFENSE;
}
