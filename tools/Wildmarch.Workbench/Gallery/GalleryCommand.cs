/*
 * Runs the gallery: it gathers the entries of every IGallery, keeps those that match the given
 * names and the given part, and shows each in a game of its own. Show settles an entry, draws it,
 * adds layout faults to the game's errors and notes the addresses on the stage. Once all have run,
 * Run saves the pictures if a folder was given, then compares the noted addresses with the
 * catalogue's windows. A whole run faults the windows not shown, while a part prints its lists
 * instead.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Wildmarch.Workbench.Gallery;

public sealed class GalleryCommand : WorkbenchCommand
{
    private static readonly string[] WindowPrefixes = ["prefab_modal_", "prefab_sheet_", "prefab_screen_"];
    /// <summary>
    /// Open generic types, to be compared with a class's generic definition and not with a closed
    /// type such as a modal of one particular argument.
    /// </summary>
    private static readonly Type[] WindowBases = [typeof(Modal<>), typeof(Screen<>), typeof(Sheet<>)];

    private readonly Argument<string[]> _names = new("NAME")
    {
        Description = "Entries to show, with * as a wildcard; all by default.",
        Arity = ArgumentArity.ZeroOrMore,
    };
    private readonly Option<string?> _out = new("--out")
    {
        Description = "The folder for the pictures, and for contact sheets of them.",
    };
    private readonly Option<string?> _part = new("--part")
    {
        Description =
            "K/N: only every Nth entry from the Kth, so that N processes share the gallery. In place of the check "
            + "that every window is shown, it lists the windows and those it showed.",
    };

    /// <summary>The lines with which a part names every window, and those that it showed.</summary>
    public const string WindowsLine = "Windows:";
    public const string ShownLine = "Shown:";

    public GalleryCommand()
        : base("gallery", "Opens each screen, window and sheet of art, checks its layout and takes its picture.")
    {
        Arguments.Add(_names);
        Options.Add(_out);
        Options.Add(_part);
    }

    /// <summary>A window, screen or sheet: by the address's prefix, or by the class registered at it.</summary>
    public static bool IsWindow(string address) =>
        WindowPrefixes.Any(address.StartsWith) || IsWindowClass(Catalogue.ClassOf(address));

    /// <summary>
    /// Climbs the base classes until one is built from a window base, or none is left. A plain
    /// class derived from Modal&lt;T&gt; fails the first test itself, then passes through its base,
    /// whose definition is Modal&lt;&gt;.
    /// </summary>
    private static bool IsWindowClass(Type? type) =>
        type is not null
        && (
            type.IsGenericType && type.GetGenericTypeDefinition() is var open && WindowBases.Contains(open)
            || IsWindowClass(type.BaseType)
        );

    protected override void Run()
    {
        var names = Given.GetValue(_names) ?? [];
        var entries = Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Where(entry =>
                names.Length == 0 || names.Any(name => FileSystemName.MatchesSimpleExpression(name, entry.Name))
            )
            .ToList();
        // Checked before the split into parts, so that twins falling into different parts are
        // still found. A name must be unique because it also names the entry's picture file and
        // its data folder.
        foreach (var twins in entries.CountBy(entry => entry.Name).Where(pair => pair.Value > 1))
            Fault($"Two entries are named {twins.Key}.");
        if (Part() is not { } slice)
            return;
        var (part, parts) = slice;
        // Part 2 of 3 takes the indexes 1, 4, 7 and so on. The parts cover the gallery without
        // overlap only if each process lists the entries in the same order and is given the same
        // names.
        entries = [.. entries.Where((_, index) => index % parts == part - 1)];
        if (entries.Count == 0)
            Fault("No entry has such a name.");

        // Shared by all entries and filled by Show. It admits null because a node's address may be
        // null.
        var shown = new HashSet<string?>();
        var pictures = new List<(string Name, byte[] Png)>();
        var folder = Given.GetValue(_out);
        foreach (var entry in entries)
            InGame(
                entry.Name,
                game => pictures.Add((entry.Name, Show(entry, game, shown, keepsPicture: folder is not null))),
                dataFolder: FreshFolder(entry)
            );
        if (folder is not null)
            Save(pictures, folder);
        var windows = Catalogue.Addresses.Where(IsWindow).Order().ToList();
        // One part cannot tell whether another showed a window, so it prints both lists and faults
        // none. The check below is also skipped when names were given, since a chosen few would
        // leave most windows out.
        if (parts > 1)
        {
            Console.WriteLine($"{WindowsLine} {string.Join(' ', windows)}");
            Console.WriteLine($"{ShownLine} {string.Join(' ', windows.Where(shown.Contains))}");
        }
        else if (names.Length == 0)
            foreach (var address in windows.Where(address => !shown.Contains(address)))
                Fault($"No entry shows the window {address}.");
        Console.WriteLine($"{pictures.Count} pictures");
    }

    // Each entry starts from the player it names. With a data folder given, the entry's save is kept in an empty
    // folder of its own there, so that no entry boots on what an entry before it, or its own last run, saved.
    private string? FreshFolder(GalleryEntry entry)
    {
        if (DataFolder is not { } given)
            return null;
        var folder = Path.Combine(given, entry.Name);
        // Whatever an earlier run left under this entry's name is deleted, subfolders included.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Without the option the whole gallery is one part, 1 of 1. Null means a malformed value,
    /// already reported, on which Run stops.
    /// </summary>
    private (int Part, int Parts)? Part()
    {
        if (Given.GetValue(_part) is not { } given)
            return (1, 1);
        // "2/3" passes; "0/3", "4/3" and "1/2/3" do not. Since K is at least 1 and at most N, N
        // cannot be zero, and the remainder taken in Run is defined.
        if (
            given.Split('/') is [var k, var n]
            && int.TryParse(k, out var part)
            && int.TryParse(n, out var parts)
            && part >= 1
            && part <= parts
        )
            return (part, parts);
        Fault($"--part takes K/N with 1 <= K <= N, not \"{given}\".");
        return null;
    }

    /// <param name="keepsPicture">Encodes the picture, for a folder to save it in; the checks need only its drawing.</param>
    private static byte[] Show(GalleryEntry entry, HeadlessGame game, HashSet<string?> shown, bool keepsPicture)
    {
        entry.Show(game);
        GameLoop.RunFor(entry.SettleSeconds);
        // A frame before, so that what stands still is shown from the pixels kept for it, as a player sees it.
        Renderer.DrawOffscreen(entry.Width);
        byte[] png = [];
        if (keepsPicture)
            png = Renderer.Screenshot(entry.Width);
        else
            Renderer.DrawOffscreen(entry.Width);
        // A static setting that outlives the entry, so it is set anew each time, before the audit
        // reads it. Zero lifts the limit for sheets.
        CanvasAudit.LeastTextSize = entry.IsSheet ? 0 : Theme.SmallText;
        var faults = CanvasAudit.Faults();
        // The canvas audit's faults are handed to the window audit so that it does not repeat a
        // control already reported as covered.
        game.Errors.AddRange([.. faults, .. FrontWindowAudit.Faults(faults), .. entry.Check?.Invoke() ?? []]);
        if (!entry.ShowsSavedRun && IsAskingOfSavedRun())
            game.Errors.Add(
                "The question about an interrupted run, which the menu opened by itself, covers the picture."
            );
        // Counts every active node, not just the entry's main subject, so a window opened along
        // the way counts as shown as well.
        shown.UnionWith(Stage.Root.FindAll<Node>().Where(node => node.ActiveInTree).Select(node => node.Address));
        return png;
    }

    /// <summary>
    /// True only if a notification is the top modal and the save holds a dive or a campaign run;
    /// with no navigator yet, it is false.
    /// </summary>
    private static bool IsAskingOfSavedRun() =>
        ScreenNavigator.Existing is { } navigator
        && navigator.IsShowingModalHighest(ModalId.NOTIFICATION)
        && (
            DataManager.Local.UserSaveDungeonDiveData is not null || DataManager.Local.UserSaveCampaignData is not null
        );

    private static void Save(List<(string Name, byte[] Png)> pictures, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, png) in pictures)
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png);
        // Contact sheets follow the order of the entries and are numbered from 1, each holding up
        // to ContactSheet.Capacity pictures, the last perhaps fewer.
        foreach (var (index, page) in pictures.Chunk(ContactSheet.Capacity).Index())
            File.WriteAllBytes(Path.Combine(folder, $"_contact-{index + 1}.png"), ContactSheet.Compose(page));
    }
}
