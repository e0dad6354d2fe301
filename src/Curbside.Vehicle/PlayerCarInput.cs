using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Feeds a car controller from the player: the keys and pad controls of the player's bindings always (arrows or
/// WASD, Space for the handbrake, triggers and stick by default), plus the on-screen controls of the chosen scheme.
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

        float sensitivity = App.PlayerSettings.SteeringSensitivity;
        float keyTarget = (Controls.KeyHeld(InputAction.SteerRight) ? 1 : 0) - (Controls.KeyHeld(InputAction.SteerLeft) ? 1 : 0);
        float rate = keyTarget == 0 || MathF.Sign(keyTarget) != MathF.Sign(_keySteer) ? KeyReturnRate : KeySteerRate * sensitivity;
        _keySteer = MathUtil.MoveTowards(_keySteer, keyTarget, rate * dt);

        // Keys and the pad come through the player's bindings: a trigger gives a share, a key all of it.
        float throttle = Controls.Value(InputAction.Throttle), brake = Controls.Value(InputAction.Brake);
        float stick = Dead(Controls.PadValue(InputAction.SteerRight) - Controls.PadValue(InputAction.SteerLeft));
        float steer = _keySteer + stick * sensitivity;
        bool handbrake = Controls.Held(InputAction.Handbrake) || OnScreenInput.Handbrake;
        if (OnScreenInput.Gas) throttle = 1;
        if (OnScreenInput.Brake) brake = 1;
        steer += SchemeSteer(sensitivity);
        Car.Input = DriverInput.Clamped(throttle, brake, steer, handbrake);
    }

    private float SchemeSteer(float sensitivity)
    {
        if (VehicleSettings.SteerByWheel) return OnScreenInput.Wheel;
        if (VehicleSettings.SteerByTilt && !Input.GamepadConnected)
        {
            float half = Input.ScreenWidth * 0.5f;
            float x = (Input.MousePosition.X - half) / (half * TiltRange) * sensitivity;
            return Dead(Math.Clamp(x, -1f, 1f));
        }
        return (OnScreenInput.Right ? 1 : 0) - (OnScreenInput.Left ? 1 : 0);
    }

    private float Dead(float v) => MathF.Abs(v) < DeadZone ? 0 : (v - MathF.Sign(v) * DeadZone) / (1 - DeadZone);
}
