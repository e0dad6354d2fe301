using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>Makes a level highlight breathe, so the next level catches the eye.</summary>
public sealed class GlowPulse : Behaviour
{
    public UiImage? image;
    public Color color;

    protected override void Update()
    {
        if (image == null) return;
        float wave = 0.5f + 0.5f * MathF.Sin(Time.RealTime * 4f);
        image.Color = color.WithAlpha(color.A * (0.45f + 0.55f * wave));
    }
}
