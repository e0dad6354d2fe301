namespace Curbside.Engine;

/// <summary>The active components of a registry in the order they draw: by a sort key, ties kept in registry order.</summary>
public static class DrawOrder
{
    /// <summary>
    /// Refills <paramref name="into"/> with the active and enabled items of <paramref name="registry"/>, sorted by
    /// <paramref name="order"/>. An insertion sort: the lists are short and barely change between frames, and it
    /// allocates nothing (pass a static lambda so no delegate is made per call).
    /// </summary>
    public static void Collect<T>(List<T> registry, List<T> into, Func<T, int> order) where T : Component
    {
        into.Clear();
        for (int i = 0; i < registry.Count; i++)
            if (registry[i].IsActiveAndEnabled) into.Add(registry[i]);
        for (int i = 1; i < into.Count; i++)
        {
            var item = into[i];
            int key = order(item), j = i - 1;
            while (j >= 0 && order(into[j]) > key) { into[j + 1] = into[j]; j--; }
            into[j + 1] = item;
        }
    }
}
