using System.Runtime.InteropServices;

namespace Wildmarch.Engine;

internal static class ListExtensions
{
    /// <summary>
    /// Removes an object that the list holds once, by identity, which in a long list is many times faster than asking
    /// each for equality. It looks from both ends at once: what goes first is often the oldest or the newest.
    /// </summary>
    public static void RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (int front = 0, back = items.Length - 1; front <= back; front++, back--)
        {
            if (items[front] == item)
            {
                list.RemoveAt(front);
                return;
            }
            if (items[back] == item)
            {
                list.RemoveAt(back);
                return;
            }
        }
    }
}
