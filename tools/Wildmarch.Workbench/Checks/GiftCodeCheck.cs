/*
 * Checks the gift codes as plain JSON text first, so that a bad gift becomes one fault and the
 * codes after it are still looked at. Run reads the file once and hands the same text to FaultsIn
 * and to the count, and both walk it through CodesIn. A file that is not valid JSON at all throws
 * out of CodesIn instead of being listed as a fault.
 */
using System.Text.Json;

namespace Wildmarch.Workbench.Checks;

/// <summary>Each gift code's gift reads as the game reads it, and pays: an amount below zero would take away.</summary>
public sealed class GiftCodeCheck : IContentCheck
{
    private const string FILE = "live/gift_codes.json";

    public void Run(HeadlessGame game, CheckReport report)
    {
        var json = ContentFiles.ReadText(FILE);
        report.Faults.AddRange(FaultsIn(json));
        report.Count("gift codes", CodesIn(json).Count());
    }

    public static List<string> FaultsIn(string json)
    {
        List<string> faults = [];
        foreach (var (code, gift) in CodesIn(json))
        {
            if (gift.ValueKind != JsonValueKind.Object)
            {
                // A code without the property yields a default element of kind Undefined, so it
                // lands here just as a null or a number does.
                faults.Add($"content/{FILE}: \"{code}\" has no gift.");
                continue;
            }
            GiftCodeData? read;
            try
            {
                read = JsonService.Instance.Deserialize<GiftCodeData>(gift.GetRawText());
            }
            catch (JsonException error)
            {
                faults.Add($"content/{FILE}: the gift of \"{code}\" does not read: {error.Message}");
                continue;
            }
            foreach (var item in read?.ItemsBelowZero() ?? [])
                faults.Add(
                    $"content/{FILE}: the gift of \"{code}\" grants {item.ResourceNumber} {item.ResourceType}; a gift grants no amount below 0."
                );
        }
        return faults;
    }

    private static IEnumerable<(string Code, JsonElement Gift)> CodesIn(string json)
    {
        using var file = JsonDocument.Parse(
            json,
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        // The list is filled before the document is disposed, and Clone keeps each gift readable
        // afterwards; a lazy sequence would read a closed document.
        return
        [
            .. file
                .RootElement.EnumerateObject()
                .Select(code => (code.Name, code.Value.TryGetProperty("gift", out var gift) ? gift.Clone() : default)),
        ];
    }
}
