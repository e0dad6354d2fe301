using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// An on-screen steering wheel: grab it and drag around its centre to turn it, up to <see cref="MaxTurn"/>
/// degrees either way; let go and it springs back. A knob on its rim shows the turn.
/// </summary>
public sealed class SteeringWheelControl : Behaviour
{
    public float MaxTurn { get; set; } = 220f;
    public float ReturnRate { get; set; } = 500f;
    public UiRect? Knob { get; set; }
    public float Turn { get; private set; }
    private UiRect? _rect;
    private bool _grabbed;
    private float _lastAngle;

    protected override void Awake() => _rect = GetComponent<UiRect>();

    protected override void Update()
    {
        if (_rect == null) return;
        var r = _rect.ScreenRect;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown() && r.Contains(pointer))
        {
            _grabbed = true;
            _lastAngle = AngleOf(pointer, r.Center);
        }
        if (!Input.GetMouseButton()) _grabbed = false;

        if (_grabbed)
        {
            float angle = AngleOf(pointer, r.Center);
            Turn = Math.Clamp(Turn + MathUtil.WrapSigned(angle - _lastAngle), -MaxTurn, MaxTurn);
            _lastAngle = angle;
        }
        else Turn = MathUtil.MoveTowards(Turn, 0, ReturnRate * Time.UnscaledDeltaTime);

        OnScreenInput.Wheel = Turn / MaxTurn;
        PlaceKnob();
    }

    protected override void OnDisable()
    {
        _grabbed = false;
        Turn = 0;
        OnScreenInput.Wheel = 0;
    }

    /// <summary>Clockwise degrees from straight up, as a driver turns a wheel.</summary>
    private static float AngleOf(Vector2 p, Vector2 centre) => MathF.Atan2(p.X - centre.X, centre.Y - p.Y) * MathUtil.Rad2Deg;

    private void PlaceKnob()
    {
        if (Knob == null || _rect == null) return;
        float radius = _rect.Size.X * 0.38f;
        float a = Turn * MathUtil.Deg2Rad;
        Knob.Position = new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
    }
}
