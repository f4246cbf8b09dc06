using Wildmarch.Screens.Ads;

namespace Wildmarch.Screens.Challenges;

/// <summary>A resource dungeon's entrance: choose a level, then fight it or sweep it. A won fight and a sweep cost a ticket.</summary>
public sealed class DungeonSelectModal(DungeonKind kind) : ModeSelectModal
{
    private const string ENOUGH_COLOR = "#21E642";
    private const string LACK_COLOR = "#E62139";
    private const string VIDEOS_LEFT_COLOR = "#A2DB6A";
    private const string NO_VIDEOS_COLOR = "#DB796A";

    private readonly DungeonRewardPreview _rewards = new();
    private SweepPay _sweepPay = null!;
    private readonly Label _ticketLine = Kit.Text(size: 40);
    private Widget _refillLine = null!;
    private Widget _allWon = null!;
    private readonly TimeRemainElement _refill = new() { FormatKey = "mode_refill_in" };
    private readonly Label _videosLeft = Kit.Text();
    private readonly MinibarSkipAds _skipAds = new();
    private LevelPager _levels = null!;
    private ModeStage _stage = null!;
    private KitButton _play = null!;
    private KitButton _sweep = null!;
    private KitButton _watchAds = null!;

    protected override ResourceData Cost => kind.Info.RequiredResourceData;

    /// <summary>On the level that is still to be won, the sweep takes the one below; negative when there is none.</summary>
    private int SweptLevel => kind.IsCleared(_levels.Index) ? _levels.Index : _levels.Index - 1;

    protected override Widget Build()
    {
        _levels = new(kind.LastReached, kind.LastReached, level => Tr("difficulty_number", level + 1));
        _play = PlayButton();
        _sweepPay = new(Cost);
        // The top-up of a new day sends no resource message.
        this.OnGameState(_sweepPay.Price.LoadEnough, GameStateEventType.NewDayReset);
        _sweep = Kit.NeutralButton("fast_clear", OnClickSweep).WithDetail(_sweepPay).Size(440, ActionHeight);
        _watchAds = Kit.AdButton("mode_free_ticket", () => kind.AdTickets.Watch(ShowTickets))
            .WithDetail(_videosLeft)
            .WithRedDot(kind.VideoDot)
            .MinSize(480, ActionHeight);
        var ticket = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(Cost.ResourceType), 64);
        return Kit.Page(
                kind.Type.ToSnakeCase(),
                _stage = new ModeStage(ModeLook.Of(kind.Type), _levels),
                _rewards,
                // Once the top is won the page stays on it, where Fight and Sweep pay alike: the page says so.
                _allWon = Kit.Pill(Kit.Icon(Icons.Trophy, 64), Kit.Text(Tr("dungeon_all_floors_won")))
                    .Named("dungeon_all_floors_won"),
                _skipAds,
                // As on every other mode's page: the tickets held stand in the header and Fight carries its price, so
                // the line over the buttons only says when tickets come back.
                _refillLine = Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(Cost.ResourceType), 64), _refill)
                    .Named("refill"),
                Row(_sweep, _play, _watchAds).Gap(36).Justify(Align.Center)
            )
            .WithHeader(Kit.Pill(ticket, _ticketLine.Named("dungeon_tickets")))
            .OnClose(OnClickBack);
    }

    protected override void Initialize(ModalData data)
    {
        _levels.Changed += ShowLevel;
        FollowTickets(ShowTickets);
        ShowLevel();
        _stage.ShowBoss(Config.GetDungeonStageBossId(kind.Type, _levels.Index));
        new ModeLesson(kind.Lesson, $"tut_{kind.Type.ToSnakeCase()}_desc_detail", _play)
        {
            CompletesStep = true,
        }.ShowWhenPressable(this);
    }

    protected override void StartBattle() => ModeBattle.Start(kind.Mode.BattleType, _levels.Index, kind.Mode.Scene);

    [Registration]
    private static void Register()
    {
        foreach (var dungeon in DungeonKind.All)
            Catalogue.Register(dungeon.Window, () => new DungeonSelectModal(dungeon));
    }

    private void ShowLevel()
    {
        _stage.ShowPeakBuffs(Config.GetPeakBuffStatItemDungeon(kind.Type, _levels.Index));
        _rewards.Show(Config.GetDungeonMapConfigItem(kind.Type, _levels.Index));
        _allWon.Active = kind.IsTopWon(_levels.Index);
        ShowSweep();
    }

    private void ShowTickets()
    {
        var offer = kind.AdTickets;
        // The header counts the tickets held, as the challenge sheet's card does: Fight already carries the price, and
        // a "2/1" of held against cost read as a count out of a limit.
        _ticketLine.Text = $"{Tickets}".ToStringColor(HasTickets ? ENOUGH_COLOR : LACK_COLOR);
        _videosLeft.Text =
            $"{$"{offer.Remaining}".ToStringColor(offer.Remaining > 0 ? VIDEOS_LEFT_COLOR : NO_VIDEOS_COLOR)}/{offer.Limit}";
        _play.Active = _sweep.Active = HasTickets;
        _watchAds.Active = _refillLine.Active = !HasTickets;
        _watchAds.SetDisable(offer.Remaining == 0);
        _skipAds.SetActiveObj(!HasTickets);
        _refill.SetTimeRemain(ResetTimes.NextDay);
        ShowSweep();
    }

    private void ShowSweep()
    {
        // On the level still to be won, the button names the level below that it sweeps and what that one pays, since
        // the rewards shown are the fight's.
        _sweep.Text =
            SweptLevel == _levels.Index ? Tr("fast_clear")
            : SweptLevel < 0 ? Tr("sweep_highest_floor")
            : Tr("sweep_floor", SweptLevel + 1);
        _sweep.Grey = SweptLevel < 0 || !HasTickets;
        _sweepPay.Show(SweptLevel < 0 ? null : Config.GetDungeonMapConfigItem(kind.Type, SweptLevel));
    }

    private void OnClickSweep()
    {
        if (SweptLevel < 0)
        {
            ToastManager.ShowKey("can_not_sweep_challenge_toast");
        }
        else if (!HasTickets)
        {
            OnLackOfTickets();
        }
        else
        {
            RewardModal.ShowReward(kind.FastClear(SweptLevel));
            if (SweptLevel != _levels.Index)
                GPGSAchievementManager.Instance.SweepDungeonComplete();
        }
    }
}
