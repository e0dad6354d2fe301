using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>Slides a barge from <see cref="From"/> to <see cref="To"/> and back, easing at each end, and rocks it on the swell.</summary>
public sealed class Drifter : Behaviour
{
    public Vector3 From, To;
    public float Period = 8f;
    public Transform? Wake;
    private Quaternion _heading;

    protected override void Start() => _heading = Transform.LocalRotation;

    protected override void Update()
    {
        float phase = Time.Now / MathF.Max(Period, 0.1f) * MathF.Tau;
        float share = 0.5f - 0.5f * MathF.Cos(phase);
        Transform.LocalPosition = Vector3.Lerp(From, To, share);
        Transform.LocalRotation = _heading * MathUtil.FromEulerDegrees(new Vector3(MathF.Sin(phase * 3f) * 2f, 0, MathF.Cos(phase * 2f) * 3f));
        // The wake shows while the barge is under way and fades out as it stops at either end.
        if (Wake != null) Wake.LocalScale = new Vector3(3.6f, 1, 2f + 5f * MathF.Abs(MathF.Sin(phase)));
    }
}
