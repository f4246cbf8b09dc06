namespace Wildmarch.Battle.Flow;

/// <summary>Fills a saved run from the battle, which the player's records know nothing of.</summary>
public static class SavedRuns
{
    /// <summary>A save point of the dive. The flow adds where it stands and what it has gathered.</summary>
    public static UserSaveDungeonDiveData OfDungeonDive(
        CharacterModel hero,
        IEnumerable<StageInfoData> stages,
        IEnumerable<BuffStatItem> buffStats
    ) =>
        new()
        {
            StageDatas = [.. stages.Select(stage => new UserSaveStageInfoData(stage))],
            Buffs = [.. buffStats.Select(buff => new UserSaveBuffStatData(buff))],
            SpecialBuffs = [.. hero.BuffSpecials.Select(Of)],
            HeroId = hero.EntityId,
            CurrentHp = hero.CurrentHp,
            MaxHp = hero.MaxHp,
            Atk = hero.GetTotalStatValue(StatType.AttackDamage),
            Def = hero.GetTotalStatValue(StatType.FixedDamageReduction),
        };

    private static UserSaveBuffSpecialData Of(BuffModel buff) =>
        new()
        {
            Stat = new UserSaveBuffStatData(buff.BuffItem),
            SourceType = buff.SourceType,
            SourceId = buff.SourceId,
            SourceUId = buff.SourceUId,
            Active = buff.IsActive,
        };
}
