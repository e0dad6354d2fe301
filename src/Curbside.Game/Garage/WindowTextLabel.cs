using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>
/// The car's window text as a decal on its rear glass: a canvas lying on the glass's slope, filled by the rich-text
/// label. Every frame the glass is projected to the screen; the label is hidden while the glass faces away from
/// the camera or is too small there to read.
/// </summary>
public sealed class WindowTextLabel : Behaviour
{
    private const float MinReadablePixels = 7f;
    /// <summary>Canvas units per metre of glass: fine enough that the font is drawn from a sharp size.</summary>
    private const float UnitsPerMetre = 400f;

    public UiText? label;
    /// <summary>Width and height of the glass in metres, centred on this object and facing its +Z.</summary>
    public Vector2 windowSize = new(1.2f, 0.4f);

    /// <summary>The glass's area on the screen this frame, in pixels; empty while the label is hidden.</summary>
    public UiRectangle WindowArea { get; private set; }

    public static WindowTextLabel Create(CarModel model, CarLook look)
    {
        var size = model.WindowSize;
        var canvasObject = new GameObject("WindowTextCanvas", model.WindowMount);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldSize = size;
        canvas.ReferenceWidth = size.X * UnitsPerMetre;
        canvas.ReferenceHeight = size.Y * UnitsPerMetre;
        var labelObject = new GameObject("WindowText", canvasObject.Transform);
        labelObject.AddComponent<UiRect>().Stretch();
        var text = labelObject.AddComponent<UiText>();
        text.Rich = true;
        text.Color = Color.White;
        text.Shadow = true;
        // The label shrinks long text to the glass's width and caps size tags at its height.
        text.FontSize = canvas.ReferenceHeight * 0.7f;
        labelObject.SetActive(false);
        look.test = text;

        var window = model.WindowMount.GameObject.AddComponent<WindowTextLabel>();
        window.label = text;
        window.windowSize = size;
        return window;
    }

    protected override void OnDisable() => Hide();

    protected override void LateUpdate()
    {
        if (label == null) return;
        var camera = Camera.Main;
        if (camera == null || label.Chars.Length == 0 || !Project(camera, out var area) || area.Height < MinReadablePixels) { Hide(); return; }
        WindowArea = area;
        label.GameObject.SetActive(true);
    }

    /// <summary>The screen rectangle that holds the projected glass; false when it faces away or is behind the camera.</summary>
    private bool Project(Camera camera, out UiRectangle area)
    {
        area = default;
        var centre = Transform.Position;
        var cameraPos = camera.Transform.Position;
        if (Vector3.Dot(Transform.TransformDirection(Vector3.UnitZ), cameraPos - centre) <= 0) return false;

        var input = GameEngine.Current!.Input;
        float aspect = (float)input.ScreenWidth / input.ScreenHeight;
        var viewProj = camera.ViewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathUtil.Deg2Rad, aspect, camera.Near, camera.Far);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3((i % 2 == 0 ? -0.5f : 0.5f) * windowSize.X, (i < 2 ? -0.5f : 0.5f) * windowSize.Y, 0);
            var clip = Vector4.Transform(new Vector4(Transform.TransformPoint(local), 1f), viewProj);
            if (clip.W <= camera.Near * 0.5f) return false;
            float x = (clip.X / clip.W + 1f) * 0.5f * input.ScreenWidth;
            float y = (1f - clip.Y / clip.W) * 0.5f * input.ScreenHeight;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        area = new UiRectangle(minX, minY, maxX - minX, maxY - minY);
        return area.Width > 0 && area.Height > 0;
    }

    private void Hide()
    {
        WindowArea = default;
        label?.GameObject.SetActive(false);
    }
}
