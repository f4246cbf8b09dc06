namespace Wildmarch.Screens.Common;

/// <summary>A cost as a bar of how much of it the player owns.</summary>
public sealed class ResourceElementRequireProgress : ResourceElementRequire
{
    public ResourceElementRequireProgress()
    {
        ValueText.Active = false;
        Add(Bar.Grow());
    }

    public ProgressBar Bar { get; } = Kit.Bar();

    protected override long LeastCost => 1;

    protected override void Show(long owned, long needed) => Bar.Set((float)owned / needed, $"{owned}/{needed}");
}
