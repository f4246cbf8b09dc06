using System.Text;

namespace Wildmarch.Players;

/// <summary>One document's file. Neither a write that is cut short nor a file that cannot be read costs its content.</summary>
internal sealed class SaveFile(string documentName)
{
    private bool _mustBeKept;

    public string Path { get; } = System.IO.Path.Combine(Folder, documentName + ".021");

    /// <summary>
    /// Where the content that could not be read is copied before the next write; null while nothing is to be kept.
    /// It is named as soon as it is to be kept, so that the name can be recorded before the copy is made.
    /// </summary>
    public string? KeptAs { get; private set; }

    private static string Folder => System.IO.Path.Combine(Device.DataFolder, "Save");

    public static void DeleteAll()
    {
        foreach (string file in Directory.Exists(Folder) ? Directory.GetFiles(Folder) : [])
            File.Delete(file);
    }

    /// <summary>Empty when there is no file.</summary>
    public string Read() => File.Exists(Path) ? File.ReadAllText(Path) : "";

    /// <summary>The present content will be copied aside, and no write replaces it before that has worked.</summary>
    public void KeepBeforeNextWrite()
    {
        _mustBeKept = true;
        KeptAs ??= FindFreeName();
    }

    public void Write(string text)
    {
        if (_mustBeKept && File.Exists(Path))
            File.Copy(Path, KeptAs!);
        _mustBeKept = false;

        AtomicFile.Write(Path, Encoding.UTF8.GetBytes(text));
    }

    private string FindFreeName() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{Path}.unreadable-{n}").First(name => !File.Exists(name));
}
