namespace Wildmarch.Screens;

/// <summary>A knob that lies left on grey while off, and right on green while on.</summary>
public sealed class Switch : Toggle
{
    private readonly Widget _knob = new Widget()
        .Size(66)
        .Background(Theme.Paper.RaisedSmall with { Fill = Color.White, Radius = Box.Round, Gloss = null });

    public Switch()
    {
        this.Size(170, 90).Padding(12).With(_knob);
        OnStateChanged();
    }

    public override void Click()
    {
        base.Click();
        AudioController.Play(AudioConstants.UI_CLICK);
    }

    protected override void OnStateChanged()
    {
        _knob.AlignX = IsOn ? Align.End : Align.Start;
        Background = (IsOn ? Theme.Green : Theme.Grey).Flat with { Radius = Box.Round };
    }
}
