using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>
/// Keeps the car's window text over its rear window: every frame the glass is projected to the screen and the
/// rich-text label is fitted inside it, or hidden while the window faces away or is too small to read.
/// </summary>
public sealed class WindowTextLabel : Behaviour
{
    private const float MinReadableHeight = 7f;

    public UiText? label;
    /// <summary>Width and height of the glass in metres, centred on this object and facing its +Z.</summary>
    public Vector2 windowSize = new(1.2f, 0.4f);

    private UiRect? _rect;
    private Canvas? _canvas;

    /// <summary>The glass's area on the canvas this frame; empty while the label is hidden.</summary>
    public UiRectangle WindowArea { get; private set; }

    public static WindowTextLabel Create(CarModel model, CarLook look)
    {
        var canvasObject = new GameObject("WindowTextCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = -100;
        var labelObject = new GameObject("WindowText", canvasObject.Transform);
        labelObject.AddComponent<UiRect>();
        var text = labelObject.AddComponent<UiText>();
        text.Rich = true;
        text.Color = Color.White;
        text.Shadow = true;
        labelObject.SetActive(false);
        look.test = text;

        var window = model.WindowMount.GameObject.AddComponent<WindowTextLabel>();
        window.label = text;
        window.windowSize = CarDresser.WindowSize(model.Style);
        return window;
    }

    protected override void Awake()
    {
        _rect = label?.GetComponent<UiRect>();
        _canvas = label?.GameObject.GetComponentInParent<Canvas>();
    }

    protected override void OnDisable() => Hide();

    protected override void LateUpdate()
    {
        if (label == null || _rect == null || _canvas == null) return;
        var camera = Camera.Main;
        if (camera == null || label.Chars.Length == 0 || !Project(camera, out var area)) { Hide(); return; }
        WindowArea = area;
        // The label shrinks long text to the glass's width and caps size tags at its height.
        float size = area.Height * 0.7f;
        if (size < MinReadableHeight) { Hide(); return; }
        _rect.At(Vector2.Zero, new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        label.FontSize = size;
        label.GameObject.SetActive(true);
    }

    /// <summary>The canvas rectangle that holds the projected glass; false when it faces away or is behind the camera.</summary>
    private bool Project(Camera camera, out UiRectangle area)
    {
        area = default;
        var centre = Transform.Position;
        var cameraPos = camera.Transform.Position;
        if (Vector3.Dot(Transform.TransformDirection(Vector3.UnitZ), cameraPos - centre) <= 0) return false;

        var input = GameEngine.Current!.Input;
        float aspect = (float)input.ScreenWidth / input.ScreenHeight;
        var viewProj = camera.ViewMatrix * Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathUtil.Deg2Rad, aspect, camera.Near, camera.Far);
        float scale = _canvas!.Scale;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector3((i % 2 == 0 ? -0.5f : 0.5f) * windowSize.X, (i < 2 ? -0.5f : 0.5f) * windowSize.Y, 0);
            var clip = Vector4.Transform(new Vector4(Transform.TransformPoint(local), 1f), viewProj);
            if (clip.W <= camera.Near * 0.5f) return false;
            float x = (clip.X / clip.W + 1f) * 0.5f * input.ScreenWidth / scale;
            float y = (1f - clip.Y / clip.W) * 0.5f * input.ScreenHeight / scale;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        // Perspective makes the projected quad a trapezoid; shrink to the part that is surely glass.
        float insetX = (maxX - minX) * 0.08f, insetY = (maxY - minY) * 0.1f;
        area = new UiRectangle(minX + insetX, minY + insetY, maxX - minX - 2 * insetX, maxY - minY - 2 * insetY);
        return area.Width > 0 && area.Height > 0;
    }

    private void Hide()
    {
        WindowArea = default;
        label?.GameObject.SetActive(false);
    }
}
