/*
 * Opens zones against dummy targets and compares the hits, slow and status effects they leave with
 * what is expected. Kinds pairs each zone type with its model and the outcome it should give; Of
 * hides the model type behind a common delegate, so one theory can run all of them. HitLog
 * instances gather the hits taken by the hero, who sends most of the zones, and by the dummies,
 * and time moves only when a test steps GameLoop. The remaining tests cover leaving and
 * re-entering, a zone tied to a carrier, and an aura for teammates.
 */
namespace Wildmarch.Tests.Battle;

public sealed class ZoneTests : IDisposable
{
    private const DamageSource SKILL = DamageSource.FromSkill;
    private const DamageSource AFFECT = DamageSource.FromAffect;
    private const float SECONDS = 3;

    /// <summary>
    /// Must stay above Kinds: static initialisers run in textual order and the models there read
    /// Spot at once, so a later declaration would hand them (0, 0). Bullet depends on Look in the
    /// same way.
    /// </summary>
    private static readonly Vector2 Spot = new(9, 0);
    private static readonly FxElement Look = FxElement.Fire;
    private static readonly ProjectileLook Bullet = new(null, Look);

    // Each hits for half, once a second, for three seconds.
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["damage"] = Of(
            () => new DamageZoneAffect(Look) { Bullet = Bullet },
            new DamageZoneAffectModel(SKILL, default, Spot, 0.5f, SECONDS, 1, 3),
            SKILL,
            4
        ),
        ["poison"] = Of(
            () => new PoisonZoneAffect(Look) { Bullet = Bullet },
            new PoisonZoneAffectModel(SKILL, default, Spot, 0.5f, SECONDS, Poison, 1, 3),
            SKILL,
            4
        ) with
        {
            Carries = StatusEffectType.PoisonAttack,
        },
        ["mist"] = Of(
            () => new PoisonMistZoneAffect(Look),
            new PoisonMistZoneAffectModel(SKILL, Spot, 0.5f, SECONDS, 0, 1, Poison, Burn, 1),
            SKILL,
            4
        ) with
        {
            Carries = StatusEffectType.BurnAttack,
        },
        ["sky"] = Of(
            () => new SkyCollapseZoneAffect(Look, 1),
            new SkyCollapseZoneAffectModel(SKILL, Spot - new Vector2(3, 0), 0.5f, SECONDS, 3, 1),
            SKILL,
            4
        ),
        ["fire"] = Of(
            () => new FireZoneAffect(Look),
            new FireZoneAffectModel(default, Vector2.UnitX, 10, 2, 0.5f, 1, [Burn], SECONDS),
            AFFECT,
            3
        ) with
        {
            Carries = StatusEffectType.BurnAttack,
        },
        ["laser"] = Of(
            () => new LazeZoneAffect(Look),
            new LazeZoneAffectModel(new(15, 0), -Vector2.UnitX, 10, 0.5f, 1, null, SECONDS),
            AFFECT,
            3
        ),
        ["slow"] = Of(
            () => new SlowZoneAffect(Look) { Bullet = Bullet },
            new SlowZoneAffectModel(SKILL, default, Spot, 0.5f, 0.4f, SECONDS, 1, 3),
            SKILL,
            4
        ) with
        {
            Slows = true,
        },
        ["band"] = Of(
            () => new SlowWidthZoneAffect(Look),
            new SlowWidthZoneAffectModel(default, default, 0.5f, 0.4f, 1, SECONDS),
            AFFECT,
            3
        ) with
        {
            Slows = true,
        },
        ["ellipse"] = Of(
            () => new SlowEclipseZoneAffect(Look),
            new SlowEclipseZoneAffectModel(default, Spot, 8, 3, 0.5f, 0.4f, 1, SECONDS),
            AFFECT,
            3
        ) with
        {
            Slows = true,
        },
    };

    private readonly Fight _fight = new();
    /// <summary>
    /// Records hits on the hero, who is the sender in the zone theory and so has to end with an
    /// empty log.
    /// </summary>
    private readonly HitLog _hero;

    /// <summary>
    /// The 0.5 bonus scales the 0.4 slow of the slowing kinds to 0.4 × 1.5 = 0.6, which leaves a
    /// target at 0.4 of its speed. Without the bonus 0.6 would remain, so the expected value also
    /// proves that the sender's stat is used.
    /// </summary>
    public ZoneTests() => _hero = new HitLog(_fight.Hero((StatType.SlowEffectBonus, 0.5f)));

    /// <summary>
    /// Taken from the dictionary keys, so a new entry in Kinds becomes a test case without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    private static StatusEffectModel Poison => new PoisonAttackStatusEffectModel(0, 0, 0, 0.5f);
    private static StatusEffectModel Burn => new BurnAttackStatusEffectModel(0, 0.5f);

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_zone_hits_on_entry_and_each_round_and_undoes_its_slow_at_every_use(string name)
    {
        // One dummy stands where the zones are aimed; the other, at 30, has to stay out of reach
        // of every kind.
        var (kind, inside, outside) = (Kinds[name], HitLog.Dummy(_fight, Spot.X), HitLog.Dummy(_fight, 30));
        // The second pass asks the pool for the zone again with the same model, so a counter,
        // target list or slow left over from the first use would change the result.
        for (var use = 0; use < 2; use++)
        {
            var ends = 0;
            var zone = kind.Open(_hero.Victim, null, () => ends++);
            GameLoop.RunUntil(() => inside.Count > 0, 2);
            Assert.Equal(kind.Slows ? 0.4f : 1, inside.Victim.MoveScale, 3);
            // Compares the full set of the two effects, not just the expected one: the mist is
            // given both a poison and a burn model, and only burn may be present here.
            Assert.Equal(
                kind.Carries is { } type ? [type] : [],
                new[] { StatusEffectType.PoisonAttack, StatusEffectType.BurnAttack }.Where(inside.Victim.IsHaveEffect)
            );

            GameLoop.RunUntil(() => !zone.Active, 8);
            // The zone is already inactive, so this extra finish must do nothing; a second onEnd
            // call would make ends 2 below.
            zone.ForceFinish();
            // The first hit has the kind's own source and the later ones come from the affect. For
            // "damage" that is one FromSkill hit and three FromAffect hits of 50; for "fire" it is
            // three FromAffect hits.
            Assert.Equal([(50, kind.Entry), .. Enumerable.Repeat((50f, AFFECT), kind.Hits - 1)], inside);
            Assert.Equal((1, 1f), (ends, inside.Victim.MoveScale));
            // The dummy serves both passes, so its log is emptied to let the next pass count from
            // zero.
            inside.Clear();
        }
        // These logs are not cleared between passes, so one stray hit in either use fails the
        // test.
        Assert.Empty(outside.Concat(_hero));
    }

    [Fact]
    public void Leaving_lifts_the_slow_and_coming_back_is_a_new_entry()
    {
        var walker = HitLog.Dummy(_fight, Spot.X);
        Kinds["ellipse"].Open(_hero.Victim, null, null);
        GameLoop.RunFor(0.2f);
        walker.Victim.Position = new Vector2(30, 0);
        GameLoop.RunFor(1);
        // A full second outside would have brought another round, so a count of 1 shows that
        // rounds skip a target that has left.
        Assert.Equal((1, 1f), (walker.Count, walker.Victim.MoveScale));

        walker.Victim.Position = Spot;
        // About 1.3 seconds have passed, while the next round is due near 2, so the second hit can
        // only come from entering again.
        GameLoop.RunFor(0.1f);
        Assert.Equal(2, walker.Count);
    }

    [Fact]
    public void Zone_ends_with_its_carrier_and_does_not_come_back_with_it()
    {
        var carrier = HitLog.Dummy(_fight, Spot.X);
        var zone = Kinds["mist"].Open(_hero.Victim, carrier.Victim, null);
        GameLoop.RunFor(0.2f);
        // Switching the carrier off and straight on again leaves no frame between, so the zone has
        // to react to the deactivation itself. Rounds falling in the next two seconds would add
        // hits to the single entry hit if it lived on.
        carrier.Victim.SetActive(false);
        carrier.Victim.SetActive(true);
        GameLoop.RunFor(2);
        Assert.Single(carrier);
        Assert.False(zone.IsUnder(carrier.Victim));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Aura_guards_teammates_only_and_takes_its_bonus_back(bool leavesAfterSenderDied)
    {
        var (sender, mate) = (HitLog.Dummy(_fight, 2).Victim, HitLog.Dummy(_fight, 4).Victim);
        // Both snapshots must be taken before the aura opens, since they are the baselines for
        // "unchanged" and "taken back".
        var (mateBefore, heroBefore) = (Fight.Totals(mate), Fight.Totals(_hero.Victim));
        var aura = Stage.Scene.Add(new BuffBasicDamageReductionZoneAffect(Look));
        aura.InitAreaAffect(sender, new(0.25f, 1, -1), sender);
        GameLoop.RunFor(5);
        // Still exactly 0.25 after five seconds, so the bonus is held and does not pile up with
        // time.
        Assert.Equal(0.25f, mate.Model.GetTotalStatValue(StatType.BasicDamageReduction));
        Assert.Equal(heroBefore, Fight.Totals(_hero.Victim));

        if (leavesAfterSenderDied)
        {
            // The sender dies first and the mate walks out afterwards, so the bonus has to be
            // removable without a living sender.
            sender.GetDeath();
            mate.Position = new Vector2(40, 0);
        }
        else
            aura.ForceFinish();
        GameLoop.RunFor(0.1f);
        Assert.Equal(mateBefore, Fight.Totals(mate));
    }

    /// <summary>
    /// Captures one model instance for all openings of a kind; InitAreaAffect must therefore reset
    /// the zone from it on each use. Without this wrapper the differing TModel types could not
    /// share a dictionary.
    /// </summary>
    private static Kind Of<TModel>(Func<AreaAffect<TModel>> make, TModel model, DamageSource entry, int hits)
        where TModel : AreaAffectModel =>
        new(
            (sender, parent, onEnd) =>
            {
                var zone = PoolManager.Instance.Get("zone", make);
                zone.InitAreaAffect(sender, model, parent, onEnd);
                return zone;
            },
            entry,
            hits
        );

    /// <summary>
    /// Hits includes the entry hit, which is why the theory expects Hits - 1 rounds after it.
    /// </summary>
    private sealed record Kind(Func<CharacterEntity, Node?, Action?, AreaAffect> Open, DamageSource Entry, int Hits)
    {
        public bool Slows { get; init; }
        public StatusEffectType? Carries { get; init; }
    }
}
