namespace Wildmarch.Screens.Passes;

public sealed class BattlePassJackPotModalModalData(bool openInTravel, Action? onClosed = null) : ModalData(onClosed)
{
    public bool OpenInTravel { get; } = openInTravel;
}

/// <summary>The jackpot pass: a season's points, its levels, the extra rewards past the last, and the way to travel.</summary>
[Template(ModalId.BATTLE_PASS_JACK_POT_MODAL)]
public sealed class BattlePassJackPotModal : Modal<BattlePassJackPotModalModalData>
{
    private const int TravelChapters = 3;

    private static readonly Palette[] TitleColors = [Theme.Green, Theme.Blue, Theme.Purple];

    private readonly PassSheet _sheet;
    private readonly KitButton _travel;

    public BattlePassJackPotModal()
    {
        var clock = BattlePassJackPotUtil.Instance;
        _sheet = new PassSheet(
            PassTracks.JackPot,
            () => Tr($"battle_pass_jack_pot_title_{clock.GetCurrentDataId()}"),
            seasonEnd: clock.EndTime,
            onSeasonEnd: () => Messenger.Publish(new EventGeneralMessage(EventGeneralType.BattlePassJackPotEnded))
        );
        _travel = Kit.NeutralButton("menu_travel", OnClickTravel).Small().WithIcon("menu/travel");
    }

    protected override Widget Build()
    {
        var page = Kit.Page("battle_pass_jack_pot_window", _sheet.Grow()).OnClose(() => Close(true));
        page.WithHeader(_travel);
        return page;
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
        var look = dataId >= 0 && dataId < TitleColors.Length ? dataId : 0;
        var palette = TitleColors[look];
        _sheet.HeaderPanel.Background = palette.Flat with { Fill = palette.Shade };
        _sheet.SetBanner(BannerOf(look));
        _sheet.Show();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
    }

    /// <summary>Each trail's own picture, by the look that its data id takes.</summary>
    public static string BannerOf(int look) => $"passes/trail_banner_{look}";

    private void OnClickTravel()
    {
        if (DataManager.Local.ChapterHighest < TravelChapters)
        {
            ToastManager.ShowKey("travel_required_chapter", TravelChapters);
            return;
        }
        UnbuiltFeatures.OpenIfBuilt(ModalId.TRAVEL_MODAL, new ModalData(_sheet.Refresh));
    }
}
