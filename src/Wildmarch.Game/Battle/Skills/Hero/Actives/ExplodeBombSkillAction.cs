namespace Wildmarch.Battle.Skills;

/// <summary>Throws a bomb over the middle of the field. Its blast reaches every opponent.</summary>
public sealed class ExplodeBombSkillAction : SkillAction<SkillModel<ExplodeBombSkillDataConfigItem>>
{
    public const string BOMB_VFX = "explode_bomb_vfx";
    public const string BOMB_EXPLODE_VFX = "explode_bomb_buzz_vfx";

    private const float FLIGHT_SECONDS = 0.65f;
    private const float BLAST_SECONDS = 0.1f;
    private const float THROW_HEIGHT = 4;
    private const float BLAST_HEIGHT = 5;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        ReportAttack();
        PlaySoundBeforeSkill(token);

        // The field moves on with the hero, so its middle is the camera's.
        var blastPoint = new Vector2(Camera.Main.View.Center.X, BLAST_HEIGHT);
        var bomb = BattleEffects.Spawn(BOMB_VFX, SpawnPoint);
        bomb?.KillTweens();
        _ = bomb?.JumpTo(blastPoint, THROW_HEIGHT, 1, FLIGHT_SECONDS);
        await KeepForAsync(bomb, FLIGHT_SECONDS, token);

        BattleEffects.Spawn(BOMB_EXPLODE_VFX, blastPoint);
        PlaySoundSkill(token);
        await Wait.Seconds(BLAST_SECONDS, token);
        StrikeAll(AllOpponents(), Model.Row.DamageByAttackPercent);
        await Wait.Seconds(BLAST_SECONDS, token);
    }
}
