namespace Wildmarch.Screens.MainMenu;

/// <summary>A button of the tab bar. Selected, it rises and widens; locked, it only says what opens it.</summary>
public sealed class ButtonTab : PerfectButton
{
    private const float SELECT_SECONDS = 0.2f;
    private const float ICON_SIZE = 128;

    /// <summary>How far a chosen tab stands above the bar.</summary>
    public const float RISE = 40;
    private const float EXTRA_WEIGHT = 0.3f;
    private const float EXTRA_ICON_SCALE = 0.12f;
    private const float LOCKED_OPACITY = 0.4f;

    private static readonly Box Raised = Theme.Chrome.Flat with { Radius = 40, Gloss = Color.White.WithAlpha(0.08f) };

    private readonly Widget _selected = new Widget().Background(Raised).Fill();
    private readonly Widget _lock = Kit.Icon(Icons.Lock, 76).At(0, 10);
    private readonly Widget _iconHolder;
    private readonly Label _caption;
    private readonly NotificationIcon _notify;
    private Tween? _runTween;
    private float _selection;

    public ButtonTab(MenuTab tab)
    {
        Tab = tab;
        Icon = new Image(tab.Icon);
        _notify = new(tab.Dots);
        _iconHolder = Stack(Icon, _notify, _lock).Size(ICON_SIZE).At(0, 0);
        _caption = Kit.Text(Tr(tab.Key), Theme.LargeText).Anchored(0.04f, MenuTabs.CAPTION_TOP, 0.96f, 0.96f);
        Reacts = false;
        this.Named(tab.Key).Kind(ButtonType.Tab).Grow().With(_selected, _iconHolder, _caption);
        SetSelection(0);
        FakeFutureUnlock(true);
    }

    public MenuTab Tab { get; }
    public ButtonTabType ButtonTabType => Tab.Type;
    public Image Icon { get; }
    public bool IsActive { get; private set; }
    public bool IsLocked => _lock.Active;
    public bool HasNotify => _notify is { ActiveInTree: true, NotifyEnable: true };

    public void Init(Action<ButtonTabType> onClickButtonTab)
    {
        SetListener(() =>
        {
            // A tab that a lesson holds back is open already: the chapter that opens it would be the wrong reason.
            if (IsLocked && FeatureUnlockChecker.IsFeatureUnlock(ButtonTabType))
                ToastManager.ShowKey("tab_after_lesson_info");
            else if (IsLocked)
                MenuTab.ExplainLock(ButtonTabType);
            else
                onClickButtonTab(ButtonTabType);
        });
        CheckFutureUnlock();
    }

    public void CheckFutureUnlock() => FakeFutureUnlock(FeatureUnlockChecker.IsFeatureUnlock(ButtonTabType));

    /// <summary>Locks or unlocks the button whatever its gate says, as a lesson does.</summary>
    public void FakeFutureUnlock(bool isUnlock)
    {
        _lock.Active = Icon.Grey = !isUnlock;
        _notify.Active = isUnlock;
        Icon.Opacity = isUnlock ? 1 : LOCKED_OPACITY;
    }

    public void SetActiveButton(bool isActive)
    {
        if (isActive == IsActive)
            return;
        IsActive = isActive;
        _runTween?.Kill();
        _runTween = Tween.To(_selection, isActive ? 1 : 0, SELECT_SECONDS, SetSelection).SetTarget(this);
    }

    private void SetSelection(float selection)
    {
        _selection = selection;
        _selected.Active = _caption.Active = selection > 0;
        _selected.Opacity = _caption.Opacity = selection;
        // The lower corners stay out of sight, below the screen's edge.
        _selected.Margin = new(0, -RISE * selection, 0, -RISE);
        _iconHolder.Position = new(0, -RISE * selection);
        _iconHolder.Scale = new(1 + EXTRA_ICON_SCALE * selection);
        Weight = 1 + EXTRA_WEIGHT * selection;
    }
}
