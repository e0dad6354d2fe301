using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// The visible wheel of a car: a steering pivot that carries camber, with a spinning hub below it. The car
/// controller (or a garage turntable) hands it steer, spin and suspension travel; camber is the wheel's own.
/// </summary>
public sealed class CarWheel : Behaviour
{
    private static readonly List<CarWheel> Live = new(16);
    private Vector3 _mount;
    private bool _mountKnown;
    private float _appliedCamber;

    /// <summary>The wheel most recently brought into a scene; garage code asks it to re-apply camber.</summary>
    public static CarWheel? Current { get; private set; }

    /// <summary>Tilt of the wheel's top toward the car (positive) or away from it, in degrees.</summary>
    public float Camber { get; set; }
    /// <summary>Left-hand wheels mirror the camber so a positive value leans both tops the same way.</summary>
    public bool IsLeft { get; set; }
    /// <summary>The hub that spins; the tyre and rim hang under it.</summary>
    public Transform? Hub { get; set; }
    public float Radius { get; set; } = 0.35f;

    public float SteerAngle { get; private set; }
    public float SpinAngle { get; private set; }
    public float Travel { get; private set; }
    public float AppliedCamber => _appliedCamber;

    protected override void Awake()
    {
        RememberMount();
        Live.Add(this);
        Current = this;
        ApplyPose();
    }

    protected override void OnDestroy()
    {
        Live.Remove(this);
        if (Current == this) Current = Live.Count > 0 ? Live[^1] : null;
    }

    /// <summary>Makes the camber values set on every live wheel visible.</summary>
    public void ApplyCamber()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            var w = Live[i];
            w._appliedCamber = w.Camber;
            w.ApplyPose();
        }
    }

    /// <summary>Steer in degrees about the car's up, spin added in degrees, travel up (+) or down from the mount.</summary>
    public void SetPose(float steerDegrees, float spinDeltaDegrees, float travel)
    {
        SteerAngle = steerDegrees;
        SpinAngle = MathUtil.Wrap360(SpinAngle + spinDeltaDegrees);
        Travel = travel;
        ApplyPose();
    }

    private void RememberMount()
    {
        if (_mountKnown) return;
        _mount = Transform.LocalPosition;
        _mountKnown = true;
    }

    private void ApplyPose()
    {
        RememberMount();
        Transform.LocalPosition = _mount + new Vector3(0, Travel, 0);
        float roll = IsLeft ? -_appliedCamber : _appliedCamber;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -SteerAngle, roll));
        if (Hub != null) Hub.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-SpinAngle, 0, 0));
    }
}
