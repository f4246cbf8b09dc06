using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wildmarch.Engine.Assets;

/// <summary>Content that is missing or malformed. The message says where and why.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The content folder. Paths are relative to it, with forward slashes.</summary>
public static class ContentFiles
{
    /// <summary>Strict reading: camel-case fields, enumerations by name, no unknown fields. Comments are allowed.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Beside a published game, or at the top of the checkout that a build lies in.</summary>
    public static string Root { get; } = FindRoot();

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string ReadText(string path) =>
        Exists(path) ? ReadUtf8(FullPath(path)) : throw new ContentException($"content/{path} is missing.");

    public static T ReadJson<T>(string path, JsonSerializerOptions? options = null)
    {
        var text = ReadText(path);
        options ??= Json;
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            throw new ContentException($"content/{path}, {Fault(error, text, typeof(T), options)}", error);
        }
    }

    /// <summary>
    /// Where and why a JSON file was refused, as "line 8: ...": a bracket that the file's indentation shows left open or
    /// closed too often, else what the reader found wrong and where.
    /// </summary>
    public static string Fault(JsonException error, string text, Type root, JsonSerializerOptions options)
    {
        if (JsonLayout.SyntaxFault(text, options) is var (line, syntax))
            return $"line {line}: {syntax}";
        var why = JsonFault.WrongKind(error, text, root, options) ?? error.Message;
        return $"line {error.LineNumber + 1}: {why}";
    }

    /// <summary>The files in and below a folder, in a fixed order.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        !Directory.Exists(FullPath(folder))
            ? []
            : Directory
                .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);

    // Content is written in UTF-8, maybe with a byte order mark. Read whole and decoded at once, a file takes half the
    // time that a reader takes. A file marked as another encoding is left to the reader, which knows them all.
    internal static string ReadUtf8(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..])
            return File.ReadAllText(file);
        var start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var root && Directory.Exists(Path.Combine(root, "text")))
                return root;
        throw new ContentException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }
}
