/*
 * Linear searches over _objects that return the first match in list order, or null. Names and tags
 * compare ordinally, case included, and objects queued for destruction are skipped although they
 * stay listed until the queue is processed.
 */
namespace Curbside.Engine;

public sealed partial class GameEngine
{
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.ActiveInHierarchy && !o.DestroyQueued && string.Equals(o.Tag, tag, StringComparison.Ordinal)) return o;
        }
        return null;
    }

    public GameObject? FindByName(string name, bool includeInactive)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Destroyed || o.DestroyQueued || (!includeInactive && !o.ActiveInHierarchy)) continue;
            if (string.Equals(o.Name, name, StringComparison.Ordinal)) return o;
        }
        return null;
    }
}
