namespace Wildmarch.Engine.Animation;

/// <summary>A bone of a rig. <c>Parent</c> is the index of an earlier bone, or -1.</summary>
public readonly record struct Bone(string Name, int Parent);

/// <summary>A bone tree and its clips, shared by every figure that moves alike.</summary>
public sealed class Rig(string name, Bone[] bones, IReadOnlyDictionary<string, Clip> clips)
{
    public string Name => name;
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>The index of a bone, or -1.</summary>
    public int IndexOf(string boneName)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].Name == boneName)
                return i;
        }
        return -1;
    }
}
