namespace Wildmarch.Battle.Skills;

// What a cast shows.
public abstract partial class SkillAction
{
    /// <summary>Where the caster's shots start just now; its middle when it has no muzzle.</summary>
    protected Vector2 SpawnPoint => Caster.TranCannon?.WorldPosition ?? Caster.CenterPosition;

    /// <summary>Shows an effect that gives itself back, mirrored when the caster faces left.</summary>
    protected Node? SpawnFacing(string key, Vector2 position, float scale = 1) =>
        BattleEffects.Attach(key, null, position, new Vector2(Caster.Model.FaceRight ? scale : -scale, scale));

    /// <summary>Draws a line effect, such as a spark of lightning, that gives itself back.</summary>
    protected static void DrawLine(string key, Vector2 from, Vector2 to) =>
        (BattleEffects.Spawn(key, from) as ParticleLineAnimator)?.InitLine(to);

    /// <summary>Keeps a looping effect for a time, and gives it back then or as soon as the token fires.</summary>
    protected static async Task KeepForAsync(Node? effect, float seconds, CancellationToken token)
    {
        using var kept = Cleanup.Return(effect, token);
        await Wait.Seconds(seconds, token);
    }

    protected static void ShakeCamera(int preset = CameraManager.SHAKE_SKILL) => CameraManager.Existing?.Shake(preset);
}
