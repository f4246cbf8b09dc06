using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Engine.Scenes;

/// <summary>The live tree: the current scene, and the nodes that outlast it.</summary>
public static class Stage
{
    static Stage() => Clear();

    /// <summary>The parent of <see cref="Persistent"/> and <see cref="Scene"/>.</summary>
    public static Node Root { get; private set; } = null!;

    /// <summary>Nodes added here survive scene changes.</summary>
    public static Node Persistent { get; private set; } = null!;

    /// <summary>Never null: before the first load it is an empty scene.</summary>
    public static Scene Scene { get; private set; } = null!;

    /// <summary>Destroys the current scene, then injects and creates the new one.</summary>
    public static void Show(Scene scene)
    {
        Scene.Destroy();
        FigureFill.ForgetScene();
        ArtGathering.ForgetScene();
        Scene = scene;
        Root.Add(scene);
    }

    /// <summary>The first node of a type that is active in the tree.</summary>
    public static T? Find<T>()
        where T : class => FindActive<T>(Root);

    internal static void Broadcast(Action<Node> notify)
    {
        GameLoop.EnterThread();
        foreach (var node in Root.FindAll<Node>())
            if (node.ActiveInTree)
                Log.Guard(() => notify(node));
    }

    internal static void Clear()
    {
        // The scene goes first: its nodes may still use the persistent ones on their way out.
        Scene?.Destroy();
        Root?.Destroy();
        FigureFill.ForgetScene();
        Scene = new Scene { Name = "" };
        Root = new Node("") { OwnClock = Clock.Game };
        Persistent = Root.Add(new Node(nameof(Persistent)));
        Root.Add(Scene);
        Root.BecomeRoot();
    }

    private static T? FindActive<T>(Node node)
        where T : class
    {
        if (!node.ActiveInTree)
            return null;
        if (node is T match)
            return match;
        for (var i = 0; i < node.Children.Count; i++)
            if (FindActive<T>(node.Children[i]) is { } found)
                return found;
        return null;
    }
}
