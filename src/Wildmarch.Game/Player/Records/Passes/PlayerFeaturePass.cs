namespace Wildmarch.Players;

/// <summary>A pass that follows the progress of one feature. It is never reset.</summary>
public abstract class PlayerFeaturePass(DataUpdatedType published) : PlayerPass(published)
{
    /// <summary>The first stage is wholly claimed, and the second is on show.</summary>
    [Saved("4", "new_version")]
    public bool IsNewVer { get; set; }
}

public sealed class PlayerSkillTreePass() : PlayerFeaturePass(DataUpdatedType.SkillTreePass);

public sealed class PlayerTowerChallengePass() : PlayerFeaturePass(DataUpdatedType.TowerChallengePass);

public sealed class PlayerDungeonDivePass() : PlayerFeaturePass(DataUpdatedType.DungeonDivePass);
