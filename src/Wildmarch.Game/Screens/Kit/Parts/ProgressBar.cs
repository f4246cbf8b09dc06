namespace Wildmarch.Screens;

/// <summary>A bar with a text across it.</summary>
public class ProgressBar : FillBar
{
    public ProgressBar(Palette palette)
        : base(palette.BarFill)
    {
        Inset = 3;
        this.Height(42).MinWidth(120).Background(Theme.BarTrack).With(Caption);
    }

    public Label Caption { get; } = Kit.Text(size: Theme.SmallText).Padding(12, 0);

    /// <summary>Shows "3/5", filled accordingly.</summary>
    public ProgressBar Set(double current, double goal) =>
        Set(goal > 0 ? (float)(current / goal) : 1, $"{Amounts.Short(current)}/{Amounts.Short(goal)}");

    public ProgressBar Set(float fraction, string text)
    {
        this.KillTweens();
        (Value, Caption.Text) = (fraction, text);
        return this;
    }

    /// <summary>Moves the fill there.</summary>
    public Tween FillTo(float fraction, float duration)
    {
        this.KillTweens();
        return Tween.To(() => Value, value => Value = value, fraction, duration).SetTarget(this);
    }
}
