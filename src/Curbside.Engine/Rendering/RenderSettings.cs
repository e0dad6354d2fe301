namespace Curbside.Engine;

/// <summary>Scene-wide look: ambient light and distance fog.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);
    public Color FogColor { get; set; } = Color.Rgb(170, 200, 230);
    public float FogStart { get; set; } = 80f;
    public float FogEnd { get; set; } = 260f;
    /// <summary>Camera shake left from a vibration, in seconds.</summary>
    public float ShakeSeconds { get; set; }
}
