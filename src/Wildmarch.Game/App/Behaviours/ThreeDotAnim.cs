namespace Wildmarch.App;

/// <summary>One, two, three dots in turn, in real time. Unseen dots keep the width the same.</summary>
public sealed class ThreeDotAnim(TextStyle style, float delay = 0.35f) : Label(s_steps[0], style)
{
    private static readonly string[] s_steps =
    [
        ".<color=#FFFFFF00> . .",
        ". .<color=#FFFFFF00> .",
        ". . .<color=#FFFFFF00>",
    ];

    private float _elapsed;
    private int _step;

    protected override void OnUpdate()
    {
        if ((_elapsed += Time.RealDeltaTime) < delay)
            return;
        _elapsed = 0;
        Text = s_steps[_step = (_step + 1) % s_steps.Length];
    }
}
