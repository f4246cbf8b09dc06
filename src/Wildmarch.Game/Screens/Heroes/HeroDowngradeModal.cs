/*
 * Previews and carries out a hero's downgrade. Initialize fills the window from the hero's record
 * and asks HeroFragmentUltis for the refund, which also decides whether the button can be pressed.
 * A press has HeroDowngrade apply the change, announces the refund that came back, and closes the
 * window. The opener hears of it only in CleanUp, through the flag that the press has set.
 */
namespace Wildmarch.Screens.Heroes;

/// <param name="onReloadCallback">Runs when the window closes after a downgrade.</param>
public sealed class HeroDowngradeModalData(
    HeroConfigItem heroConfigItem,
    UserHeroFragmentData heroData,
    Action? onReloadCallback = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public HeroConfigItem HeroConfigItem { get; } = heroConfigItem;

    public UserHeroFragmentData HeroData { get; } = heroData;

    public Action? OnReloadCallback { get; } = onReloadCallback;
}

/// <summary>Shows the dust that a hero's levels cost, and takes the hero back to level 1 for it, at the first press.</summary>
[Template(ModalId.HEROES_DOWNGRADE_MODAL)]
public sealed class HeroDowngradeModal : Modal<HeroDowngradeModalData>
{
    private readonly CellHero _cellHero = new();
    private readonly Label _levelBefore = Kit.Text(size: Theme.TitleText);
    private readonly Label _levelAfter = Kit.Text(Tr("cell_level", 1), Theme.TitleText);
    private readonly ResourceContainer _refund = new();
    private readonly Label _downgradeNone = Kit.Caption(Tr("downgrade_nothing"));
    private readonly KitButton _downgrade;
    /// <summary>
    /// True once a downgrade has gone through: it turns away further presses and lets CleanUp run
    /// the reload callback.
    /// </summary>
    private bool _hasChange;

    public HeroDowngradeModal() =>
        _downgrade = Kit.DangerButton("downgrade").OnPurchase(OnBtDowngradeLevelClick).Named("hero_downgrade_confirm");

    protected override Widget Build() =>
        Kit.Window(
            "hero_downgrade_title",
            Row(
                    _cellHero,
                    Column(_levelBefore, Kit.Icon(Icons.ArrowDown, 80), _levelAfter).Gap(10).Justify(Align.Center)
                )
                .Gap(60)
                .Padding(30)
                .Background(Theme.Well),
            Kit.Paragraph(Tr("hero_downgrade_desc")).MinHeight(100),
            Kit.Divider("downgrade_refund"),
            Stack(_refund.Centered(), _downgradeNone).MinHeight(190).Padding(16).Background(Theme.Card),
            _downgrade
        );

    protected override void Initialize(HeroDowngradeModalData data)
    {
        _hasChange = false;
        _cellHero.LoadHero(data.HeroData.Id);
        _levelBefore.Text = Tr("cell_level", data.HeroData.Level);
        LoadDowngrade();
    }

    protected override void CleanUp()
    {
        if (_hasChange)
            Data.OnReloadCallback?.Invoke();
    }

    private void LoadDowngrade()
    {
        var refund = HeroFragmentUltis.GetRewardDowngrade(Data.HeroData, Data.HeroConfigItem);
        _refund.Init(refund);
        // The caption's Active doubles as the record of an empty refund, which the press handler
        // reads back; changing when it shows changes when a press counts.
        _downgradeNone.Active = refund.Count == 0;
        _downgrade.SetDisable(refund.Count == 0);
    }

    private void OnBtDowngradeLevelClick()
    {
        if (_hasChange || IsClosing || _downgradeNone.Active)
            return;
        // The toast shows what Apply returns, not the refund previewed earlier. An empty result
        // leaves the flag unset and the window open, with no sound or reload.
        var refund = HeroDowngrade.Apply(Data.HeroData, Data.HeroConfigItem);
        if (refund.Count == 0)
            return;
        // Set before Close, since CleanUp reads it to decide on the reload.
        _hasChange = true;
        AudioController.Play(AudioConstants.LEVEL_DOWN, DestroyToken);
        ToastManager.Instance.ShowPopupRewardCommon(refund, null);
        Close();
    }
}
