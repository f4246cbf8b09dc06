using static Wildmarch.Definitions.DataUpdatedType;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>
/// The kinds of red dot that stay dark: the blessings, behind a gate that never opens, and the codex's enemies and cards,
/// which hold nothing to claim. They keep their rows so that a button asking for one gets a checker like any other, and
/// watch their data all the same.
/// </summary>
internal static class DormantDots
{
    [Registration]
    private static void Register()
    {
        Add(NotificationType.Blessings, FeatureUnlockChecker.IsBlessingsUnlocked, [Blessings], [], Never);
        Add(NotificationType.CanClaimCodexEnemy, null, [CodexEnemy], [], Never);
        Add(NotificationType.CanClaimCodexCard, null, [CodexCard], [], Never);
    }

    private static bool Never() => false;
}
