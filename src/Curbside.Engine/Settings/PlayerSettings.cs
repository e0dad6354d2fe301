namespace Curbside.Engine;

/// <summary>
/// The machine user's own settings: sound, display, interface size, controls, the ghost car and bindings. They are read live,
/// so a change applies at once; <see cref="Changed"/> tells the host to apply the display and save the file.
/// </summary>
public sealed class PlayerSettings
{
    public const int MinUiScale = 100, MaxUiScale = 200, AutoUiScale = 0;
    public const float MinSensitivity = 0.5f, MaxSensitivity = 2f;
    public const float DefaultMasterVolume = 0.8f;
    public static readonly Resolution DefaultWindow = new(1280, 720);

    private float _master = DefaultMasterVolume, _music = 0.7f, _effects = 1f, _sensitivity = 1f;
    private int _uiScale = AutoUiScale;
    private Resolution _resolution = DefaultWindow;

    public float MasterVolume { get => _master; set => _master = Volume(value, _master); }
    public float MusicVolume { get => _music; set => _music = Volume(value, _music); }
    public float EffectsVolume { get => _effects; set => _effects = Volume(value, _effects); }
    public DisplayMode DisplayMode { get; set; }
    /// <summary>The window's size when windowed, and the screen mode when fullscreen.</summary>
    public Resolution Resolution
    {
        get => _resolution;
        set => _resolution = new Resolution(Math.Clamp(value.Width, MinWindow.Width, 16384), Math.Clamp(value.Height, MinWindow.Height, 16384));
    }
    /// <summary>The window's top-left corner on the desktop; null lets the window system place it.</summary>
    public (int X, int Y)? WindowPosition { get; set; }
    /// <summary>0 for auto (fit to the window), or a percentage of that from 100 to 200.</summary>
    public int UiScalePercent
    {
        get => _uiScale;
        set => _uiScale = value <= AutoUiScale ? AutoUiScale : Math.Clamp(value, MinUiScale, MaxUiScale);
    }
    public OnScreenControls OnScreenControls { get; set; }
    /// <summary>How quickly keys, sticks and the mouse turn the wheel: 1 is the car's own feel.</summary>
    public float SteeringSensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : _sensitivity;
    }
    public StartView StartView { get; set; }
    /// <summary>Whether the best run of a level drives beside the player as a see-through car.</summary>
    public bool GhostCar { get; set; } = true;
    public InputBindings Bindings { get; } = new();

    /// <summary>The smallest window the interface is laid out for.</summary>
    public static readonly Resolution MinWindow = new(640, 360);

    /// <summary>The sizes offered in the settings; the host adds the monitor's own.</summary>
    public List<Resolution> Resolutions { get; } = [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    public event Action? Changed;

    /// <summary>Call after changing settings: the host applies the display and saves the file.</summary>
    public void Apply() => Changed?.Invoke();

    public void CopyFrom(PlayerSettings other)
    {
        _master = other._master;
        _music = other._music;
        _effects = other._effects;
        DisplayMode = other.DisplayMode;
        _resolution = other._resolution;
        WindowPosition = other.WindowPosition;
        _uiScale = other._uiScale;
        OnScreenControls = other.OnScreenControls;
        _sensitivity = other._sensitivity;
        StartView = other.StartView;
        GhostCar = other.GhostCar;
        for (var a = (InputAction)0; a < InputAction.Count; a++) Bindings.Set(a, other.Bindings[a]);
    }

    private static float Volume(float value, float old) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : old;
}
