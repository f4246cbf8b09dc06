namespace Wildmarch.Screens.SkillTree;

/// <summary>A reward point that stands on a bar: its reward, above a pip with its level.</summary>
public sealed class SkillTreeRewardsControl : Column
{
    private readonly SkillTreeRewardControl _reward = new();
    private readonly Label _txtLevel = SkillTreeLook.LevelPip();

    public SkillTreeRewardsControl() =>
        this.Width(SkillTreeRewardControl.WIDTH).Gap(12).Padding(0, 0, 0, 26).With(_reward, _txtLevel.Centered());

    public void Init(int level, bool showLevel)
    {
        _reward.Init(level);
        _txtLevel.Text = showLevel && level <= DataManager.Config.SkillTree_GetLevelMax() ? $"{level}" : "";
        _txtLevel.Background = SkillTreeLook.PipFace(isReached: level <= SkillTreeTraining.Level);
    }
}
