namespace Engine.Core;

/// <summary>
/// Finds an object in a list by reference. A list's own search makes the type's default equality comparer on first
/// use, which allocates, and that first use tends to come in play (the first soldier let out, the first sound ended).
/// </summary>
public static class ReferenceSearch
{
    public static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Removes the first entry that is <paramref name="item"/>; returns whether there was one.</summary>
    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        int at = IndexOf(list, item);
        if (at < 0)
        {
            return false;
        }

        list.RemoveAt(at);
        return true;
    }
}
