namespace Wildmarch.Screens;

/// <summary>Something that is a button only while somebody listens, and otherwise lets the pointer through.</summary>
public class OptionalButton : PerfectButton
{
    public override bool BlocksPointer => HasListeners;
}
