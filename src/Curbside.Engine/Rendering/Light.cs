namespace Curbside.Engine;

/// <summary>The scene's directional light, shining along the object's forward.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);
    public float Intensity { get; set; } = 1f;

    internal override void OnAttached() => GameObject.Engine.Registry<Light>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
