/*
 * Holds a hero's life cycle and its reactions to events. Many overrides run the base behaviour and
 * then publish a message, so listeners need no reference to the hero. Initialising empties the
 * companion lists and resets the targeting state, so pets and glows have to be handed over after
 * it.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>One of the heroes on the field. The main hero leads, and the others follow it.</summary>
public partial class HeroEntity : CharacterEntity<HeroModel>
{
    private const float SHAKE_INTERVAL = 5;

    /// <summary>
    /// Negative infinity makes the elapsed time infinite on the first hit, so that hit passes the
    /// interval check.
    /// </summary>
    private double _lastTimeShake = double.NegativeInfinity;

    public List<PetEntity> PetEntities { get; private set; } = [];
    public List<GlowEntity> GlowEntities { get; private set; } = [];

    /// <summary>The pets, then the glows.</summary>
    public IEnumerable<CharacterEntity> Companions => PetEntities.Concat<CharacterEntity>(GlowEntities);

    public override int RestingOrder => 1;

    /// <summary>
    /// Following nobody is what makes a hero the main one, so SetFollowingModel(null) promotes it.
    /// </summary>
    public override bool IsMainHero => Model.FollowingModel is null;

    public void SetFollowingModel(HeroModel? followingModel) => Model.FollowingModel = followingModel;

    /// <summary>
    /// Null keeps the present list. A given list is stored itself, not copied, so later changes by
    /// the caller show here.
    /// </summary>
    public void InitPet(List<PetEntity>? pets) => PetEntities = pets ?? PetEntities;

    public void InitGlow(List<GlowEntity>? glows) => GlowEntities = glows ?? GlowEntities;

    public override void Build(EntityModel model, Vector2 position)
    {
        base.Build(model, position);
        AddBuffTargetItems(Model.BuffTargets, StatSourceType.None, null);
    }

    public override void OnEndStage()
    {
        base.OnEndStage();
        Messenger.Publish(new HitChangeMessage(-1));
    }

    public override void OnEndTurn()
    {
        base.OnEndTurn();
        Messenger.Publish(new HitChangeMessage(0));
    }

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default)
    {
        // Limits only the shake: every hit still goes on to the base and the message. With hits at
        // 0, 3 and 5 seconds of real time, the first and last shake the camera, because the one at
        // 3 leaves the stamp alone.
        if (Time.RealNow - _lastTimeShake >= SHAKE_INTERVAL)
        {
            _lastTimeShake = Time.RealNow;
            CameraManager.Existing?.Shake(CameraManager.SHAKE_HERO_HIT);
        }
        base.GetHit(damageInfo, damageDirection);
        Messenger.Publish(new HeroGetHitMessage(this));
    }

    protected override void ExecuteInitialize()
    {
        (PetEntities, GlowEntities) = ([], []);
        _ignoredTargets.Clear();
        _findTargetClock = FIND_TARGET_INTERVAL;
        _missTargetClock = 0;
        base.ExecuteInitialize();
    }

    protected override void ExecuteDispose()
    {
        base.ExecuteDispose();
        RemoveArtifact();
        RemoveBrands();
    }

    protected override void OnUpdateStatBar() => Messenger.Publish(new StatChangeMessage(Model, StatType.None));

    protected override void OnHealthChangedOnHUD(float deltaHp, DamageSource damageSource)
    {
        base.OnHealthChangedOnHUD(deltaHp, damageSource);
        // Losses are not announced, and the cast drops fractions, so a gain of 7.9 is reported as
        // 7.
        if (deltaHp > 0)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Healing, "", (long)deltaHp));
    }

    protected override void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation)
    {
        BattleSounds.TryPlay(
            Model.Gender == GenderType.Female ? AudioConstants.GENERAL_FEMALE_DIE : AudioConstants.GENERAL_DIE
        );
        // The caller's ignoreAnimation is replaced: the animation is skipped exactly when its
        // length is zero or less.
        base.OnDeathOnDie(damageSource, ignoreAnimation: GetAnimationTimeByState(CharacterAnimationState.Die) <= 0);
    }

    protected override void OnDeathOnDieFinish()
    {
        // Keeps a repeated finish from announcing the same death twice while the flag stands.
        if (IsDeathFinish)
            return;
        IsDeathFinish = true;
        Messenger.Publish(new HeroDiedMessage(this, Model.RespawnDelay));
    }
}
