using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Pulses a marker's colour between two tones, for indicators that ask the driver to act.</summary>
public sealed class BlinkingMarker : Behaviour
{
    public MeshRenderer? Target { get; set; }
    public Color On { get; set; } = Color.Yellow;
    public Color Off { get; set; } = Color.Rgb(120, 90, 10);
    public float Period { get; set; } = 0.6f;
    private float _t;

    protected override void Update()
    {
        if (Target == null) return;
        _t += Time.DeltaTime;
        float k = 0.5f + 0.5f * MathF.Sin(_t / Period * MathF.Tau);
        Target.Material.Color = Color.Lerp(Off, On, k);
    }
}
