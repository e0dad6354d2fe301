using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Feeds a car controller from the player: keyboard (arrows or WASD, space for the handbrake) and a gamepad
/// always, plus the on-screen controls of the chosen steering scheme.
/// </summary>
public sealed class PlayerCarInput : Behaviour
{
    /// <summary>How fast a held steering key turns the wheel, full lock per second share.</summary>
    public float KeySteerRate { get; set; } = 3.5f;
    public float KeyReturnRate { get; set; } = 5f;
    /// <summary>Share of the window's half width the mouse must travel for full lock in tilt steering; with a gamepad its stick tilts instead.</summary>
    public float TiltRange { get; set; } = 0.7f;
    public float DeadZone { get; set; } = 0.08f;

    public CarController? Car { get; set; }
    private float _keySteer;

    protected override void Awake() => Car ??= GetComponent<CarController>();

    protected override void Update()
    {
        if (Car == null) return;
        float dt = Time.UnscaledDeltaTime;

        float keyThrottle = Input.GetKey(Key.Up) || Input.GetKey(Key.W) ? 1 : 0;
        float keyBrake = Input.GetKey(Key.Down) || Input.GetKey(Key.S) ? 1 : 0;
        float keyTarget = (Input.GetKey(Key.Right) || Input.GetKey(Key.D) ? 1 : 0) - (Input.GetKey(Key.Left) || Input.GetKey(Key.A) ? 1 : 0);
        float rate = keyTarget == 0 || MathF.Sign(keyTarget) != MathF.Sign(_keySteer) ? KeyReturnRate : KeySteerRate;
        _keySteer = MathUtil.MoveTowards(_keySteer, keyTarget, rate * dt);

        float throttle = keyThrottle, brake = keyBrake, steer = _keySteer;
        bool handbrake = Input.GetKey(Key.Space) || OnScreenInput.Handbrake;
        if (Input.GamepadConnected)
        {
            throttle = MathF.Max(throttle, Input.GetAxis(GamepadAxis.RightTrigger));
            brake = MathF.Max(brake, Input.GetAxis(GamepadAxis.LeftTrigger));
            steer += Dead(Input.GetAxis(GamepadAxis.LeftX));
            handbrake |= Input.GetButton(GamepadButton.South);
        }
        if (OnScreenInput.Gas) throttle = 1;
        if (OnScreenInput.Brake) brake = 1;
        steer += SchemeSteer();
        Car.Input = DriverInput.Clamped(throttle, brake, steer, handbrake);
    }

    private float SchemeSteer()
    {
        if (VehicleSettings.SteerByWheel) return OnScreenInput.Wheel;
        if (VehicleSettings.SteerByTilt && !Input.GamepadConnected)
        {
            float half = Input.ScreenWidth * 0.5f;
            float x = (Input.MousePosition.X - half) / (half * TiltRange);
            return Dead(Math.Clamp(x, -1f, 1f));
        }
        return (OnScreenInput.Right ? 1 : 0) - (OnScreenInput.Left ? 1 : 0);
    }

    private float Dead(float v) => MathF.Abs(v) < DeadZone ? 0 : (v - MathF.Sign(v) * DeadZone) / (1 - DeadZone);
}
