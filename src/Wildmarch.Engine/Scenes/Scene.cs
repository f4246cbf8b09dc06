namespace Wildmarch.Engine.Scenes;

/// <summary>
/// The root of everything that is loaded and unloaded together. A scene is a template: its constructor adds its
/// nodes and binds its services, and <see cref="Stage.Show"/> brings it to life.
/// </summary>
public class Scene : Node
{
    public Container Container { get; } = new();
}
