using System.Text.Json.Nodes;
using Wildmarch.Workbench;

namespace Wildmarch.Backend.Tests;

/// <summary>A fresh game on the real local services.</summary>
public abstract class ServicesTest : IDisposable
{
    protected HeadlessGame Game { get; } = new();

    protected static OnlineServices Services => OnlineServices.Current!;

    protected static FirebaseManager Gateway => FirebaseManager.Instance;

    protected string DatabasePath => Path.Join(Game.DataFolder, LocalServices.DATABASE_FILE);

    public void Dispose() => Game.Dispose();

    protected static void Run(Task task) => GameLoop.Run(task);

    protected static T Run<T>(Task<T> task) => GameLoop.Run(task);

    protected static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>Serves the shipped live settings with one file replaced or added.</summary>
    protected void ServeLive(string file, string content) => Game.ServeLive(file, content);
}
