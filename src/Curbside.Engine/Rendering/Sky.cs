namespace Curbside.Engine;

/// <summary>
/// The scene's sky, drawn by the host behind everything seen through a perspective camera. While it is active the
/// scene's fog takes the sky's horizon colour, so far ground fades into the sky rather than into a band of its own.
/// </summary>
public sealed class Sky : Component
{
    private Color _fogBefore;

    public required SkyLook Look { get; set; }

    internal override void OnAttached() => GameObject.Engine.Registry<Sky>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);

    protected override void OnEnable()
    {
        var render = GameObject.Engine.Render;
        _fogBefore = render.FogColor;
        render.FogColor = Look.Horizon;
    }

    protected override void OnDisable() => GameObject.Engine.Render.FogColor = _fogBefore;

    /// <summary>The first active sky of the scene, or null.</summary>
    public static Sky? Active(GameEngine engine)
    {
        var skies = engine.Registry<Sky>();
        for (int i = 0; i < skies.Count; i++)
            if (skies[i].IsActiveAndEnabled) return skies[i];
        return null;
    }
}
