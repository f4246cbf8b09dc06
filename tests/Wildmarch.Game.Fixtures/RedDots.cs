/*
 * Runs the dot's own checker through the game loop for its answer.
 */
namespace Wildmarch.Tests;

internal static class RedDots
{
    public static bool IsLit(NotificationType dot) =>
        GameLoop.Run(NotificationCheckerFactory.GetNotificationChecker(dot)!.CheckUpdate());
}
