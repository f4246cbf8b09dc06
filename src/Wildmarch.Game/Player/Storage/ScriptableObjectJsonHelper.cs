/*
 * Serializes a record through JsonService into a file and reads such a file back. Both directions
 * catch what goes wrong, log it and report it by their result, so callers must check that result.
 * The file does not record whether it was compressed, so a load has to pass the same flag as the
 * save did.
 */
using System.Text;

namespace Wildmarch.Players;

/// <summary>For developers: stores a record as a ".bytes" file of JSON, gzipped if asked. Failures are logged.</summary>
public static class ScriptableObjectJsonHelper
{
    public static bool SaveToFile(object record, string folder, string fileName, bool isCompressed)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, fileName + ".bytes");
            string json = JsonService.Instance.Serialize(record);
            File.WriteAllBytes(path, isCompressed ? CompressionHelper.Compress(json) : Encoding.UTF8.GetBytes(json));
            Log.Info("Successfully saved data to " + path);
            return true;
        }
        catch (Exception error)
        {
            Log.Error("Error: " + error.Message, error);
            return false;
        }
    }

    /// <summary>
    /// Takes the whole path, extension included, where the save adds ".bytes" itself. A file
    /// holding the JSON literal null also gives null, though it is logged as a success.
    /// </summary>
    public static T? LoadFromFile<T>(string path, bool isCompressed)
        where T : class
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            var record = JsonService.Instance.Deserialize<T>(
                isCompressed ? CompressionHelper.Decompress(File.ReadAllBytes(path)) : File.ReadAllText(path)
            );
            Log.Info($"Successfully created a record from '{name}'");
            return record;
        }
        catch (Exception error)
        {
            Log.Error($"Failed to create a record from '{name}'. Error: {error.Message}", error);
            return null;
        }
    }
}
