using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>Brightens the tail lights and their glow while the car brakes, and lights the white lamps while it backs.</summary>
public sealed class BrakeLightView : Behaviour
{
    public static readonly Color Dim = Color.Rgb(170, 24, 24);
    public static readonly Color Lit = Color.Rgb(255, 60, 50);
    public static readonly Color GlowDim = Color.Rgb(255, 40, 30, 70);
    public static readonly Color GlowLit = Color.Rgb(255, 70, 50, 210);
    public static readonly Color ReverseOff = Color.Rgb(150, 152, 156);
    public static readonly Color ReverseOn = Color.Rgb(255, 255, 250);
    private const float ReversingSpeed = -0.3f;

    public CarController? Car;
    public GameObject[] Lamps = [];
    public GameObject[] ReverseLamps = [];
    public Material? Glow;
    private int _braking = -1, _reversing = -1;

    protected override void Update()
    {
        if (Car == null) return;
        int braking = Car.Braking ? 1 : 0, reversing = Car.ForwardSpeed < ReversingSpeed ? 1 : 0;
        if (braking != _braking)
        {
            _braking = braking;
            // The lamps of one car share a material, so one change lights them all.
            Recolour(Lamps, braking == 1 ? Lit : Dim);
            if (Glow != null) Glow.Color = braking == 1 ? GlowLit : GlowDim;
        }
        if (reversing != _reversing)
        {
            _reversing = reversing;
            Recolour(ReverseLamps, reversing == 1 ? ReverseOn : ReverseOff);
        }
    }

    private static void Recolour(GameObject[] lamps, Color color)
    {
        if (lamps.Length > 0 && lamps[0].GetComponent<MeshRenderer>() is { } r) r.Material.Color = color;
    }
}
