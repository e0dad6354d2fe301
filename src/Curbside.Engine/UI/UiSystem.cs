using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Routes the first pointer to the topmost UI element under it and turns presses into clicks, slider drags and
/// text-field focus. Runs once per frame before the Update calls.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _sorted = new(8);
    private Component? _pressed;
    private UiButton? _hovered;
    private UiTextField? _focused;
    private Component? _hit;

    /// <summary>Grows with every button click that wants the click sound; the host plays it on change.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>True while the pointer is over an element that catches it: game input under the UI ignores it.</summary>
    public bool PointerOverUi { get; private set; }

    public UiTextField? FocusedField => _focused;

    internal void ProcessPointer(GameEngine engine)
    {
        var input = engine.Input;
        var pos = input.MousePosition;
        var target = HitTest(engine, pos, out bool overUi);
        PointerOverUi = overUi;

        var button = target as UiButton;
        if (_hovered != button)
        {
            if (_hovered != null) _hovered.Hovered = false;
            _hovered = button;
        }
        if (button != null) button.Hovered = true;

        if (input.PointerPressed(0))
        {
            _pressed = target;
            if (button != null && button.Interactable) button.Pressed = true;
            if (_focused != null && _focused != target) Unfocus();
            if (target is UiTextField field && field.IsActiveAndEnabled) _focused = field;
            if (_focused != null) _focused.Focused = true;
        }
        if (_pressed is UiSlider slider && input.PointerDown(0) && slider.Interactable && slider.IsActiveAndEnabled)
            Drag(slider, pos);

        if (input.PointerReleased(0))
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is UiButton pb)
            {
                pb.Pressed = false;
                if (pb == target) pb.Click();
            }
        }
        if (_focused != null) Type(input);
    }

    private void Type(InputState input)
    {
        var field = _focused!;
        if (!field.IsActiveAndEnabled) { Unfocus(); return; }
        foreach (char c in input.TypedChars) field.Type(c);
        if (input.GetKeyDown(Key.Backspace)) field.Backspace();
        if (input.GetKeyDown(Key.Enter)) Unfocus();
    }

    private void Unfocus()
    {
        var field = _focused;
        _focused = null;
        field?.Submit();
    }

    private static void Drag(UiSlider slider, Vector2 pos)
    {
        var rect = slider.GetComponent<UiRect>();
        if (rect == null) return;
        var r = rect.ScreenRect;
        float t = r.Width <= 0 ? 0 : MathUtil.Clamp01((pos.X - r.X) / r.Width);
        slider.Value = slider.Min + (slider.Max - slider.Min) * t;
    }

    /// <summary>The control (button, slider, field) or blocking image on top at a screen point.</summary>
    public Component? HitTest(GameEngine engine, Vector2 screen, out bool overUi)
    {
        DrawOrder.Collect(engine.Registry<Canvas>(), _sorted, static c => c.SortOrder);
        _hit = null;
        overUi = false;
        for (int i = _sorted.Count - 1; i >= 0 && _hit == null; i--)
        {
            var canvas = _sorted[i];
            // A decal in the scene is looked at, never pointed at.
            if (canvas.InWorld) continue;
            float scale = canvas.Scale;
            Visit(canvas.Transform, screen / scale, ref overUi);
        }
        return _hit;
    }

    // Later siblings draw on top, so the last hit in drawing order wins.
    private void Visit(Transform t, Vector2 p, ref bool overUi)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var rect = go.GetComponent<UiRect>();
        if (rect != null && Catches(go) && rect.Rect.Contains(p))
        {
            overUi = true;
            _hit = ControlOf(go);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], p, ref overUi);
    }

    private static bool Catches(GameObject go)
    {
        var image = go.GetComponent<UiImage>();
        if (image != null && image.IsActiveAndEnabled && image.RaycastTarget) return true;
        return go.GetComponent<UiButton>()?.IsActiveAndEnabled == true
            || go.GetComponent<UiSlider>()?.IsActiveAndEnabled == true
            || go.GetComponent<UiTextField>()?.IsActiveAndEnabled == true;
    }

    /// <summary>The nearest control on the object or its parents; an image alone just blocks.</summary>
    private static Component? ControlOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject;
            if (g.GetComponent<Canvas>() != null) return null;
            if (g.GetComponent<UiButton>() is { IsActiveAndEnabled: true } b) return b;
            if (g.GetComponent<UiSlider>() is { IsActiveAndEnabled: true } s) return s;
            if (g.GetComponent<UiTextField>() is { IsActiveAndEnabled: true } f) return f;
        }
        return null;
    }
}
