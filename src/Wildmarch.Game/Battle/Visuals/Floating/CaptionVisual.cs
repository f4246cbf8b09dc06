namespace Wildmarch.Battle.Visuals;

/// <summary>A short text that rises and shrinks away: experience gained, or a kill streak.</summary>
public sealed class CaptionVisual : FloatingVisual
{
    private readonly TextVisual _label;
    private Action? _onGone;

    public CaptionVisual(Color color) => _label = Add(new TextVisual { Color = color, FontSize = 1.2f });

    public void Init(Vector2 spawnPosition, string text, Action? onGone = null)
    {
        (_label.Text, _onGone) = (text, onGone);
        BeginShow(spawnPosition, Vector2.UnitY);
    }

    protected override void Fade(float share) => Scale *= share;

    protected override void OnCompletedAnimation()
    {
        _onGone?.Invoke();
        base.OnCompletedAnimation();
    }
}
