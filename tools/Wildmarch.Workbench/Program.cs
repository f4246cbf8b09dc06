/*
 * Configures the heap and registers templates before any command runs, then returns the invoked
 * command's result as exit code.
 */
using System.CommandLine;
using Wildmarch.Workbench;

NativeHeap.Configure();
WildmarchGame.RegisterTemplates();
var root = new RootCommand("Runs Wildmarch without a display. Every command exits non-zero when it finds a fault.");
foreach (var command in Discovery.All<WorkbenchCommand>())
    root.Subcommands.Add(command);
return root.Parse(args).Invoke();
