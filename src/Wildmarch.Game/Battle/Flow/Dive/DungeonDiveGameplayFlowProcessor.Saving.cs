namespace Wildmarch.Battle.Flow;

// A run outlives the process. It is resumed at the start of its stage, with the health of its last save.
public sealed partial class DungeonDiveGameplayFlowProcessor
{
    /// <summary>The stat buffs that came with a resumed run, kept to be saved again.</summary>
    private readonly List<BuffStatItem> _saveBuffStats = [];

    private void SaveDungeonDiveData()
    {
        // A late save must not bring back a run that has just ended.
        if (Game.IsGameOver)
        {
            Log.Info("SaveDungeonDiveData - when over");
            return;
        }
        if (Entities.MainHeroModel is not { } hero)
            return;
        var run = SavedRuns.OfDungeonDive(hero, _map.StageDatas, _saveBuffStats);
        (run.LevelIndex, run.PassFloor, run.StageIndex) = (_map.LevelIndex, _map.PassFloor, _map.CurrentStageIndex);
        run.StartFloorCardSelected = _map.StartFloorCardSelected;
        run.Resources = [.. _resources.Resources];
        run.PerkIds = _map.DungeonPerkConfigs.ConvertAll(perk => perk.Id);
        run.CardIds = [.. Cards.CardSelecedIds];
        Local.SaveDungeonDiveData(run);
    }

    private void Restore(UserSaveDungeonDiveData run)
    {
        Cards.HandleCardSelectedFromSave(run.CardIds);
        foreach (var buff in run.Buffs)
        {
            GameplayDataManager.Instance.BuffStat(new(buff.GetBuffStatItem()), StatSourceType.None, "");
            _saveBuffStats.Add(buff.GetBuffStatItem());
        }

        if (Entities.MainHeroModel is not { } hero)
            return;
        foreach (var buff in run.SpecialBuffs)
            hero.LoadBuffSpecialFromSave(
                buff.Stat.StatType,
                buff.SourceType,
                buff.SourceId,
                buff.SourceUId,
                buff.Active
            );
        hero.SetCurrentHp(run.CurrentHp);
        // The rest of the hero is rebuilt from the tables; the saved totals only show whether they still agree.
        Log.Info($"SAVE - HP: {run.MaxHp} - {hero.MaxHp}");
        Log.Info($"SAVE - ATK: {run.Atk} - {hero.GetTotalStatValue(StatType.AttackDamage)}");
        Log.Info($"SAVE - DEF: {run.Def} - {hero.GetTotalStatValue(StatType.FixedDamageReduction)}");
    }
}
