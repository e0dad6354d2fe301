namespace Curbside.Engine;

/// <summary>
/// Root of a screen-space UI laid out at a reference resolution and scaled to fit the window; the longer side
/// of the window gets the extra room, so stretched anchors still reach the edges.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 1280;
    public float ReferenceHeight { get; set; } = 720;
    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }
    /// <summary>The smallest font size of the canvas's texts, in canvas units; the scale keeps it readable.</summary>
    public float SmallestText { get; set; } = 18;

    public float Scale
    {
        get
        {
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
            var input = GameObject.Engine.Input;
            float s = Scale;
            return new UiRectangle(0, 0, input.ScreenWidth / s, input.ScreenHeight / s);
        }
    }

    internal override void OnAttached() => GameObject.Engine.Registry<Canvas>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
