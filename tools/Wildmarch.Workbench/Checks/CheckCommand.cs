namespace Wildmarch.Workbench.Checks;

/// <summary>One family of rules about content. Each runs in a fresh game, whose logged errors are faults too.</summary>
public interface IContentCheck
{
    void Run(HeadlessGame game, CheckReport report);
}

public sealed class CheckCommand() : WorkbenchCommand("check", "Loads all content and follows every reference.")
{
    protected override void Run()
    {
        foreach (var check in Discovery.All<IContentCheck>())
        {
            var report = new CheckReport();
            InGame(check.GetType().Name, game => check.Run(game, report));
            report.Counts.ForEach(Console.WriteLine);
            report.Faults.ForEach(Fault);
        }
    }
}
