/*
 * Starts the game on saves with one damaged file each and checks what becomes of that file. Run
 * collects a sound save in a preparation game, then gives each trial its own InGame call, in which
 * Start writes the files, launches, answers a notice if one shows, and restarts. Start puts its
 * findings into game.Errors; its result only feeds the closing count. One Random made from Seed
 * serves all trials, so an added or removed draw changes every later choice.
 */
using System.CommandLine;
using System.Text;

namespace Wildmarch.Workbench.Survival;

public sealed class DamageCommand : WorkbenchCommand
{
    private const string SET_ASIDE = "cannot be read and is set aside";
    private const string PROGRESS_FILE = "PlayerData.021";

    // The notice's button that goes on with the new game, where a cloud copy is offered beside it.
    private const string KEEP_NEW = "second_option";

    /// <summary>
    /// Taken in turn by trial number: a lost end, one flipped bit, 64 zeroed bytes, noise
    /// throughout, a repeated beginning, a lost beginning, and a short text instead of the file. A
    /// cut length is drawn below the file's length, so a cut can leave nothing at all.
    /// </summary>
    private static readonly Func<byte[], Random, byte[]>[] Damages =
    [
        (bytes, dice) => bytes[..dice.Next(bytes.Length)],
        (bytes, dice) => Overwrite(bytes, dice, 1, old => (byte)(old ^ 1 << dice.Next(8))),
        (bytes, dice) => Overwrite(bytes, dice, 64, _ => 0),
        (bytes, dice) => Overwrite(bytes, dice, bytes.Length, _ => (byte)dice.Next(256)),
        (bytes, dice) => [.. bytes, .. bytes[..dice.Next(bytes.Length)]],
        (bytes, dice) => bytes[dice.Next(bytes.Length)..],
        (_, dice) => Encoding.UTF8.GetBytes(dice.GetItems(["", " ", "null", "{}", "[]", "{\"0\":", "7"], 1)[0]),
    ];

    private readonly Option<int> _files = new("--files")
    {
        Description = "How many damaged files to try.",
        DefaultValueFactory = _ => 1000,
    };

    private readonly Option<string?> _from = new("--from")
    {
        Description = "A save to damage, such as one that used-save made; a late-game player's by default.",
    };

    public DamageCommand()
        : base(
            "damage",
            "Starts the game on damaged saves, and sees that it starts and that no unreadable file is lost."
        )
    {
        Options.Add(_files);
        Options.Add(_from);
    }

    protected override void Run()
    {
        // Sorted by name, so that a drawn index picks the same file whatever order the folder
        // lists them in.
        var sound = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        InGame(
            "preparation",
            game =>
            {
                if (Given.GetValue(_from) is { } from)
                    UsedSave.CopyInto(from, game);
                else
                    game.BootLateGame().SkipLessons().Restart();
                foreach (var file in Directory.GetFiles(SaveFolder(game)))
                    sound[Path.GetFileName(file)] = File.ReadAllBytes(file);
            }
        );

        var dice = new Random(Seed);
        var unreadable = 0;
        for (var trial = 0; trial < Given.GetValue(_files); trial++)
        {
            var name = sound.Keys.ElementAt(dice.Next(sound.Count));
            // With seven damages, trial 9 takes number 2, the zeroed bytes.
            var damaged = Damages[trial % Damages.Length](sound[name], dice);
            InGame(
                $"file {trial + 1} ({name})",
                game =>
                {
                    if (Given.GetValue(_from) is { } from)
                        UsedSave.CopyInto(from, game);
                    unreadable += Start(game, new(sound) { [name] = damaged }, name, damaged) ? 1 : 0;
                }
            );
        }
        Console.WriteLine($"{Given.GetValue(_files)} damaged files, {unreadable} of them unreadable.");
    }

    // Answers whether the game found the file unreadable.
    private static bool Start(HeadlessGame game, Dictionary<string, byte[]> files, string damagedFile, byte[] damaged)
    {
        var folder = Directory.CreateDirectory(SaveFolder(game)).FullName;
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);

        game.Launch();
        GameLoop.RunUntil(() => HasStarted() || IsTold(game));
        // The notice of a file set aside holds the start-up until it is answered; the new game goes on.
        var wasTold = IsTold(game);
        if (wasTold)
        {
            game.Tap(game.CanTap(KEEP_NEW) ? KEEP_NEW : "got_it");
            GameLoop.RunUntil(HasStarted);
        }
        game.Restart();

        // Removing the expected messages also counts them; errors that stay in the list have
        // another cause.
        var wasUnreadable = game.Errors.RemoveAll(error => error.Contains(SET_ASIDE)) > 0;
        // Compares contents, not names, so the file may be renamed but must still lie directly in
        // the save folder, byte for byte.
        if (wasUnreadable && !Directory.GetFiles(folder).Any(file => File.ReadAllBytes(file).SequenceEqual(damaged)))
            game.Errors.Add("The unreadable file was destroyed.");
        // An emptied file of the progress is progress not found, which is told as well.
        var isProgressEmptied = damagedFile == PROGRESS_FILE && damaged.Length == 0;
        // If PlayerData.021 is cut to zero bytes, a notice is due even without a set-aside error;
        // another file emptied without that error must bring none.
        if ((wasUnreadable || isProgressEmptied) != wasTold)
            game.Errors.Add(
                wasTold
                    ? "The player was told of a file set aside that was read."
                    : "The player was not told that a file was set aside or its progress lost."
            );
        return wasUnreadable;
    }

    private static bool HasStarted() =>
        Stage.Scene.Address is SceneName.MAIN_MENU_SCENE or SceneName.BATTLE_MAP_SCENE
        && !SceneManager.Instance.IsLoaderScreenShowing;

    private static bool IsTold(HeadlessGame game) => game.CanTap(KEEP_NEW) || game.CanTap("got_it");

    private static string SaveFolder(HeadlessGame game) => Path.Combine(game.DataFolder, "Save");

    /// <summary>
    /// Changes a run of neighbouring bytes in a copy, so the sound save stays whole for later
    /// trials. The run must fit the file: with 100 bytes and a count of 64 it starts anywhere from
    /// 0 to 36, and with a count of the full length only at 0.
    /// </summary>
    private static byte[] Overwrite(byte[] bytes, Random dice, int count, Func<byte, byte> change)
    {
        byte[] copy = [.. bytes];
        foreach (ref var value in copy.AsSpan(dice.Next(bytes.Length - count + 1), count))
            value = change(value);
        return copy;
    }
}
