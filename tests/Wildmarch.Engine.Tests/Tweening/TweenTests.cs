/*
 * Checks how tweens complete, are killed, loop and end with their target. Each test starts tweens
 * on a fresh node, runs the loop for a set time and then looks at the node's position and at the
 * callbacks that were made.
 */
namespace Wildmarch.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private readonly Node _node;

    public TweenTests()
    {
        GameLoop.Reset();
        _node = Stage.Scene.Add(new Node());
    }

    [Fact]
    public void A_tween_of_no_length_completes_even_while_time_stands_still()
    {
        Time.Scale = 0;
        var completions = 0;
        // Run goes on until the task is done, so a tween that waited for game time to move would
        // never let it return.
        GameLoop.Run(_node.MoveXTo(5, 0).OnComplete(() => completions++).AsTask());
        Assert.Equal((5, 1), (_node.Position.X, completions));
    }

    [Theory]
    [InlineData(true, 8, 1)]
    [InlineData(false, 4, 0)]
    public void Killing_by_target_completes_only_when_asked(bool complete, float x, int completions)
    {
        var completed = 0;
        _node.MoveXTo(8, 1).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Half of a linear second from 0 to 8 leaves the node at 4; completing then puts it at 8,
        // and the further second shows that a killed tween moves nothing.
        GameLoop.RunFor(0.5f);
        _node.KillTweens(complete);
        GameLoop.RunFor(1);
        Assert.Equal(x, _node.Position.X, 0.01f);
        Assert.Equal(completions, completed);
    }

    [Fact]
    public void Killing_by_target_reaches_the_playing_tweens_of_that_target_and_no_others()
    {
        var other = Stage.Scene.Add(new Node());
        List<string> killed = [];
        Tween Make(string name, Node target) =>
            Tween.To(0, 1, 1, _ => { }).SetTarget(target).OnKill(() => killed.Add(name));
        // Killed before the others exist, so its name must come first and not again when its
        // target's tweens are killed.
        Make("ended", _node).Kill();
        Make("mine", _node);
        // Given a new target after it was made, it must be found under the new one and no longer
        // under the old.
        Make("moved", _node).SetTarget(other);
        Make("theirs", other);
        GameLoop.Step();
        // Made after a step, so the target has both tweens that have already played and one that
        // hasn't.
        Make("late", _node);

        _node.KillTweens();
        Assert.Equal(["ended", "mine", "late"], killed);
        other.KillTweens();
        Assert.Equal(["ended", "mine", "late", "moved", "theirs"], killed);
        GameLoop.Step();
        killed.Clear();
        Make("again", _node);
        _node.KillTweens();
        other.KillTweens();
        Assert.Equal(["again"], killed);
    }

    [Fact]
    public void A_tween_ends_silently_with_its_target()
    {
        var called = false;
        // Neither callback is made when the target is destroyed, OnKill included; the awaiting
        // task is cancelled, so its caller isn't left waiting.
        var task = _node.MoveXTo(8, 1).OnComplete(() => called = true).OnKill(() => called = true).AsTask();
        _node.Destroy();
        GameLoop.RunFor(2);
        Assert.False(called);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void A_looping_sequence_plays_its_steps_in_turn_and_calls_back_once_a_loop()
    {
        var calls = new List<Vector2>();
        // Join runs beside the Append before it, so a loop lasts 0.5 + 0.5 seconds and two loops
        // end at 2.
        var sequence = Tween
            .Sequence()
            .AppendCallback(() => calls.Add(_node.Position))
            .Append(_node.MoveXTo(4, 0.5f))
            .Join(_node.MoveYTo(2, 0.25f))
            .AppendCallback(() => calls.Add(_node.Position))
            .Append(_node.MoveXTo(6, 0.5f))
            .SetLoops(2);
        GameLoop.Run(sequence.AsTask());
        // The third entry is (0, 0): the second loop starts again from the first positions, not
        // from (6, 2).
        Assert.Equal([new(0, 0), new(4, 2), new(0, 0), new(4, 2)], calls);
        Assert.Equal(new Vector2(6, 2), _node.Position);
        Assert.Equal(2, Time.Now, 0.02);
    }

    [Fact]
    public void A_yoyo_and_a_punch_end_where_they_began()
    {
        // Two loops of 0.2 go out to 3 and back, so X is at 0 again after 0.4, when the punch ends
        // too.
        _node.MoveXTo(3, 0.2f).SetLoops(2, yoyo: true);
        _node.PunchScale(new(0.5f), 0.4f);
        GameLoop.RunFor(0.05f);
        Assert.True(_node.Position.X > 0 && _node.Scale.X > 1);
        GameLoop.RunFor(1);
        Assert.Equal((Vector2.Zero, Vector2.One), (_node.Position, _node.Scale));
    }
}
