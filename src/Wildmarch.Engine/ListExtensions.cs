using System.Runtime.InteropServices;

namespace Wildmarch.Engine;

internal static class ListExtensions
{
    /// <summary>Removes an object by identity, which in a long list is many times faster than asking each for equality.</summary>
    public static void RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] != item)
                continue;
            list.RemoveAt(i);
            return;
        }
    }
}
