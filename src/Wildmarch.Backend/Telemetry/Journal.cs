/*
 * Appends reports to one file, which is opened on first use and kept open. Write builds the entry
 * and passes its bytes to Append, which swaps the file when the entry would not fit. A file error
 * closes the stream, so the next report starts with a fresh attempt to open it.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Wildmarch.Online;

namespace Wildmarch.Backend.Telemetry;

/// <summary>
/// The file that takes all reports, a JSON object a line. When it is full it becomes the one older copy.
/// Reports that cannot be written are lost: they must never stop the game.
/// </summary>
internal sealed class Journal(string path, LocalServicesOptions options, ServiceLine line) : IDisposable
{
    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private FileStream? _file;

    public void Write(string service, string name, params IReadOnlyList<EventParameter> parameters)
    {
        if (line.Fails(ServiceCall.Telemetry))
            return;

        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.Name] = ToJson(parameter.Value);
        var entry = new JsonObject
        {
            ["time"] = options.Now,
            ["service"] = service,
            ["name"] = name,
            ["values"] = values,
        };
        try
        {
            Append(Encoding.UTF8.GetBytes(entry.ToJsonString(Readable) + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>
    /// JSON has no NaN or infinity, so these become null. A value that is neither long, double nor
    /// string fails the cast.
    /// </summary>
    private static JsonNode? ToJson(object value) =>
        value switch
        {
            long integer => integer,
            double number => double.IsFinite(number) ? number : null,
            _ => (string)value,
        };

    private void Append(byte[] bytes)
    {
        _file ??= Open();
        // With a limit of 1000, an entry of 60 bytes at position 950 goes to a new file. An entry
        // above the limit is still written whole.
        if (_file.Position + bytes.Length > options.MaxJournalBytes)
        {
            // Closed before the move, so that a failed move leaves no open stream behind and the
            // next report opens the file anew.
            Dispose();
            File.Move(path, path + ".old", overwrite: true);
            _file = Open();
        }
        _file.Write(bytes);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Without a buffer each entry goes to the system at once, and the sharing flags let others
        // read or rename the open file.
        return new FileStream(
            path,
            FileMode.Append,
            FileAccess.Write,
            FileShare.ReadWrite | FileShare.Delete,
            bufferSize: 0
        );
    }
}
