/*
 * Polls the pointer on each update and mirrors whether this control is pressed into the shared
 * OnScreenInput flag for its Kind, which PlayerCarInput reads. Awake finds the rectangle to test,
 * Update detects a change, and Set alone writes the state, the colour and the flag.
 */
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>An on-screen pedal or steering button: held while the pointer is down on it.</summary>
public sealed class PedalControl : Behaviour
{
    public PedalKind Kind { get; set; }
    public UiImage? Face { get; set; }
    public Color Idle { get; set; } = Color.Rgb(255, 255, 255, 150);
    public Color Held { get; set; } = Color.Rgb(255, 200, 60, 230);
    public bool IsHeld { get; private set; }
    private UiRect? _rect;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        Face ??= GetComponent<UiImage>();
    }

    protected override void Update()
    {
        // Tests where the pointer is now, not where the press began: sliding on with the button
        // down presses, sliding off releases.
        bool held = _rect != null && Input.GetMouseButton() && _rect.ScreenRect.Contains(Input.MousePosition);
        if (held != IsHeld) Set(held);
    }

    protected override void OnDisable() => Set(false);

    private void Set(bool held)
    {
        IsHeld = held;
        if (Face != null) Face.Color = held ? Held : Idle;
        switch (Kind)
        {
            case PedalKind.Gas: OnScreenInput.Gas = held; break;
            case PedalKind.Brake: OnScreenInput.Brake = held; break;
            case PedalKind.Left: OnScreenInput.Left = held; break;
            case PedalKind.Right: OnScreenInput.Right = held; break;
            case PedalKind.Handbrake: OnScreenInput.Handbrake = held; break;
        }
    }
}
