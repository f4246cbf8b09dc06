using Wildmarch.Engine.Scenes;

namespace Wildmarch.Engine.Tests.Scenes;

/// <summary>Makes the calls given to it once, in its own place of the next late update.</summary>
internal sealed class LateCaller : Node
{
    public Action? Calls { get; set; }

    protected internal override void OnLateUpdate()
    {
        var calls = Calls;
        Calls = null;
        calls?.Invoke();
    }
}
