/*
 * Builds a centred row of pillars with a ground glow and a spark system, then plays them as one
 * timed sequence. InitVFX starts RunAsync, which resets the glow and sparks, awaits
 * DropPillarsAsync, publishes the damage message, holds the thunder for the given duration, fades
 * everything and gives the node to the pool. Since a pooled node may play again, each run must
 * first undo what the last one left behind.
 */
namespace Wildmarch.Presentation;

/// <summary>A row of pillars that drop one after another, crackle for a while and fade. All of it runs in real time.</summary>
public sealed class StatisPrisonSkillAnimator : Node
{
    public const float PILLAR_MOVE_DURATION = 0.1f;
    /// <summary>
    /// Between the starts of two drops. Each drop takes 0.1 seconds, so with four pillars the last
    /// lands after 4 * 0.06 + 0.1 = 0.34 seconds.
    /// </summary>
    private const float PILLAR_INTERVAL = 0.06f;
    private const float PILLAR_SPACING = 2.6f;
    private const float DROP_HEIGHT = 14f;
    private const float FADE_SECONDS = 0.3f;
    private const string SUMMON_SOUND = "sfx_skill_statis_prison_summon";
    private const string ZAP_SOUND = "sfx_skill_statis_prison_zap";

    private static readonly Color Charge = Color.Hex(0x6fe9ff);

    private static readonly ParticleSettings Dust = new()
    {
        Burst = 10,
        Direction = (10f, 170f),
        Speed = (4f, 9f),
        Drag = 4f,
        Size = (0.5f, 1.1f),
        EndScale = 0.2f,
    };

    private readonly (SpriteVisual Stone, ParticleSystem Explosion)[] _pillars;
    private readonly SpriteVisual _groundGlow;
    private readonly ParticleSystem _thunder;

    public StatisPrisonSkillAnimator(int pillarCount = 4)
    {
        OwnClock = Clock.Real;
        // Centres the row on the node: four pillars give 3.9, so they stand at -3.9, -1.3, 1.3 and
        // 3.9.
        var halfWidth = (pillarCount - 1) * PILLAR_SPACING / 2f;
        _pillars = [.. Enumerable.Range(0, pillarCount).Select(index => AddPillar(index * PILLAR_SPACING - halfWidth))];
        // One spacing wider than the row at each end: 13 units for four pillars.
        _groundGlow = Add(
            new SpriteVisual("effects/prison_glow")
            {
                Layer = SortLayer.Ground,
                Size = new Vector2(pillarCount + 1, 1f) * PILLAR_SPACING,
            }
        );
        var sparks = new ParticleSettings
        {
            Sprite = Sprites.Get("effects/prison_spark"),
            Loop = true,
            Rate = 30f,
            Lifetime = 0.15f,
            Area = new Vector2(halfWidth, 1.5f),
            Size = (1.6f, 2.6f),
            Rotation = (-25f, 25f),
        };
        _thunder = Add(new ParticleSystem(sparks) { Position = new Vector2(0f, 2.5f) });
    }

    /// <param name="duration">How long the thunder stays after the last pillar has landed.</param>
    public void InitVFX(float duration) => RunAsync(duration, DisableToken).Forget();

    private (SpriteVisual, ParticleSystem) AddPillar(float x)
    {
        var place = Add(new Node { Position = new Vector2(x, 0f), SortsAsGroup = true });
        // The pivot at the stone's bottom edge makes y = 0 stand it on the ground. The dust
        // doesn't play on enable, because it has to wait for the landing.
        return (
            place.Add(new SpriteVisual("effects/prison_pillar") { Pivot = new Vector2(0.5f, 0f) }),
            place.Add(new ParticleSystem(Dust) { PlayOnEnable = false })
        );
    }

    private async Task RunAsync(float duration, CancellationToken token)
    {
        _thunder.Active = false;
        _groundGlow.Color = Color.White.WithAlpha(0f);
        await DropPillarsAsync(token);

        // Published only once every pillar has landed, so damage doesn't begin during the drop.
        Messenger.Publish(new StartTriggerDamageByStatisPrisonSkillMessage());
        _thunder.Active = true;
        AudioController.Play(ZAP_SOUND, token);
        _ = _groundGlow.FadeTintTo(1f, FADE_SECONDS);
        await Wait.Seconds(duration, token);

        _thunder.Active = false;
        // With a duration under 0.3 seconds the fade-in is still running and would work against
        // the fade-out.
        _groundGlow.KillTweens();
        _ = _groundGlow.FadeTintTo(0f, FADE_SECONDS);
        foreach (var (stone, _) in _pillars)
            _ = stone.TintTo(Charge.WithAlpha(0f), FADE_SECONDS);
        // The tints above are not awaited, so this wait lets them finish before the node goes to
        // the pool.
        await Wait.Seconds(FADE_SECONDS, token);
        PoolManager.Instance.Remove(this);
    }

    private Task DropPillarsAsync(CancellationToken token)
    {
        AudioController.Play(SUMMON_SOUND, token);
        return Task.WhenAll(
            _pillars.Select(
                (pillar, index) =>
                {
                    // The last run left the stone transparent and on the ground; its tint must end
                    // before the colour is set again.
                    pillar.Stone.KillTweens();
                    pillar.Stone.Color = Color.White;
                    pillar.Stone.Position = new Vector2(0f, DROP_HEIGHT);
                    return pillar
                        .Stone.MoveYTo(0f, PILLAR_MOVE_DURATION)
                        .SetDelay((index + 1) * PILLAR_INTERVAL)
                        .OnComplete(pillar.Explosion.Play)
                        .AsTask(token);
                }
            )
        );
    }
}
