namespace Wildmarch.App;

/// <summary>A page of a tabbed panel, which replays its entrance each time it is shown.</summary>
public class BaseTab : Widget
{
    public PolishingGroup? ManualPolishingGroup { get; set; }

    public virtual void ShowTab()
    {
        Active = true;
        TriggerPolishing();
    }

    public virtual void HideTab() => Active = false;

    public void TriggerPolishing() => ManualPolishingGroup?.OnEnableManual();
}
