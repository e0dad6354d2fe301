/*
 * Holds a non-empty list of keyframes and works out the pose at any time by blending the two
 * around it. Keys must be in ascending time order, since the last one gives the length and the
 * search runs forward.
 */
using System.Numerics;

namespace Curbside.Engine;

/// <summary>Keyframed local poses of one object, interpolated linearly.</summary>
public sealed class AnimationClip(IReadOnlyList<Keyframe> keys, bool loop)
{
    public IReadOnlyList<Keyframe> Keys { get; } = keys.Count > 0 ? keys : throw new ArgumentException("A clip needs a keyframe.");
    public bool Loop { get; } = loop;
    public float Length => Keys[^1].Time;

    public void Sample(float time, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        // A looping clip of 2 s sampled at 5 s reads 1 s; the length check avoids a remainder by
        // zero.
        if (Loop && Length > 0) time %= Length;
        int i = 0;
        while (i < Keys.Count - 1 && Keys[i + 1].Time < time) i++;
        var a = Keys[i];
        var b = Keys[Math.Min(i + 1, Keys.Count - 1)];
        float span = b.Time - a.Time;
        // A zero span, from a single key or two at one time, would otherwise divide by zero.
        float t = span <= 0 ? (time >= b.Time ? 1 : 0) : MathUtil.Clamp01((time - a.Time) / span);
        position = Vector3.Lerp(a.Position, b.Position, t);
        rotation = Quaternion.Slerp(MathUtil.FromEulerDegrees(a.EulerDegrees), MathUtil.FromEulerDegrees(b.EulerDegrees), t);
        scale = Vector3.Lerp(a.Scale, b.Scale, t);
    }
}
