/*
 * Shows its tick from `OnStateChanged` and sounds only in `Click`, so a state set without `Click`
 * gets no sound from here.
 */
namespace Wildmarch.Screens;

/// <summary>A box that is ticked while on, beside its label.</summary>
public sealed class Checkbox : Toggle
{
    /// <summary>
    /// Hidden until `OnStateChanged` first shows it; at 72 it is larger than its 60 box.
    /// </summary>
    private readonly Image _tick = Kit.Icon(Icons.Check, 72).At(6, -8).Hidden();

    public Checkbox(Label label) =>
        this.MinHeight(90)
            .Centered()
            .With(
                Row(Stack(_tick).Size(60).Background(Theme.Paper.Flat with { Fill = Color.White, Radius = 16 }), label)
                    .Gap(Theme.Gap)
            );

    public override void Click()
    {
        base.Click();
        AudioController.Play(AudioConstants.UI_CLICK);
    }

    protected override void OnStateChanged() => _tick.Active = IsOn;
}
