namespace Wildmarch.Screens.Challenges;

/// <summary>The result of a dive or of a seal battle. What it shows has been granted already.</summary>
[Template(ModalId.REWARD_DUNGEON_DIVE)]
public sealed class DungeonDiveRewadModal : Modal<DungeonDiveRewadModalData>
{
    private const float REVEAL_DELAY = 0.1f;
    private const float MOST_REWARDS_HEIGHT = 500;

    private readonly ResourceContainer _rewards = new ResourceContainer().MaxHeight(MOST_REWARDS_HEIGHT);
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();
    private KitButton _close = null!;

    protected override float BackdropOpacity => 0.82f;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build()
    {
        var (titleKey, reachKey) = Data.IsSealBattle
            ? ("seal_battle_over", "seal_battle_level_pass")
            : ("dungeon_dive_over", "dungeon_dive_floor_pass");
        var rewards = Stacked(Data.Resources);
        _rewards.Active = _rewards.Init(rewards).Items.Any(cell => cell.Active);
        return Column(
                new ResultBanner(IsCelebrated(Data), Tr(reachKey, Data.PassFloor), titleKey),
                Data.IsSealBattle ? DamageDealt(Data.Damage) : null,
                Kit.Sheet(
                    Kit.Divider("rewards"),
                    _rewards,
                    Kit.EmptyState("result_no_rewards").Padding(0).Visible(!_rewards.Active),
                    // A stone's or a piece's cell names neither it nor its stat: as under a chest's rewards, the
                    // line says that a tap tells.
                    rewards.Any(TellsItselfOnTap)
                        ? Kit.Body(Tr("chest_rewards_tap_hint"), Theme.SmallText).Named("dive_rewards_tap_hint")
                        : null
                ),
                _close = Kit.PrimaryButton("continue", () => Close(playAnimation: false)).Kind(ButtonType.Continue),
                _entrance
            )
            .Gap(36)
            .Width(Theme.WindowWidth)
            .Centered();
    }

    /// <summary>
    /// Rewards alike in all, such as two stones of one rarity and stat or the gems of two floors, share one cell that
    /// counts them, in the order they first came; ten bare cells of stones showed pairs that looked the same.
    /// </summary>
    private static List<ResourceData> Stacked(List<ResourceData>? rewards)
    {
        List<ResourceData> stacked = [];
        foreach (var reward in rewards ?? [])
        {
            var same = stacked.Find(kept =>
                (kept.ResourceType, kept.ResourceId, kept.RarityLevel, kept.Level, kept.UID, kept.CustomValue)
                == (
                    reward.ResourceType,
                    reward.ResourceId,
                    reward.RarityLevel,
                    reward.Level,
                    reward.UID,
                    reward.CustomValue
                )
            );
            if (same is null)
                stacked.Add(new ResourceData(reward) { CustomValue = reward.CustomValue });
            else
                same.ResourceNumber = checked(same.ResourceNumber + reward.ResourceNumber);
        }
        return stacked;
    }

    private static bool TellsItselfOnTap(ResourceData reward) =>
        reward.ResourceType is ResourceType.Gemstone or ResourceType.Equipment;

    /// <summary>
    /// A dive has no win: it ends when the hero falls or the player leaves, and leaving counts as a defeat,
    /// so only a seal battle that reached a level earns the trophy, its rays and its fanfare.
    /// </summary>
    private static bool IsCelebrated(DungeonDiveRewadModalData data) => data.IsSealBattle && data.PassFloor > 0;

    /// <summary>Written as the seal battle's page writes the best damage.</summary>
    private static Row DamageDealt(double damage) =>
        Kit.Pill(
                Kit.Icon(Icons.Swords),
                Kit.Text(Tr("seal_battle_damage_dealt")),
                Kit.Text(Amounts.Short(damage), Theme.LargeText).Colored(Theme.Highlight)
            )
            .Padding(30, 8)
            .Named("seal_battle_damage_dealt");

    protected override void Initialize(DungeonDiveRewadModalData data)
    {
        CharacterHUD.HideAll();
        var gold = data
            .Resources.Where(reward => reward.ResourceType == ResourceType.Gold)
            .Sum(reward => reward.ResourceNumber);
        if (gold >= 1)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.GoldGainBattle, "", gold));
        AudioController.Play(IsCelebrated(data) ? AudioConstants.VICTORY : AudioConstants.DEFEAT, DestroyToken);
        _entrance.StartDelay = REVEAL_DELAY;
        _entrance.OnEnableManual([.. _rewards.Items, _close]);
    }
}
