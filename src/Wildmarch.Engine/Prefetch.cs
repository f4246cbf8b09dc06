using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Wildmarch.Engine;

/// <summary>
/// Asks the processor to bring an object's first bytes into the caches while other work goes on. A walk through a
/// crowd's nodes meets each of them first in main memory, one after another; asked for a few places ahead, they come
/// in side by side. A hint only: it changes nothing that the program sees, and an address gone stale does no harm.
/// </summary>
internal static class Prefetch
{
    private const int LINE = 64;

    /// <summary>The object's header and the fields of its first few lines.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? item, int lines = 3)
    {
        if (!Sse.IsSupported || item is null)
            return;
        var address = (byte*)Unsafe.As<object, nint>(ref item);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(address + line * LINE);
    }
}
