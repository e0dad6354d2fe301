using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Diagnostics;

/// <summary>What the monkey looks at after every frame: no transform or body velocity may be NaN or infinite.</summary>
internal static class MonkeyChecks
{
    /// <summary>Counts the objects whose transform or body is not finite, handing the first one to <paramref name="first"/>.</summary>
    public static int InvalidObjects(GameEngine engine, out GameObject? first)
    {
        first = null;
        int invalid = 0;
        var objects = engine.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (IsFinite(obj)) continue;
            first ??= obj;
            invalid++;
        }
        return invalid;
    }

    private static bool IsFinite(GameObject obj)
    {
        var t = obj.Transform;
        if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.LocalRotation)) return false;
        var body = obj.GetComponent<Rigidbody>();
        if (body != null && (!Finite(body.Velocity) || !Finite(body.AngularVelocity))) return false;
        var body2D = obj.GetComponent<Rigidbody2D>();
        return body2D == null || (float.IsFinite(body2D.Velocity.X) && float.IsFinite(body2D.Velocity.Y) && float.IsFinite(body2D.AngularVelocity));
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
