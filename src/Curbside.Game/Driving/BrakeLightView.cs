using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>Lights the brake lamps while the car brakes or reverses.</summary>
public sealed class BrakeLightView : Behaviour
{
    public CarController? Car;
    public GameObject[] Lamps = [];
    private static readonly Color Dim = Color.Rgb(110, 20, 20);
    private static readonly Color Lit = Color.Rgb(255, 40, 40);
    private int _state = -1;

    protected override void Update()
    {
        if (Car == null || Lamps.Length == 0) return;
        int on = Car.Braking || Car.ForwardSpeed < -0.3f ? 1 : 0;
        if (on == _state) return;
        _state = on;
        // The lamps of one car share a material, so one change lights them all.
        var r = Lamps[0].GetComponent<MeshRenderer>();
        if (r != null) r.Material.Color = on == 1 ? Lit : Dim;
    }
}
