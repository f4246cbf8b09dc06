/*
 * Stands in for a campaign screen and draws nothing. Calls that expect an answer get one, so the
 * battle's flow can go on: settling callbacks run at once and a card offer is answered by a
 * message, while the display calls do nothing.
 */
namespace Wildmarch.Screens.Battle;

// TODO: BattleMapScreen replaces this. Until then every offer's first card is taken unseen.
internal sealed class NoScreen : ICampaignScreen
{
    public bool CanX2SpeedButton { get; set; }
    public Vector2 PickupTarget => Vector2.Zero;
    public bool IsTalking => false;

    /// <summary>
    /// Runs the callback before returning, so the caller must be ready for it by then.
    /// </summary>
    public void OnStart(Action onSettled) => onSettled();

    public void CheckFreeX2SpeedEnd(Action onSettled) => onSettled();

    /// <summary>
    /// The choice is published 0.1 seconds of real time later, after this call has returned. The
    /// first card is read only then, so the list must still hold at least one.
    /// </summary>
    public void OpenCardSelect(List<CardBuffModel> cards, bool isExtra) =>
        Tween.Call(0.1f, () => Messenger.Publish(new BattleCardSelectedMessage([cards[0]], false))).SetRealTime();

    public bool CanRunTutorial2X() => false;

    public void ShowBattleProgressBar(bool isShow, bool playAnim) { }

    public void SetWaveProgressBar(int maxWave) { }

    public void NextWaveProgressBar(int index, float seconds) { }

    public void FinishWaveProgressBar(int index) { }

    public void ShowFightWave() { }

    public void ShowBossWave() { }

    public void InitSkillProgress(IReadOnlyList<SkillStrategy> skillStrategies) { }

    public void LoadCardBuff() { }

    public void SetTextStage() { }

    public void InitExpBar() { }

    public void HideCardSelect() { }

    public void RunTutorialX2() { }

    public void RunTutorialWellcome() { }
}
