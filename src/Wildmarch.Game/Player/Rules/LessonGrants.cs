namespace Wildmarch.Players;

/// <summary>What the first lessons give a new player, so that each can be done as it is taught.</summary>
public static class LessonGrants
{
    /// <summary>The gold that the first battle's lesson spends on its cards.</summary>
    public const int FIRST_BATTLE_GOLD = 1500;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Tops the gold up for the first battle, until its lesson is done.</summary>
    public static void FirstBattle()
    {
        if (
            !Local.IsCompleteHardTutorial(HardTutorialStep.StartBattle)
            && Local.GetResource(ResourceType.Gold) < FIRST_BATTLE_GOLD
        )
            Local.AddResource(ResourceType.Gold, ResourceEarnSourceType.Tutorial, 0, FIRST_BATTLE_GOLD);
    }

    /// <summary>Gives the key to the first chest, until its lesson is done; whether the lesson is still due.</summary>
    public static bool FirstChest()
    {
        if (Local.IsCompleteHardTutorial(HardTutorialStep.ClaimFirstChest))
            return false;
        if (Local.GetResource(ResourceType.RareKey) < 1)
            Local.AddResource(ResourceType.RareKey, ResourceEarnSourceType.Tutorial, 0, 1);
        return true;
    }
}
