using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Ui;

/// <summary>
/// Lets the keyboard reach every button the pointer could press: the arrows move a focus ring to the nearest
/// button that way, Tab and Shift+Tab step through them in reading order, Enter or Space presses the focused
/// one. A button under a lock or behind a dialog is out of reach, as it is for the pointer. The mouse takes over
/// again as soon as it moves or presses.
/// </summary>
public sealed class KeyboardNavigator : Behaviour
{
    private const float RingMargin = 6f;
    // How much a sideways offset counts against a button when moving in one direction.
    private const float SidewaysWeight = 2f;

    /// <summary>True while another screen part reads the keys itself (a rebinding waits for its key).</summary>
    public static bool StandBack { get; set; }

    [ResetOnAppStart]
    public static void ResetStatics() => StandBack = false;

    public UiImage? ring;
    /// <summary>True while the screen gives the arrow keys a job of its own; Tab still moves the focus then.</summary>
    public Func<bool>? arrowsTaken;

    private readonly List<UiButton> _buttons = new(48);
    private UiButton? _focus;
    private Vector2 _lastPointer;
    private bool _pointerKnown;

    /// <summary>The button the keyboard would press, or null while the pointer is in charge.</summary>
    public UiButton? Focused => _focus;

    /// <summary>The frame in which Enter or Space last pressed the focused button, so other key handlers can stand back.</summary>
    public long PressedFrame { get; private set; } = -1;

    /// <summary>Builds the navigator and its ring on a canvas above every other one.</summary>
    public static KeyboardNavigator Add(Func<bool>? arrowsTaken = null)
    {
        var canvas = Widgets.Canvas("KeyboardFocus", 1000);
        var ring = Widgets.Panel(canvas.Transform, "FocusRing", Palette.Glow.WithAlpha(0.18f), 20);
        ring.Outline = Palette.Glow;
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        var navigator = canvas.GameObject.AddComponent<KeyboardNavigator>();
        navigator.ring = ring;
        navigator.arrowsTaken = arrowsTaken;
        return navigator;
    }

    protected override void Update()
    {
        var engine = GameEngine.Current!;
        var pointer = Input.MousePosition;
        bool pointerMoved = _pointerKnown && pointer != _lastPointer;
        _lastPointer = pointer;
        _pointerKnown = true;
        if (pointerMoved || Input.GetMouseButtonDown()) _focus = null;
        if (engine.Ui.FocusedField != null || StandBack) return;
        if (_focus != null && !Reachable(engine, _focus)) _focus = null;

        bool arrows = arrowsTaken == null || !arrowsTaken();
        if (Input.GetKeyDown(Key.Tab)) Step(engine, Input.GetKey(Key.LeftShift) ? -1 : 1);
        else if (arrows && Controls.Pressed(InputAction.MenuRight)) Move(engine, Vector2.UnitX);
        else if (arrows && Controls.Pressed(InputAction.MenuLeft)) Move(engine, -Vector2.UnitX);
        else if (arrows && Controls.Pressed(InputAction.MenuDown)) Move(engine, Vector2.UnitY);
        else if (arrows && Controls.Pressed(InputAction.MenuUp)) Move(engine, -Vector2.UnitY);
        else if (_focus != null && Controls.Pressed(InputAction.Confirm))
        {
            var pressed = _focus;
            _focus = null;
            PressedFrame = Time.FrameCount;
            pressed.Click();
        }
    }

    protected override void LateUpdate()
    {
        if (ring == null) return;
        var target = _focus?.GetComponent<UiRect>();
        var canvas = ring.GetComponent<UiRect>()?.Canvas;
        if (target == null || canvas == null)
        {
            if (ring.GameObject.ActiveSelf) ring.GameObject.SetActive(false);
            return;
        }
        var r = target.ScreenRect;
        float s = canvas.Scale;
        ring.GetComponent<UiRect>()!.At(Vector2.Zero, new Vector2(r.X / s - RingMargin, r.Y / s - RingMargin),
            new Vector2(r.Width / s + 2 * RingMargin, r.Height / s + 2 * RingMargin));
        ring.CornerRadius = (_focus!.GetComponent<UiImage>()?.CornerRadius ?? 14f) + RingMargin;
        if (!ring.GameObject.ActiveSelf) ring.GameObject.SetActive(true);
    }

    /// <summary>Focuses the nearest reachable button in <paramref name="direction"/> (screen axes, y down).</summary>
    private void Move(GameEngine engine, Vector2 direction)
    {
        Collect(engine);
        if (_focus == null) { _focus = Default(); return; }
        var from = Centre(_focus);
        UiButton? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _buttons)
        {
            if (b == _focus) continue;
            var delta = Centre(b) - from;
            float forward = Vector2.Dot(delta, direction);
            if (forward < 1f) continue;
            float sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            float score = forward + SidewaysWeight * sideways;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) _focus = best;
    }

    /// <summary>Focuses the next (or previous) reachable button in reading order, wrapping at the ends.</summary>
    private void Step(GameEngine engine, int way)
    {
        Collect(engine);
        if (_focus == null) { _focus = Default(); return; }
        UiButton? next = null, wrap = null;
        foreach (var b in _buttons)
        {
            if (b == _focus) continue;
            if (way * ReadingOrder(b, _focus) > 0 && (next == null || way * ReadingOrder(b, next) < 0)) next = b;
            if (wrap == null || way * ReadingOrder(b, wrap) < 0) wrap = b;
        }
        _focus = next ?? wrap ?? _focus;
    }

    /// <summary>The first focus: the reachable button nearest the middle of the window, where the main action sits.</summary>
    private UiButton? Default()
    {
        var middle = new Vector2(Input.ScreenWidth, Input.ScreenHeight) * 0.5f;
        UiButton? best = null;
        float bestDistance = float.MaxValue;
        foreach (var b in _buttons)
        {
            float d = Vector2.DistanceSquared(Centre(b), middle);
            if (d < bestDistance) { bestDistance = d; best = b; }
        }
        return best;
    }

    private void Collect(GameEngine engine)
    {
        _buttons.Clear();
        foreach (var canvas in engine.Registry<Canvas>())
            if (canvas.IsActiveAndEnabled) Gather(engine, canvas.Transform);
    }

    private void Gather(GameEngine engine, Transform t)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t.GameObject.GetComponent<UiButton>() is { } button && Reachable(engine, button)) _buttons.Add(button);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Gather(engine, children[i]);
    }

    private static bool Reachable(GameEngine engine, UiButton button) =>
        button.IsActiveAndEnabled && button.Interactable && button.KeyboardReachable && engine.Ui.HitTest(engine, Centre(button), out _) == button;

    private static Vector2 Centre(UiButton button) => button.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>Row by row from the top, left to right within a row; buttons whose centres are close in height share a row.</summary>
    private static int ReadingOrder(UiButton a, UiButton b)
    {
        var ra = a.GetComponent<UiRect>()!.ScreenRect;
        var rb = b.GetComponent<UiRect>()!.ScreenRect;
        float dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > Math.Min(ra.Height, rb.Height) * 0.5f) return Math.Sign(dy);
        return Math.Sign(ra.Center.X - rb.Center.X);
    }
}
