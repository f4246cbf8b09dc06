namespace Wildmarch.Screens.Tutorial;

/// <summary>
/// A hand on a control that blocks nothing, and goes for good once its goal is reached. Add it to the control. It waits
/// while a window stands over the control's page, or the question whether to quit over everything, where it would
/// point at what cannot be reached.
/// </summary>
public sealed class SoftTutorialHint : Widget
{
    private readonly PointingHand _hand = new PointingHand().Hidden();
    private readonly SoftTutorialStep _step;
    private readonly Func<bool> _isReached;
    private bool _isOver;
    private bool _isWanted;
    private Func<bool>? _waitsWhile;

    private SoftTutorialHint(SoftTutorialStep step, Func<bool> isReached)
    {
        (_step, _isReached) = (step, isReached);
        this.Fill().With(_hand);
    }

    public bool IsShown => _hand.Active;

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerTutorial Record => Local.PlayerTutorial;

    /// <summary>The hint shows only while the player can pay this.</summary>
    private ResourceData? Price { get; init; }

    private bool YieldsToOverlay { get; init; } = true;

    /// <summary>The hint comes back when its goal is undone.</summary>
    private bool Returns { get; init; }

    /// <summary>Until the events button has been used.</summary>
    public static SoftTutorialHint Event() =>
        new SoftTutorialHint(
            SoftTutorialStep.Event,
            () => Record.IsCompleteSoftTutorial((int)SoftTutorialStep.Event)
        ).CheckOn<DataUpdatedMessage>(message => message.DataUpdatedType == DataUpdatedType.SoftTutorial);

    /// <summary>
    /// Until the second chapter has been tried, or blessings have been taught. It gives way to the hint at Challenge,
    /// which the second chapter opens: a second chapter won with no battle of it on record counts as tried.
    /// </summary>
    public static SoftTutorialHint Fight(ResourceData price) =>
        new SoftTutorialHint(
            SoftTutorialStep.Fight,
            () =>
                Local.GetHighestStageNumberPassed(1) >= 0
                || FeatureUnlockChecker.IsChallengeUnlocked()
                || (
                    Local.IsCompleteHardTutorial(HardTutorialStep.Blessing)
                    && FeatureUnlockChecker.IsBlessingsUnlocked()
                )
        )
        {
            Price = price,
        }.CheckOn<ResourceUpdatedMessage>(message => message.ResourceType == price.ResourceType);

    /// <summary>Whenever the player owns pets and takes none along.</summary>
    public static SoftTutorialHint Pet() =>
        new SoftTutorialHint(
            SoftTutorialStep.EquipPet,
            () => Local.PetFragments.Count == 0 || Local.PetFragments.Any(pet => pet.IsSelected)
        )
        {
            Returns = true,
        }
            .CheckOn<PetReInitMessage>(_ => true)
            .CheckOn<PetInitListMessage>(_ => true)
            .CheckOn<DataUpdatedMessage>(message => message.DataUpdatedType == DataUpdatedType.PetFragment);

    /// <summary>Until the first node of the skill tree has been bought.</summary>
    public static SoftTutorialHint TrainingGround(SoftTutorialStep step, ResourceData price) =>
        new SoftTutorialHint(step, () => Local.FirstBranchSkillTreeHighestUnlocked >= 0)
        {
            Price = price,
            YieldsToOverlay = false,
        }
            .CheckOn<ResourceUpdatedMessage>(message => message.IsAdd && message.ResourceType == price.ResourceType)
            .CheckOn<GameActionNotifiedMessage>(message => message.GameActionType == GameActionType.UpgradeSkillTree);

    /// <summary>The hand waits while this holds too, as while a window about to stand over its page is due.</summary>
    public SoftTutorialHint WaitsWhile(Func<bool> holds)
    {
        _waitsWhile = holds;
        return this;
    }

    /// <summary>The hand comes down at the control's upper edge, as onto a button that stands over the tab bar.</summary>
    public SoftTutorialHint FromAbove()
    {
        _hand.ComesFromAbove = true;
        return this;
    }

    public void CheckShow()
    {
        if (_isOver)
            return;
        if (_isReached())
            Complete();
        else
        {
            _isWanted =
                !(YieldsToOverlay && HardTutorialPanel.Existing is { IsShowing: true })
                && (Price is null || Local.EnoughResource(Price));
            _hand.Active = _isWanted && !IsCovered();
        }
    }

    public void Complete()
    {
        (_isOver, _isWanted, _hand.Active) = (!Returns, false, false);
        LessonSteps.Complete(_step);
    }

    protected override void OnUpdate()
    {
        var shown = _isWanted && !IsCovered();
        if (_hand.Active != shown)
            _hand.Active = shown;
    }

    private bool IsCovered()
    {
        // The question whether to quit is no window of the navigator's, and stands over them all.
        if (_waitsWhile?.Invoke() == true || SceneManager.IsSceneExitShowing)
            return true;
        // A lesson about to come up would cover the control as the player reaches for it.
        if (YieldsToOverlay && HardTutorialPanel.Existing is { IsLessonOnItsWay: true })
            return true;
        if (ScreenNavigator.Existing is not { Modals: [.., var top] })
            return false;
        for (var node = Parent; node is not null; node = node.Parent)
            if (node == top)
                return false;
        return true;
    }

    protected override void OnCreated()
    {
        if (YieldsToOverlay)
            CheckOn<HardTutorialMessage>(_ => true);
        if (_isReached())
            _isOver = !Returns;
        else
            CheckShow();
    }

    private SoftTutorialHint CheckOn<T>(Func<T, bool> matters)
        where T : struct, IMessage
    {
        this.Listen<T>(message =>
        {
            if (matters(message))
                CheckShow();
        });
        return this;
    }
}
