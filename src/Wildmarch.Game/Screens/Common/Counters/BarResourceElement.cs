/*
 * Every value written to the counter also sets the bar behind it, as a share of the capacity,
 * before the base class writes the text.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A counter that fills up towards the resource capacity.</summary>
public sealed class BarResourceElement : ResourceElement
{
    /// <summary>
    /// Index 0 puts the bar beneath the value text in the pill.
    /// </summary>
    public BarResourceElement(ResourceType resourceType, int resourceId = 0, bool openShop = false)
        : base(resourceType, resourceId, openShop) => Pill.Add(Bar).SiblingIndex = 0;

    public FillBar Bar { get; } = new FillBar(Theme.Blue.BarFill) { Inset = 4 }.Fill();

    public override void SetLongToValueText(long value, bool isDelay, bool isColor)
    {
        // The cast comes before the division to keep the fraction: 50 of 200 fills 0.25.
        Bar.Value = (float)value / Constant.GetResourceCapacity();
        base.SetLongToValueText(value, isDelay, isColor: true);
    }
}
