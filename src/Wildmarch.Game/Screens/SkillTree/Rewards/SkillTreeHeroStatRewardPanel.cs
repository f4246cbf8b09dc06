/*
 * Starts hidden; Init fills in the reward and shows the panel, and the continue button runs the
 * callback and then hides it.
 */
namespace Wildmarch.Screens.SkillTree;

public sealed record SkillTreeHeroStatRewardPanelData(ResourceData RewardData, Action? OnCloseCallback = null);

/// <summary>A panel within a screen that announces one reward, and waits for the player to go on.</summary>
public sealed class SkillTreeHeroStatRewardPanel : Widget
{
    private readonly ReturnResourcesObj _rewardObject = new(220);
    private Action? _onCloseCallback;

    public SkillTreeHeroStatRewardPanel()
    {
        var prize = Stack(new Rays(440), _rewardObject).Height(380);
        this.Centered()
            .Width(640)
            .Hidden()
            .With(Kit.Panel(Kit.Title(Tr("rewards")), prize, Kit.PrimaryButton("continue", Continue)));
    }

    public void Init(SkillTreeHeroStatRewardPanelData data)
    {
        // Each Init replaces the earlier callback, with null if none is given.
        _onCloseCallback = data.OnCloseCallback;
        _rewardObject.Init(data.RewardData);
        Active = true;
    }

    /// <summary>
    /// Only hides the panel: the callback runs from the button alone, not when a caller closes it
    /// here.
    /// </summary>
    public void OnClose() => Active = false;

    private void Continue()
    {
        _onCloseCallback?.Invoke();
        OnClose();
    }
}
