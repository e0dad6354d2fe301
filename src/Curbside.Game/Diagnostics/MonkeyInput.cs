using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Diagnostics;

/// <summary>
/// The monkey's hands: every frame it starts a few random events (taps, long presses and drags with the mouse or a
/// second finger, key presses and holds, gamepad sticks and buttons, typed text, the wheel) and plays out the ones
/// still running. Half the taps aim at a button that is on screen, so menus get used and not only missed.
/// </summary>
internal sealed class MonkeyInput(GameRandom random)
{
    private const int MaxHeldKeys = 3, KeysPerFrame = 2;
    private const string Typeable = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 -_.!?'\"<>&;é🚗";

    private readonly int[] _keyFrames = new int[(int)Key.Count];
    private readonly int[] _padFrames = new int[(int)GamepadButton.Count];
    private readonly Stroke[] _strokes = new Stroke[2];

    /// <summary>Events started so far.</summary>
    public long Events { get; private set; }

    public void Feed(GameEngine engine)
    {
        var input = engine.Input;
        for (int i = 0; i < _strokes.Length; i++) FeedStroke(engine, input, i);
        FeedKeys(input);
        FeedGamepad(input);
        if (random.Value < 0.5f)
        {
            int at = random.Range(0, Typeable.Length);
            // The car emoji is two UTF-16 halves; typing one half alone is a fault worth finding too.
            input.AddTypedChar(Typeable[at]);
            Events++;
        }
        if (random.Value < 0.05f)
        {
            input.AddWheel(random.Value < 0.5f ? -1f : 1f);
            Events++;
        }
    }

    /// <summary>Pointer 0 is the mouse; pointer 1 a second finger that touches now and then.</summary>
    private void FeedStroke(GameEngine engine, InputState input, int pointer)
    {
        ref var stroke = ref _strokes[pointer];
        if (stroke.FramesLeft > 0)
        {
            stroke.FramesLeft--;
            float t = stroke.Frames <= 1 ? 1f : 1f - stroke.FramesLeft / (float)(stroke.Frames - 1);
            input.SetPointer(pointer, stroke.FramesLeft > 0, Vector2.Lerp(stroke.From, stroke.To, Math.Clamp(t, 0f, 1f)));
            return;
        }
        input.SetPointer(pointer, false, stroke.To);
        if (random.Value >= (pointer == 0 ? 0.45f : 0.04f)) return;
        var from = pointer == 0 && random.Value < 0.5f && TryButton(engine, out var target) ? target : RandomPoint(input);
        float kind = random.Value;
        stroke = kind < 0.6f ? new Stroke(from, from, random.Range(2, 5))
            : kind < 0.75f ? new Stroke(from, from, random.Range(30, 90))
            : new Stroke(from, RandomPoint(input), random.Range(6, 40));
        Events++;
    }

    private void FeedKeys(InputState input)
    {
        int held = 0;
        for (int k = 1; k < _keyFrames.Length; k++)
        {
            if (_keyFrames[k] > 1) held++;
            input.SetKey((Key)k, _keyFrames[k] > 0);
            if (_keyFrames[k] > 0) _keyFrames[k]--;
        }
        for (int press = 0; press < KeysPerFrame; press++)
        {
            int key = random.Range(1, (int)Key.Count);
            if (_keyFrames[key] != 0) continue;
            _keyFrames[key] = held < MaxHeldKeys && random.Value < 0.1f ? random.Range(20, 150) : 1;
            Events++;
        }
    }

    private void FeedGamepad(InputState input)
    {
        if (random.Value < 0.002f)
        {
            input.SetGamepad(!input.GamepadConnected);
            Events++;
        }
        for (int b = 0; b < _padFrames.Length; b++)
        {
            input.SetGamepadButton((GamepadButton)b, _padFrames[b] > 0);
            if (_padFrames[b] > 0) _padFrames[b]--;
        }
        if (random.Value < 0.4f)
        {
            int button = random.Range(0, _padFrames.Length);
            if (_padFrames[button] == 0) _padFrames[button] = random.Value < 0.2f ? random.Range(20, 120) : 1;
            Events++;
        }
        if (random.Value < 0.4f)
        {
            // Now and then a stick snaps back to the centre, as a thumb lets go.
            float value = random.Value < 0.2f ? 0f : random.Range(-1f, 1f);
            input.SetAxis((GamepadAxis)random.Range(0, (int)GamepadAxis.Count), value);
            Events++;
        }
    }

    private Vector2 RandomPoint(InputState input) => new(random.Range(0f, input.ScreenWidth), random.Range(0f, input.ScreenHeight));

    /// <summary>The centre of a button on screen, picked evenly among all of them without gathering them first.</summary>
    private bool TryButton(GameEngine engine, out Vector2 centre)
    {
        centre = default;
        int seen = 0;
        var objects = engine.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy) continue;
            var button = obj.GetComponent<UiButton>();
            var rect = button == null ? null : obj.GetComponent<UiRect>();
            if (rect == null || !button!.Interactable) continue;
            if (random.Range(0, ++seen) == 0) centre = rect.ScreenRect.Center;
        }
        return seen > 0;
    }

    /// <summary>One press of a pointer: down at From, moving to To over its frames, then up.</summary>
    private struct Stroke(Vector2 from, Vector2 to, int frames)
    {
        public readonly Vector2 From = from, To = to;
        public readonly int Frames = frames;
        public int FramesLeft = frames;
    }
}
