/*
 * Tells PetInfoMessage handlers which step occurred; its arguments travel untyped in Objects, so
 * publisher and handler must agree on them.
 */
namespace Wildmarch.App;

/// <summary>An action on the pet screens.</summary>
public enum PetInfoMessageType
{
    ClickPetSelectUIItem = 0,
    PetSelectUICompleted = 1,
    ClickNext = 2,
    ClickPrevious = 3,
    FirstTimeShow = 4,
    UpgradeLevelCompleted = 5,
    ResetLevelCompleted = 6,
    ConfirmNewPetBuild = 7,
    BuildCompleted = 8,
    ChangePetIdOnBuild = 9,
    LockUnlockItemBuildCompleted = 10,
}
