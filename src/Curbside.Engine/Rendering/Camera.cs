using System.Numerics;

namespace Curbside.Engine;

/// <summary>A view into the scene; the enabled camera of highest depth renders.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public float Depth { get; set; }
    public bool Orthographic { get; set; }
    /// <summary>Half the visible height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Rgb(135, 190, 235);

    internal override void OnAttached() => GameObject.Engine.Registry<Camera>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);

    /// <summary>The enabled, active camera of highest depth, or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in GameEngine.Current!.Registry<Camera>())
                if (c.IsActiveAndEnabled && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    private float Aspect => (float)GameObject.Engine.Input.ScreenWidth / GameObject.Engine.Input.ScreenHeight;

    /// <summary>A screen point (pixels, top-left origin) on the plane at the camera's near distance, or on z = 0 for 2D.</summary>
    public Vector2 ScreenToWorldPoint2D(Vector2 screen)
    {
        var input = GameObject.Engine.Input;
        float nx = screen.X / input.ScreenWidth * 2f - 1f;
        float ny = 1f - screen.Y / input.ScreenHeight * 2f;
        var p = Transform.Position;
        return new Vector2(p.X + nx * OrthographicSize * Aspect, p.Y + ny * OrthographicSize);
    }

    /// <summary>The screen point (pixels, top-left origin) of a world point in an orthographic 2D view.</summary>
    public Vector2 WorldToScreenPoint2D(Vector2 world)
    {
        var input = GameObject.Engine.Input;
        var p = Transform.Position;
        float nx = (world.X - p.X) / (OrthographicSize * Aspect);
        float ny = (world.Y - p.Y) / OrthographicSize;
        return new Vector2((nx + 1f) * 0.5f * input.ScreenWidth, (1f - ny) * 0.5f * input.ScreenHeight);
    }

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);
}
