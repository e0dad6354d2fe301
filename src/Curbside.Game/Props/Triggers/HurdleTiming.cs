using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>
/// When a swinging hurdle leaves the way open: its arm stands across the way, swings aside, stays open for a
/// while and swings back, over and over once started. A driver (or the autopilot) reads it to time the pass.
/// </summary>
public sealed class HurdleTiming : Behaviour
{
    public const float ClosedSeconds = 1.5f;
    public const float SwingSeconds = 0.4f;
    public const float OpenSeconds = 6f;
    /// <summary>The arm swings away from the car that comes, toward the far side of its line.</summary>
    public const float OpenAngle = 85f;
    public const float Period = ClosedSeconds + SwingSeconds + OpenSeconds + SwingSeconds;

    private static readonly List<HurdleTiming> Active = new();

    public Animator? Arm;
    /// <summary>Width of the way the arm closes.</summary>
    public float Width;

    /// <summary>How far past its line the arm reaches as it swings, across the middle of the way.</summary>
    public float Reach => Width * 0.87f;

    /// <summary>The hurdles of the course on show.</summary>
    public static IReadOnlyList<HurdleTiming> All => Active;

    [ResetOnAppStart]
    private static void Reset() => Active.Clear();

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>The arm's keyframes: closed, swinging aside, open, swinging back.</summary>
    public static AnimationClip Clip { get; } = new(
    [
        new Keyframe(0f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(ClosedSeconds, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(ClosedSeconds + SwingSeconds, Vector3.Zero, new Vector3(0, OpenAngle, 0), Vector3.One),
        new Keyframe(ClosedSeconds + SwingSeconds + OpenSeconds, Vector3.Zero, new Vector3(0, OpenAngle, 0), Vector3.One),
        new Keyframe(Period, Vector3.Zero, Vector3.Zero, Vector3.One),
    ], loop: true);

    /// <summary>True when the way stays open for the next <paramref name="seconds"/>; a hurdle not yet started is closed.</summary>
    public bool ClearFor(float seconds)
    {
        if (Arm == null || !Arm.Enabled) return false;
        float phase = Arm.Elapsed % Period;
        float opens = ClosedSeconds + SwingSeconds, closes = opens + OpenSeconds;
        return phase >= opens && phase + seconds <= closes;
    }
}
