using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wildmarch.Players;

/// <summary>Turns records into cloud documents and back, by the cloud names of their saved members.</summary>
public static class CloudForm
{
    public static JsonObject ToDocument(object record) =>
        JsonSerializer.SerializeToNode(record, record.GetType(), StoredForm.Cloud)!.AsObject();

    /// <summary>Fills a fresh record. Throws when a stored field cannot be converted.</summary>
    public static T FromDocument<T>(JsonObject document) => document.Deserialize<T>(StoredForm.Cloud)!;
}
