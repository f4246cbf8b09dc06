namespace Wildmarch.Screens.Passes;

public sealed class BattlePassJackPotModalModalData(bool openInTravel, Action? onClosed = null) : ModalData(onClosed)
{
    public bool OpenInTravel { get; } = openInTravel;
}

/// <summary>The jackpot pass: a season's points, its levels, the extra rewards past the last, and the way to travel.</summary>
[Template(ModalId.BATTLE_PASS_JACK_POT_MODAL)]
public sealed class BattlePassJackPotModal : Modal<BattlePassJackPotModalModalData>
{
    private readonly PassSheet _sheet;
    private readonly KitButton _travel;
    private PageFrame _page = null!;

    public BattlePassJackPotModal()
    {
        var clock = BattlePassJackPotUtil.Instance;
        // The season's name is the window's title, as on the menu's button, so the banner repeats no name.
        _sheet = new PassSheet(
            PassTracks.JackPot,
            () => "",
            seasonEnd: clock.EndTime,
            onSeasonEnd: () => Messenger.Publish(new EventGeneralMessage(EventGeneralType.BattlePassJackPotEnded))
        )
        {
            RowIcon = () => SpriteAssetsLoader.GetResourceIcon(clock.GetCurrentIcon()),
        };
        _travel = Kit.NeutralButton("menu_travel", OnClickTravel).Small().WithIcon("menu/travel");
        // Travel opens from here as it does from the menu: once its chapters are won and its notice has played. Till
        // then the button looks unable, and a tap says why.
        _travel.CanActWhen = () => AcquisitionRoutes.Refusal(GameActionType.GoTravel) is null;
    }

    protected override Widget Build()
    {
        _page = Kit.Page("battle_pass_jack_pot_window", _sheet.Grow()).OnClose(() => Close(true));
        _page.WithHeader(_travel);
        return _page;
    }

    protected override void Initialize(BattlePassJackPotModalModalData data)
    {
        Subscribe<EventGeneralMessage>(message =>
        {
            if (message.EventGeneralType == EventGeneralType.BattlePassJackPotEnded)
                Close(playAnimation: false);
        });
        _travel.Active = !data.OpenInTravel;
        var dataId = BattlePassJackPotUtil.Instance.GetCurrentDataId();
        _page.Title.Text = TrailLook.NameOf(dataId);
        var palette = TrailLook.PaletteOf(dataId);
        _sheet.HeaderPanel.Background = palette.Flat with { Fill = palette.Shade };
        _sheet.SetBanner(TrailLook.BannerOf(dataId));
        _sheet.TitleColor = palette.Light;
        _sheet.Show();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    private void OnClickTravel()
    {
        if (AcquisitionRoutes.Refusal(GameActionType.GoTravel) is { } refusal)
        {
            ToastManager.Instance.Show(refusal);
            return;
        }
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL, new ModalData(_sheet.Refresh));
    }
}
