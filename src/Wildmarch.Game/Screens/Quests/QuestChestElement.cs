namespace Wildmarch.Screens.Quests;

/// <summary>
/// One chest of the festival's track: a chest that shakes while it can be opened and stands open once claimed, or for
/// the last chest with a single reward, that reward itself. A tap on it goes to the track, which claims or previews.
/// </summary>
public sealed class QuestChestElement : Column
{
    private const float BOX = 136;
    private const float SHAKE_DEGREES = 12;
    private const float SHAKE_SECONDS = 0.6f;
    private const float SHAKE_DELAY = 1.5f;
    private const int SHAKE_VIBRATO = 10;

    /// <summary>The coffers of the shop, from the plainest; later chests take the richer ones.</summary>
    private const int COFFER_LOOKS = 4;

    private readonly Image _chest = new();
    private readonly ReturnResourcesObj _lastReward = new(Theme.SmallCellSize);
    private readonly RedDot _dot = Kit.RedDot();
    private readonly Label _requirement = Kit.Text(size: Theme.SmallText);
    private readonly PerfectButton _box;
    private int _index;
    private bool _shaking;

    public QuestChestElement(Action<QuestChestElement> onTap)
    {
        _box = Kit.Tappable(Stack(_chest.Fill(), _lastReward.Centered()), () => onTap(this)).Size(BOX);
        _box.Add(_dot);
        _lastReward.OnSelectActionCallback = () =>
        {
            if (!CanClaim)
                return false;
            onTap(this);
            return true;
        };
        this.Gap(4).With(_box, _requirement).AlignItems(Align.Center);
    }

    public int Index => _index;

    public bool IsLast { get; private set; }

    public bool CanClaim { get; private set; }

    /// <summary>Where the preview's arrow points.</summary>
    public Widget Box => _box;

    public void Init(int index, bool isLast, QuestMilestoneConfigItem row, UserQuestMilestoneData record)
    {
        (_index, IsLast) = (index, isLast);
        CanClaim = record is { HasCompleted: true, HasClaimed: false };
        _box.Named($"festival_chest_{index}");
        _requirement.Text = Amounts.Short(row.Required);
        _dot.Active = CanClaim;
        var rewards = QuestMilestones.RewardsOf(row).Where(reward => reward.ResourceNumber > 0).ToArray();
        var showsReward = isLast && rewards.Length == 1 && QuestMilestones.RewardsOf(row)[0].ResourceNumber > 0;
        _lastReward.Active = showsReward;
        _chest.Active = !showsReward;
        if (showsReward)
        {
            _lastReward.Init(QuestMilestones.FirstShown(row, record) ?? rewards[0].AsReceived());
            _lastReward.SetStatusResource(record.HasClaimed);
        }
        var look = Math.Min(index, COFFER_LOOKS - 1);
        _chest.SetSprite(record.HasClaimed ? $"chests/coffer_{look}_open" : $"chests/coffer_{look}");
        if (CanClaim)
            Shake();
        else
            StopShake();
    }

    /// <summary>A claimable chest swings now and then until it is opened.</summary>
    private void Shake()
    {
        if (_shaking)
            return;
        _shaking = true;
        _box.PunchRotation(SHAKE_DEGREES, SHAKE_SECONDS, SHAKE_VIBRATO)
            .SetEase(Ease.OutBack)
            .SetDelay(SHAKE_DELAY)
            .SetLoops(-1, yoyo: true);
    }

    private void StopShake()
    {
        _shaking = false;
        _box.KillTweens();
        _box.Rotation = 0;
    }
}
