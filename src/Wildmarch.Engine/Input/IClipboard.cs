namespace Wildmarch.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a run without a desktop.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
