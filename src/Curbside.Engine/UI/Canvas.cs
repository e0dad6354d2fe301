namespace Curbside.Engine;

/// <summary>
/// Root of a screen-space UI laid out at a reference resolution and scaled to fit the window; the longer side
/// of the window gets the extra room, so stretched anchors still reach the edges. A canvas given a
/// <see cref="WorldSize"/> is a decal instead: it lies in the 3D scene on its object's XY plane, facing its +Z.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1280;
    public float ReferenceHeight { get; set; } = 720;
    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }
    /// <summary>The smallest font size of the canvas's texts, in canvas units; the scale keeps it readable.</summary>
    public float SmallestText { get; set; } = 18;

    /// <summary>
    /// Metres the reference rectangle covers when the canvas lies in the scene, centred on its object with its top
    /// edge toward the object's +Y; zero for a canvas on the screen.
    /// </summary>
    public System.Numerics.Vector2 WorldSize { get; set; }

    public bool InWorld => WorldSize.X > 0 && WorldSize.Y > 0;

    public float Scale
    {
        get
        {
            if (InWorld) return 1f;
            var engine = GameObject.Engine;
            var input = engine.Input;
            return UiScaling.Scale(input.ScreenWidth, input.ScreenHeight, ReferenceWidth, ReferenceHeight,
                engine.Services.PlayerSettings.UiScalePercent, SmallestText);
        }
    }

    /// <summary>The whole window in canvas units.</summary>
    public UiRectangle Bounds
    {
        get
        {
            if (InWorld) return new UiRectangle(0, 0, ReferenceWidth, ReferenceHeight);
            var input = GameObject.Engine.Input;
            float s = Scale;
            return new UiRectangle(0, 0, input.ScreenWidth / s, input.ScreenHeight / s);
        }
    }

    internal override void OnAttached() => GameObject.Engine.Registry<Canvas>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
