namespace Wildmarch.Battle.Flow;

/// <summary>What every mode's flow asks of the screen over the battlefield.</summary>
public interface IBattleScreen
{
    bool CanX2SpeedButton { get; set; }

    /// <summary>The battle begins. Calls back once, when any offer of double speed has been settled.</summary>
    void OnStart(Action onSettled);

    /// <summary>Ends a free period of double speed that has run out. Calls back once, as <see cref="OnStart"/> does.</summary>
    void CheckFreeX2SpeedEnd(Action onSettled);

    void ShowBattleProgressBar(bool isShow, bool playAnim);

    void SetWaveProgressBar(int maxWave);

    void NextWaveProgressBar(int index, float seconds);

    void FinishWaveProgressBar(int index);

    void ShowFightWave();

    void ShowBossWave();

    void InitSkillProgress(IReadOnlyList<SkillStrategy> skillStrategies);

    /// <summary>Refreshes the list of active cards.</summary>
    void LoadCardBuff();
}
