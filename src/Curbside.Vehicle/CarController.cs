using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Drives a rigid body on four wheel colliders (front left, front right, rear left, rear right): engine torque
/// from a curve over speed, brakes, a rear handbrake, reverse once stopped, and steering that narrows with speed.
/// A driver (player input, AI, autopilot) sets <see cref="Input"/>; the controller turns it into wheel torques.
/// </summary>
public sealed class CarController : Behaviour
{
    public WheelCollider[] Colliders { get; set; } = [];
    public CarWheel[] Visuals { get; set; } = [];
    public TorqueCurve Torque { get; set; } = TorqueCurve.Default;

    /// <summary>Peak engine torque at the driven wheels together, N·m.</summary>
    public float MaxMotorTorque { get; set; } = 2600f;
    /// <summary>Brake torque per wheel at a full pedal, N·m.</summary>
    public float MaxBrakeTorque { get; set; } = 2600f;
    public float HandbrakeTorque { get; set; } = 4000f;
    /// <summary>Holds a stopped car so it does not creep, N·m per wheel.</summary>
    public float HoldBrakeTorque { get; set; } = 1500f;
    /// <summary>Drag of a closed throttle, N·m per wheel.</summary>
    public float EngineBrakeTorque { get; set; } = 120f;
    public float TopSpeed { get; set; } = 110f;
    public float ReverseTopSpeed { get; set; } = 22f;
    public float ReverseTorqueShare { get; set; } = 0.55f;
    public float MaxSteerAngle { get; set; } = 36f;
    public float HighSpeedSteerAngle { get; set; } = 9f;
    /// <summary>The speed, km/h, at which steering has narrowed to <see cref="HighSpeedSteerAngle"/>.</summary>
    public float SteerNarrowingSpeed { get; set; } = CarHandling.SteerNarrowingSpeed;
    /// <summary>How fast the front wheels turn, degrees per second.</summary>
    public float SteerRate { get; set; } = 160f;
    public bool FrontDrive { get; set; } = true;
    public bool RearDrive { get; set; }

    public DriverInput Input { get; set; }
    private float[] _restHeight = [];
    private float _wheelBase, _track;

    /// <summary>Speed over the ground in km/h.</summary>
    public float speed { get; private set; }
    /// <summary>Speed along the car's heading in m/s, negative when reversing.</summary>
    public float ForwardSpeed { get; private set; }
    public float SteerAngle { get; private set; }
    public bool Braking { get; private set; }
    public Rigidbody? Body { get; private set; }

    protected override void Awake() => Body = GetComponent<Rigidbody>();

    protected override void OnDisable()
    {
        Input = default;
        for (int i = 0; i < Colliders.Length; i++)
        {
            Colliders[i].MotorTorque = 0;
            Colliders[i].BrakeTorque = HoldBrakeTorque;
        }
    }

    /// <summary>Tunes the engine, brakes, steering, driven wheels and tyres from a car's handling record.</summary>
    public void Apply(CarHandling handling)
    {
        Torque = handling.Curve;
        MaxMotorTorque = handling.PeakTorque;
        MaxBrakeTorque = handling.BrakeTorque;
        EngineBrakeTorque = handling.Mass * CarHandling.EngineBrakePerKg;
        TopSpeed = handling.TopSpeed;
        ReverseTopSpeed = handling.ReverseSpeed;
        MaxSteerAngle = handling.SteerLock;
        HighSpeedSteerAngle = handling.HighSpeedSteer;
        FrontDrive = handling.Drive != DriveLayout.Rear;
        RearDrive = handling.Drive != DriveLayout.Front;
        for (int i = 0; i < Colliders.Length; i++)
        {
            Colliders[i].ForwardStiffness = handling.Grip;
            Colliders[i].SidewaysStiffness = handling.Grip;
        }
    }

    /// <summary>Distance between the front and rear axles, from the wheel colliders' places on the car.</summary>
    public float WheelBase => Colliders.Length < 4 ? 0 : MathF.Abs(Colliders[0].Transform.LocalPosition.Z - Colliders[2].Transform.LocalPosition.Z);

    /// <summary>The widest steering angle allowed at a speed in km/h.</summary>
    public float SteerLimit(float kmh) =>
        MathUtil.Lerp(MaxSteerAngle, HighSpeedSteerAngle, MathF.Abs(kmh) / SteerNarrowingSpeed);

    protected override void FixedUpdate()
    {
        if (Body == null || Colliders.Length < 4) return;
        float dt = Time.FixedDeltaTime;
        var v = Body.Velocity;
        ForwardSpeed = Vector3.Dot(v, Transform.Forward);
        speed = v.Length() * 3.6f;
        float kmh = ForwardSpeed * 3.6f;
        var input = Input;

        SteerAngle = MathUtil.MoveTowards(SteerAngle, input.Steer * SteerLimit(kmh), SteerRate * dt);
        var (left, right) = Ackermann(SteerAngle);
        Colliders[0].SteerAngle = left;
        Colliders[1].SteerAngle = right;

        float motor = 0, brake = 0;
        if (input.Throttle > 0.01f)
        {
            if (ForwardSpeed < -0.8f) brake = MaxBrakeTorque * input.Throttle;
            else if (kmh < TopSpeed) motor = MaxMotorTorque * Torque.Evaluate(kmh / TopSpeed) * input.Throttle;
        }
        if (input.Brake > 0.01f)
        {
            if (ForwardSpeed > 0.8f) brake = MathF.Max(brake, MaxBrakeTorque * input.Brake);
            else if (-kmh < ReverseTopSpeed) motor -= MaxMotorTorque * ReverseTorqueShare * Torque.Evaluate(-kmh / ReverseTopSpeed) * input.Brake;
        }
        if (input.Throttle <= 0.01f && input.Brake <= 0.01f)
            brake = MathF.Abs(ForwardSpeed) < 1f ? HoldBrakeTorque : EngineBrakeTorque;
        Braking = brake > EngineBrakeTorque;

        int driven = (FrontDrive ? 2 : 0) + (RearDrive ? 2 : 0);
        float perWheel = driven == 0 ? 0 : motor / driven;
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            var w = Colliders[i];
            w.MotorTorque = (front ? FrontDrive : RearDrive) ? perWheel : 0;
            w.BrakeTorque = !front && input.Handbrake ? MathF.Max(brake, HandbrakeTorque) : brake;
        }
    }

    /// <summary>
    /// The front wheels' angles (left, right) for a steering angle of the axle's middle: the inner wheel turns
    /// further, so both roll round the same point on the rear axle's line instead of scrubbing against each other.
    /// </summary>
    public (float Left, float Right) Ackermann(float steer)
    {
        if (MathF.Abs(steer) < 0.01f || _wheelBase <= 0f) return (steer, steer);
        float centre = _wheelBase / MathF.Tan(MathF.Abs(steer) * MathF.PI / 180f);
        float inner = MathF.Atan(_wheelBase / MathF.Max(0.01f, centre - _track / 2f)) * 180f / MathF.PI;
        float outer = MathF.Atan(_wheelBase / (centre + _track / 2f)) * 180f / MathF.PI;
        // A negative angle turns left, where the left wheel is the inner one.
        return steer < 0 ? (-inner, -outer) : (outer, inner);
    }

    protected override void Start()
    {
        if (Colliders.Length >= 4)
        {
            var fl = Transform.InverseTransformPoint(Colliders[0].Transform.Position);
            var fr = Transform.InverseTransformPoint(Colliders[1].Transform.Position);
            var rl = Transform.InverseTransformPoint(Colliders[2].Transform.Position);
            _wheelBase = MathF.Abs(rl.Z - fl.Z);
            _track = MathF.Abs(fr.X - fl.X);
        }
        _restHeight = new float[Visuals.Length];
        for (int i = 0; i < Visuals.Length; i++) _restHeight[i] = Transform.InverseTransformPoint(Visuals[i].Transform.Position).Y;
    }

    protected override void Update()
    {
        int n = Math.Min(Colliders.Length, _restHeight.Length);
        float dt = Time.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var c = Colliders[i];
            c.GetWorldPose(out var position, out _);
            float travel = Transform.InverseTransformPoint(position).Y - _restHeight[i];
            Visuals[i].SetPose(i < 2 ? c.SteerAngle : 0, c.Rpm * 6f * dt, travel);
        }
    }
}
