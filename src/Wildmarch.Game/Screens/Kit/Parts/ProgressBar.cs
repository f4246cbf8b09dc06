namespace Wildmarch.Screens;

/// <summary>A bar with a text across it.</summary>
public class ProgressBar : FillBar
{
    /// <param name="caption">A label of the caller's own for the text, such as a <see cref="NumberCounter"/>.</param>
    public ProgressBar(Palette palette, Label? caption = null)
        : base(palette.BarFill)
    {
        Inset = 3;
        Caption = caption ?? Kit.Text(size: Theme.SmallText);
        Caption.Padding(12, 0);
        this.Height(42).MinWidth(120).Background(Theme.BarTrack).With(Caption);
    }

    public Label Caption { get; }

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
