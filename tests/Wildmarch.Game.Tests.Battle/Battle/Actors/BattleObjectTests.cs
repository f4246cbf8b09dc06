/*
 * Covers the things in a fight that are not fighters: a tree, damage boxes, the fortress and a
 * tutorial trigger. Each test places one on the stage, moves actors or the object itself, and runs
 * the game loop so that contacts and timers take effect before it looks at health, messages and
 * the Active flag.
 */
namespace Wildmarch.Tests.Battle;

public sealed class BattleObjectTests
{
    [Fact]
    public void Tree_flashes_when_hit_and_is_removed_once_when_it_breaks()
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        var model = new ObjectModel(
            9,
            ObjectEntity.TREE,
            false,
            ObjectType.Tree,
            new() { ObjectId = ObjectEntity.TREE, MaxHp = 150 }
        );
        var tree = EntitiesManager.BuildEntity<ObjectEntity>(ObjectEntity.TREE, model, default, isActive: true);
        var broken = ActorFight.Heard<ObjectDestroyedMessage>();

        // A strike does 100 and the tree has 150 health, so the second strike breaks it. The third
        // lands on a broken tree and must not announce it again.
        Fight.Strike(hero, tree);
        Assert.True(tree.IsLit);
        GameLoop.RunFor(0.15f);
        Assert.False(tree.IsLit);
        Fight.Strike(hero, tree);
        Fight.Strike(hero, tree);

        Assert.Single(broken);
        Assert.False(tree.Active);
    }

    [Fact]
    public void Damage_box_hurts_each_comer_once_and_goes_with_its_creator()
    {
        using var fight = new Fight();
        var (hero, enemy) = (fight.Hero(), fight.Enemy(new(10, 0), AttackType.None));
        var box = Stage.Scene.Add(new DamageBox(new CircleCollider(1)));
        // The last argument multiplies the hero's attack, so a single hit costs the enemy two
        // attacks.
        box.Init(hero, DamageSource.FromAttack, destroyWithCreator: true, 2);

        // The box reaches the enemy at 10, leaves it and comes back. A hit on the return would
        // double the loss, so the box has to remember whom it has hurt.
        foreach (var x in new[] { 10, 20, 10 })
        {
            box.Position = new(x, 1);
            GameLoop.RunFor(0.1f);
        }

        Assert.Equal(Fight.Health - 2 * Fight.Attack, enemy.Model.CurrentHp);
        // The box goes with the hero because destroyWithCreator was set.
        hero.Kill();
        Assert.False(box.Active);
    }

    [Fact]
    public void Animated_box_warns_then_hurts_only_the_other_side_during_its_frames()
    {
        using var fight = new Fight();
        var (hero, enemy) = (fight.Hero(), fight.Enemy());
        var animator = new ObjectSpriteAnimator(
            new SpriteAnimation("burst", [.. Enumerable.Repeat(Sprites.Get("effects/burst"), 10)], fps: 10)
        );
        var box = Stage.Scene.Add(
            new SpriteAnimatorDamageBox(new CircleCollider(6), animator, new Node())
            {
                TriggeredColliderFrames = [3],
                TurnOffColliderFrames = [6],
            }
        );
        var finished = 0;
        // The animation starts after the 1 second warning. At 10 frames a second the collider is
        // on from frame 3, about 1.3 seconds in, to frame 6, about 1.6, and the last frame ends at
        // about 2.
        box.Init(hero, DamageSource.FromAttack, false, 1, null, () => finished++, durationWarning: 1);

        GameLoop.RunFor(1.2f);
        Assert.Equal(Fight.Health, enemy.Model.CurrentHp);
        GameLoop.RunFor(0.55f);
        // Made at 1.75 seconds, inside the circle but after the collider has gone off, so it must
        // keep its full health while the animation plays out.
        var latecomer = fight.Enemy();
        GameLoop.RunFor(1);

        Assert.Equal(
            [Fight.Health, Fight.Health - Fight.Attack, Fight.Health],
            new CharacterEntity[] { hero, enemy, latecomer }.Select(c => c.Model.CurrentHp)
        );
        Assert.Equal((1, false), (finished, box.Active));
    }

    [Fact]
    public void Fortress_carries_its_hero_and_slows_for_distant_enemies()
    {
        using var fight = new Fight();
        var (hero, fortress) = (fight.Hero(), Stage.Scene.Add(new FortressEntity()));
        fortress.LoadFortress(new FortressModel(), hero, arena: null);
        fortress.InitTargetsDetector();
        fortress.StartMove();
        fight.Enemy(new(25, 0), AttackType.None);

        fortress.Position = new(2, 0);
        GameLoop.RunFor(0.1f);
        // Scanned by hand once the fortress is at 2, so the enemy at 25 is 23 units away. The hero
        // is never moved by the test: its x of 2 comes from the fortress.
        fortress.ScanForMoveSpeed();
        GameLoop.RunFor(1);

        Assert.Equal((2, FortressMoveSpeedType.Slow, 3), (hero.Position.X, fortress.MoveSpeedType, fortress.MoveSpeed));
    }

    [Fact]
    public void Tutorial_trigger_fires_once_and_only_for_the_main_hero()
    {
        using var fight = new Fight();
        // Both come from the same call; the one made first is the main hero.
        var (leader, follower) = (fight.Hero(), fight.Hero());
        var zone = Stage.Scene.Add(
            new TutorialTriggerObject(7, TutorialTriggerType.ShowDialog, new CircleCollider(1))
            {
                Position = new(20, 1),
            }
        );
        var fired = ActorFight.Heard<TutorialDialogTriggeredMessage>();

        // The follower goes in alone first, to show that touching the zone is not enough, and is
        // still there when the leader sets it off.
        follower.Position = new(20, 0);
        GameLoop.RunFor(0.1f);
        Assert.Empty(fired);
        leader.Position = new(20, 0);
        GameLoop.RunFor(0.1f);

        Assert.Equal((7, false), (Assert.Single(fired).Id, zone.Active));
    }
}
