/*
 * Plays one script file in a single headless game. The constructor puts the step list from
 * Script.Usage into the command's help, and Run hands the lines to Script.Run, read as they are
 * needed.
 */
using System.CommandLine;

namespace Wildmarch.Workbench.Play;

public sealed class PlayCommand : WorkbenchCommand
{
    private readonly Argument<FileInfo> _script = new Argument<FileInfo>("SCRIPT")
    {
        Description = "A file with one step a line.",
    }.AcceptExistingOnly();

    public PlayCommand()
        : base("play", $"Plays a script by pointer and key. Its steps:\n{Script.Usage}") => Arguments.Add(_script);

    protected override void Run()
    {
        var file = Given.GetRequiredValue(_script);
        InGame(file.Name, game => Script.Run(game, File.ReadLines(file.FullName)));
    }
}
