using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>One document as it was read; without data when there is no such document.</summary>
public sealed record DocumentSnapshot(string Id, JsonObject? Data)
{
    [MemberNotNullWhen(true, nameof(Data))]
    public bool Exists => Data is not null;
}
