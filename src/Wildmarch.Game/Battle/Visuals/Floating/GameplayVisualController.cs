namespace Wildmarch.Battle.Visuals;

/// <summary>Puts short-lived visuals into the battle world: numbers, words, icons, drops and the skill splash.</summary>
public sealed partial class GameplayVisualController : MonoSingleton<GameplayVisualController>, IFloatingVisuals
{
    /// <summary>Beyond this many of a kind, the oldest makes way.</summary>
    public const int MaxVisualsOfAKind = 50;

    private const int MostNumberLines = 4;

    private static readonly Vector2 NumberRoom = new(2.6f, 1.3f);

    private static readonly Vector2[] NumberPlaces =
    [
        .. new[] { 0, 1, -1 }.SelectMany(column =>
            Enumerable.Range(0, MostNumberLines).Select(line => NumberRoom * new Vector2(column, line))
        ),
    ];

    private readonly List<FloatingVisual> _damageVisuals = [];
    private readonly List<FloatingVisual> _expVisuals = [];
    private readonly List<FloatingVisual> _killStreakVisuals = [];

    /// <summary>The numbers, misses and bonus texts on screen, oldest first.</summary>
    public IReadOnlyList<FloatingVisual> DamageVisuals => _damageVisuals;

    private static PoolManager Pools => PoolManager.Instance;

    public void DislayDamageVisual(string key, double value, bool isCrit, bool isShield, Vector2 position)
    {
        if (!DataManager.Local.HasEnableTextDamage)
            return;
        var visual = Take<DamageVisual>(key, _damageVisuals);
        visual.Init(position, value, isCrit, isShield);
        StepClearOfOthers(visual);
    }

    public void DislayDamageVisualMissed(string key, Vector2 position) =>
        Take<DamageVisual>(key, _damageVisuals).InitMissedDamage(position);

    public void DislayBonusVisual(string text, Vector2 position) =>
        Take<DamageVisual>(VFXKey.BONUS_VISUAL, _damageVisuals).InitBonus(text, position);

    public void DislayBonusVisual(StatType statType, Vector2 position) =>
        DislayBonusVisual(Tr($"{statType}".ToSnakeCase()), position);

    public void DislayCastSkillVisual(SkillType skillType, int skillDataId, Vector2 position) =>
        Pools
            .Get<IconVisual>(VFXKey.CAST_SKILL_VISUAL)
            .Init(SpriteAssetsLoader.GetSkillIcon(skillType, skillDataId), position);

    public void DislayCardBuffVisual(CardBuffModel card, Vector2 position) =>
        Pools
            .Get<IconVisual>(VFXKey.CARD_BUFF_VISUAL)
            .Init(SpriteAssetsLoader.GetCardBuffIcon($"{card.IdCard}"), position);

    public void DislayExpVisual(ResourceData exp, Vector2 position, Action? onCollect = null) =>
        Take<CaptionVisual>(VFXKey.EXP_VISUAL, _expVisuals)
            .Init(position, exp.ResourceNumber < 1 ? "" : Tr("battle_exp_gain", exp.ResourceNumber), onCollect);

    public void DislayKillStreakBonusVisual(string key, Vector2 position) =>
        Take<CaptionVisual>(key, _killStreakVisuals).Init(position, Tr("kill_streak_bonus"));

    public void DisplayLevelUp(Vector2 position) => BattleEffects.Spawn(VFXKey.LEVEL_UP, position);

    /// <summary>Ends as soon as the splash has started.</summary>
    public Task ShowSkillSplash(string sourceId, CancellationToken token)
    {
        AudioController.Play(SkillSplash.SOUND, token);
        var banner =
            SpriteAssetsLoader.GetBrandHeroBannerSpine(sourceId)
            ?? throw new ContentException($"There is no banner figure \"{sourceId}\".");
        var splash = Pools.Get<SkillSplash>(SkillSplash.ADDRESS);
        splash.Show(banner, () => BattleEffects.Remove(splash));
        return Task.CompletedTask;
    }

    public void Hide(FloatingVisual visual)
    {
        _ = _damageVisuals.Remove(visual) || _expVisuals.Remove(visual) || _killStreakVisuals.Remove(visual);
        Pools.Remove(visual);
    }

    /// <summary>
    /// Numbers that appear together stand in a column, where they would otherwise read as one; a full column has
    /// another beside it, then one on the other side.
    /// </summary>
    private void StepClearOfOthers(FloatingVisual visual)
    {
        var placed = Vector2.Zero;
        foreach (var place in NumberPlaces)
        {
            visual.Shift(place - placed);
            placed = place;
            if (!CoversAnother(visual))
                return;
        }
    }

    private bool CoversAnother(FloatingVisual visual)
    {
        foreach (var other in _damageVisuals)
        {
            var apart = Vector2.Abs(other.Position - visual.Position);
            if (other != visual && other.IsLegible && apart.X < NumberRoom.X && apart.Y < NumberRoom.Y * 0.9f)
                return true;
        }
        return false;
    }

    private T Take<T>(string key, List<FloatingVisual> live)
        where T : FloatingVisual
    {
        while (live.Count >= MaxVisualsOfAKind)
            Hide(live[0]);
        var visual = Pools.Get<T>(key);
        live.Add(visual);
        return visual;
    }
}
