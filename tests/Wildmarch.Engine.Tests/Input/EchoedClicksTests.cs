using Wildmarch.Engine.Input;

namespace Wildmarch.Engine.Tests.Input;

public sealed class EchoedClicksTests
{
    // Each step is 'D' (press) or 'U' (release), its time in microseconds and its x; the answer says which steps reach the game.
    public static TheoryData<string, string> Clicks =>
        new()
        {
            // One click handed over twice, as seen under a window manager: the second pair is dropped whole.
            { "D0 U126 D299 U344", "++--" },
            // A quick double click by hand is two clicks.
            { "D0 U80000 D150000 U230000", "++++" },
            // A press at once after a release, but at another spot, is its own click.
            { "D0 U100 D300@5 U400@5", "++++" },
            // After a dropped echo, the next click counts even if the echo's release never came.
            { "D0 U100 D300 D900000 U950000", "++-++" },
            // An echo of a click that came after a dropped echo is dropped too.
            { "D0 U100 D300 U350 D900000 U950000 D950200 U950300", "++--++--" },
        };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_handed_over_twice_within_a_millisecond_counts_once(string steps, string reaching)
    {
        var echoes = new EchoedClicks();
        var answers = steps
            .Split(' ')
            .Select(step =>
            {
                var at = step[1..].Split('@');
                var nanoseconds = ulong.Parse(at[0]) * 1000;
                var where = new Vector2(at.Length > 1 ? float.Parse(at[1]) : 0, 0);
                return step[0] == 'D' ? echoes.Press(nanoseconds, where) : echoes.Release(nanoseconds, where);
            });
        Assert.Equal(reaching, string.Concat(answers.Select(reached => reached ? '+' : '-')));
    }
}
