namespace Wildmarch.Players;

/// <summary>
/// What tells the artifact from the glow. Both are one level of the account fed with a resource, and a collection of
/// advanced forms unlocked and starred up with their own fragments, one of them equipped; the rules, the windows and
/// the red dots serve both through this table.
/// </summary>
public sealed class AdvanceKind
{
    public static readonly AdvanceKind Artifact = new()
    {
        Name = "artifact",
        LevelResource = ResourceType.Hammer,
        FragmentType = ResourceType.Artifact,
        DefaultId = Constant.ARTIFACT_DEFAULT_ID,
        LevelSpend = ResourceSpendSourceType.ArtifactLevelUp,
        FragmentSpend = ResourceSpendSourceType.ArtifactUnlock,
        TierStat = StatType.IgnoreEvasionRate,
        Window = ModalId.ARTIFACT_MODAL,
        InfoWindow = ModalId.ARTIFACT_INFO_MODAL,
        SkillWindow = ModalId.ARTIFACT_SKILL_INFO_MODAL,
        Gate = FeatureUnlockChecker.IsArtifactsUnlocked,
        Rows = () => DataManager.Config.GetArtifactConfigItems(),
        TierBuff = row => ((ArtifactConfigItem)row).BuffIgnoreEvasionRate,
        AdvanceRows = () => DataManager.Config.GetArtifactAdvanceConfigItems(),
        Items = () => DataManager.Local.ArtifactAdvanceItems,
        Level = () => DataManager.Local.ArtifactLevel,
        Exp = () => DataManager.Local.ArtifactExp,
        EquippedId = () => DataManager.Local.ArtifactEquipedId,
        Get = id => DataManager.Local.GetArtifact(id),
        FeedExp = exp => DataManager.Local.ArtifactLevelUp(exp),
        Unlock = id => DataManager.Local.ArtifactAdvanceUnlock(id),
        StarUp = id => DataManager.Local.ArtifactAdvanceStarUp(id),
        Equip = id => DataManager.Local.ArtifactAdvanceEquiped(id),
        Unequip = () => DataManager.Local.ArtifactAdvanceUnEquiped(),
        LevelChanged = DataUpdatedType.ArtifactLevelUp,
        ItemsChanged =
        [
            DataUpdatedType.ArtifactQuantity,
            DataUpdatedType.ArtifactAdvancedStarUp,
            DataUpdatedType.ArtifactAdvancedUnlock,
        ],
        EquipChanged = DataUpdatedType.ArtifactAdvancedEquip,
        LevelDot = NotificationType.CanUpgradeArtifact,
        FormsDot = NotificationType.CanStarUpAdvanceArtifact,
        SkillDot = NotificationType.CanUseSkillArtifact,
    };

    public static readonly AdvanceKind Glow = new()
    {
        Name = "glow",
        LevelResource = ResourceType.Horseshoe,
        FragmentType = ResourceType.Glow,
        DefaultId = Constant.GLOW_DEFAULT_ID,
        LevelSpend = ResourceSpendSourceType.GlowLevelUp,
        FragmentSpend = ResourceSpendSourceType.GlowUnlock,
        // The glow table calls it tower damage, but it raises attack speed.
        TierStat = StatType.AttackSpeed,
        Window = ModalId.GLOW_MODAL,
        InfoWindow = ModalId.GLOW_INFO_MODAL,
        SkillWindow = ModalId.GLOW_SKILL_INFO_MODAL,
        Gate = FeatureUnlockChecker.IsGlowsUnlocked,
        Rows = () => DataManager.Config.GetGlowConfigItems(),
        TierBuff = row => ((GlowConfigItem)row).BuffTowerDamage,
        AdvanceRows = () => DataManager.Config.GetGlowAdvanceConfigItems(),
        Items = () => DataManager.Local.GlowAdvanceItems,
        Level = () => DataManager.Local.GlowLevel,
        Exp = () => DataManager.Local.GlowExp,
        EquippedId = () => DataManager.Local.GlowEquipedId,
        Get = id => DataManager.Local.GetGlow(id),
        FeedExp = exp => DataManager.Local.GlowLevelUp(exp),
        Unlock = id => DataManager.Local.GlowAdvanceUnlock(id),
        StarUp = id => DataManager.Local.GlowAdvanceStarUp(id),
        Equip = id => DataManager.Local.GlowAdvanceEquiped(id),
        Unequip = () => DataManager.Local.GlowAdvanceUnEquiped(),
        LevelAction = GameActionType.GlowUpgrade,
        PointsEvent = EventLimitedTimeType.GlowGrowth,
        LevelChanged = DataUpdatedType.GlowLevelUp,
        ItemsChanged =
        [
            DataUpdatedType.GlowQuantity,
            DataUpdatedType.GlowAdvancedStarUp,
            DataUpdatedType.GlowAdvancedUnlock,
        ],
        EquipChanged = DataUpdatedType.GlowAdvancedEquip,
        LevelDot = NotificationType.CanUpgradeGlow,
        FormsDot = NotificationType.CanStarUpAdvanceGlow,
        SkillDot = NotificationType.CanUseSkillGlow,
    };

    public static readonly IReadOnlyList<AdvanceKind> All = [Artifact, Glow];

    private AdvanceKind() { }

    /// <summary>The stem of its text keys: "artifact_upgrade", "advanced_glow", "glow_7003".</summary>
    public required string Name { get; init; }

    /// <summary>What feeds the level, one experience apiece.</summary>
    public required ResourceType LevelResource { get; init; }

    /// <summary>The fragments of an advanced form, whose id is the form's.</summary>
    public required ResourceType FragmentType { get; init; }

    /// <summary>The form that everybody owns, shown on the level tab; it has no stars of its own to buy.</summary>
    public required int DefaultId { get; init; }

    public required ResourceSpendSourceType LevelSpend { get; init; }

    /// <summary>For the unlock and every star alike.</summary>
    public required ResourceSpendSourceType FragmentSpend { get; init; }

    /// <summary>The stat named beside each tier's second bonus.</summary>
    public required StatType TierStat { get; init; }

    public required string Window { get; init; }
    public required string InfoWindow { get; init; }
    public required string SkillWindow { get; init; }
    public required Func<bool> Gate { get; init; }
    public required Func<TierLevelConfigItem[]> Rows { get; init; }

    /// <summary>The tier's second bonus of a level row, as a fraction.</summary>
    public required Func<TierLevelConfigItem, float> TierBuff { get; init; }

    public required Func<AdvanceConfigItem[]> AdvanceRows { get; init; }
    public required Func<IEnumerable<UserAdvanceData>> Items { get; init; }
    public required Func<int> Level { get; init; }
    public required Func<int> Exp { get; init; }

    /// <summary>Below 1 when no advanced form is equipped.</summary>
    public required Func<int> EquippedId { get; init; }

    public required Func<int, UserAdvanceData?> Get { get; init; }
    public required Action<int> FeedExp { get; init; }
    public required Action<int> Unlock { get; init; }
    public required Action<int> StarUp { get; init; }
    public required Action<int> Equip { get; init; }
    public required Action Unequip { get; init; }

    /// <summary>What quests count of a feeding, if anything.</summary>
    public GameActionType? LevelAction { get; init; }

    /// <summary>The limited event that earns a point for each unit fed, if any.</summary>
    public EventLimitedTimeType? PointsEvent { get; init; }

    public required DataUpdatedType LevelChanged { get; init; }
    public required DataUpdatedType[] ItemsChanged { get; init; }
    public required DataUpdatedType EquipChanged { get; init; }

    /// <summary>The red dots of the level that is affordable, of a form to unlock or star up, and of no form equipped.</summary>
    public required NotificationType LevelDot { get; init; }
    public required NotificationType FormsDot { get; init; }
    public required NotificationType SkillDot { get; init; }

    /// <summary>The spend id of fragments: "ArtifactUnlock", "GlowUnlock".</summary>
    public string FragmentSpendId => FragmentSpend.ToString();

    public TierLevelConfigItem? Row(int level) => Array.Find(Rows(), row => row.Level == level);

    public TierLevelConfigItem? CurrentRow => Row(Level());

    public AdvanceConfigItem? AdvanceRow(int id) => Array.Find(AdvanceRows(), row => row.Id == id);

    /// <summary>The level that skills and effects go by; 0 for a form the player never had.</summary>
    public int LevelOf(int id) => Get(id)?.Level ?? 0;

    public bool IsActived(int id) => Get(id) is { IsActived: true };

    public static AdvanceKind? OfWindow(string address) => All.FirstOrDefault(kind => kind.Window == address);

    public static AdvanceKind? OfInfoWindow(string address) =>
        All.FirstOrDefault(kind => kind.InfoWindow == address || kind.SkillWindow == address);
}
