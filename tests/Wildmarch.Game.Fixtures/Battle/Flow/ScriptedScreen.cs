/*
 * Stands in for the campaign screen so that a battle flow can run without drawing or waiting. The
 * flow's offers land in Offer through OpenCardSelect, and the test answers with TakeFirstCard,
 * which publishes the choice as a message instead of calling the flow.
 */
namespace Wildmarch.Tests.Battle.Flow;

/// <summary>A campaign screen that shows nothing and remembers the offers, which the test answers.</summary>
internal sealed class ScriptedScreen : ICampaignScreen
{
    public List<CardBuffModel>? Offer { get; private set; }
    public int OffersMade { get; private set; }

    public bool CanX2SpeedButton { get; set; }
    public Vector2 PickupTarget => Vector2.Zero;
    public bool IsTalking => false;

    /// <summary>
    /// Needs an open offer with at least one card, since Offer is null before the first
    /// OpenCardSelect and after HideCardSelect. The step then gives the game one frame to act on
    /// the choice.
    /// </summary>
    public void TakeFirstCard()
    {
        Messenger.Publish(new BattleCardSelectedMessage([Offer![0]], IsFree: false));
        GameLoop.Step();
    }

    public void OpenCardSelect(List<CardBuffModel> cards, bool isExtra) =>
        (Offer, OffersMade) = (cards, OffersMade + 1);

    public void HideCardSelect() => Offer = null;

    /// <summary>
    /// Calls back at once, so a flow waiting for the screen to settle goes straight on.
    /// </summary>
    public void OnStart(Action onSettled) => onSettled();

    public void CheckFreeX2SpeedEnd(Action onSettled) => onSettled();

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

    public void RunTutorialX2() { }

    public void RunTutorialWellcome() { }
}
