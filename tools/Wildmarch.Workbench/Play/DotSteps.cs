namespace Wildmarch.Workbench.Play;

/// <summary>Steps about the red dots, which promise that something waits behind them.</summary>
public static class DotSteps
{
    /// <summary>
    /// Fails when a red dot on screen shows though its rules, asked now, find nothing waiting: a dot that the change
    /// behind it did not reach. A rule whose answer takes longer than a frame is left alone.
    /// </summary>
    [Step("expect-dots-honest")]
    public static void ExpectDotsHonest(HeadlessGame game)
    {
        var lingering = CanvasInspector
            .Visible()
            .OfType<NotificationIcon>()
            .Where(icon => icon.NotifyEnable && !AnyWaits(icon))
            .Select(icon => $"{NamedOwner(icon)} ({string.Join(", ", icon.Types)})")
            .ToList();
        if (lingering.Count > 0)
            throw new InvalidOperationException(
                $"A red dot shows with nothing behind it: {string.Join("; ", lingering)}."
            );
    }

    private static string? NamedOwner(Widget icon)
    {
        var owner = icon.LayoutParent;
        while (owner is not null && owner.Name == owner.GetType().Name)
            owner = owner.LayoutParent;
        return owner?.Name;
    }

    private static bool AnyWaits(NotificationIcon icon)
    {
        foreach (var type in icon.Types)
        {
            var answer = NotificationCheckerFactory.GetNotificationChecker(type)?.CheckUpdate();
            if (answer is null)
                continue;
            if (!answer.IsCompleted || answer.GetAwaiter().GetResult())
                return true;
        }
        return false;
    }
}
