/*
 * Holds all values as text in a dictionary, loaded once by the constructor and read from memory
 * afterwards. The typed getters and setters convert to and from that text in the invariant
 * culture, so a file reads the same under any regional setting. Each change that takes effect
 * rewrites the whole dictionary through Save.
 */
using System.Globalization;
using System.Text.Json;

namespace Wildmarch.Engine;

/// <summary>Small values by key, written through to one file at every change.</summary>
public sealed class Preferences
{
    private readonly string? _path;
    private readonly Dictionary<string, string> _values = [];

    /// <param name="path">Null keeps the values in memory only.</param>
    public Preferences(string? path)
    {
        _path = path;
        // Also false for a null path, so an in-memory instance stops here.
        if (!File.Exists(path))
            return;
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllBytes(path));
            // Thrown to reach the catch below, so that valid JSON of the wrong shape, such as an
            // array, is treated like a malformed file.
            if (file.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It holds no object of values.");
            foreach (var value in file.RootElement.EnumerateObject())
                Keep(value);
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"The preferences in {path} are unreadable; starting without them.", error);
        }
    }

    /// <summary>A number or a switch reads as its text, as it is written back; a value of any other kind is lost alone.</summary>
    private void Keep(JsonProperty value)
    {
        switch (value.Value.ValueKind)
        {
            case JsonValueKind.String:
                _values[value.Name] = value.Value.GetString()!;
                break;
            case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                // The raw text keeps the number as spelled, 1.50 staying "1.50"; the next save
                // writes it as a JSON string.
                _values[value.Name] = value.Value.GetRawText();
                break;
            default:
                Log.Warning(
                    $"The preference \"{value.Name}\" in {_path} holds {value.Value.ValueKind}, not a value; it is dropped."
                );
                break;
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number, such as "1.5", gives the fallback, as a missing key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        // Setting an equal value again costs no file write, which matters for callers that set
        // every frame.
        if (_values.GetValueOrDefault(key) == value)
            return;
        _values[key] = value;
        Save();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Save()
    {
        if (_path is null)
            return;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory after a failed write, and the next successful save
            // includes it.
            Log.Error($"The preferences could not be written to {_path}.", error);
        }
    }
}
