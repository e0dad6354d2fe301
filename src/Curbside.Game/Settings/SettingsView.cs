using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Settings;

/// <summary>
/// The settings panel's behaviour: pages, the values it shows, the changes it makes (applied at once) and the
/// capture of a new key or pad control for an action.
/// </summary>
public sealed class SettingsView : Behaviour
{
    /// <summary>The UI scales offered; 0 is auto.</summary>
    public static readonly int[] UiScales = [PlayerSettings.AutoUiScale, 100, 125, 150, 175, 200];
    /// <summary>The slot of a binding button: the two keys, then the pad.</summary>
    public const int PadSlot = InputBindings.KeySlots;

    public GameObject[] Pages = [];
    public UiButton[] Tabs = [];
    public UiSlider? Master, Music, Effects, Sensitivity;
    public UiText? MasterValue, MusicValue, EffectsValue, SensitivityValue;
    public UiText? DisplayValue, ResolutionValue, UiScaleValue, OnScreenValue, ViewValue, GhostValue;
    /// <summary>The captions of the binding buttons, per action and slot.</summary>
    public UiText[][] BindingCaptions = [];
    public UiText? Warning;
    /// <summary>Whether the game's sound is switched off (the main menu's sound switch); null where there is none.</summary>
    public Func<bool>? SoundOff;
    public Action? ToggleSound;

    private int _page;
    private InputAction _captureAction;
    private int _captureSlot = -1;
    private long _captureFrame;

    private static PlayerSettings Player => App.PlayerSettings;

    public bool Capturing => _captureSlot >= 0;

    protected override void OnEnable()
    {
        ShowPage(_page);
        Refresh();
    }

    protected override void OnDisable() => StopCapture();

    public void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, Math.Max(0, Pages.Length - 1));
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == _page);
        for (int i = 0; i < Tabs.Length; i++)
            Tabs[i].GetComponent<UiImage>()!.Color = i == _page ? Palette.Accent : Palette.Neutral;
        StopCapture();
    }

    public void SetMaster(float v) { Player.MasterVolume = v; Changed(); }
    public void SetMusic(float v) { Player.MusicVolume = v; Changed(); }
    public void SetEffects(float v) { Player.EffectsVolume = v; Changed(); }
    public void SetSensitivity(float v) { Player.SteeringSensitivity = v; Changed(); }

    /// <summary>The sound switch; sound switched on (or on over a master volume of nothing) brings the volume back too.</summary>
    public void SoundSwitch()
    {
        // On over a master volume of nothing reads as off, so the press turns the volume up rather than pausing.
        bool silentlyOn = SoundOff?.Invoke() == false && Player.MasterVolume <= 0f;
        if (!silentlyOn) ToggleSound?.Invoke();
        if (SoundOff?.Invoke() == false && Player.MasterVolume <= 0f) Player.MasterVolume = PlayerSettings.DefaultMasterVolume;
        Changed();
    }

    public void CycleDisplay(int step) { Player.DisplayMode = Cycle(Player.DisplayMode, step); Changed(); }
    public void CycleOnScreen(int step) { Player.OnScreenControls = Cycle(Player.OnScreenControls, step); Changed(); }
    public void CycleView(int step) { Player.StartView = Cycle(Player.StartView, step); Changed(); }
    /// <summary>Two choices, so either way flips it.</summary>
    public void CycleGhost(int step) { Player.GhostCar = !Player.GhostCar; Changed(); }

    public void CycleResolution(int step)
    {
        var list = Player.Resolutions;
        if (list.Count == 0) return;
        int at = list.IndexOf(Player.Resolution);
        at = at < 0 ? 0 : (at + step + list.Count) % list.Count;
        Player.Resolution = list[at];
        Changed();
    }

    public void CycleUiScale(int step)
    {
        int at = Array.IndexOf(UiScales, Player.UiScalePercent);
        at = at < 0 ? 0 : (at + step + UiScales.Length) % UiScales.Length;
        Player.UiScalePercent = UiScales[at];
        Changed();
    }

    /// <summary>Waits for the next key (slots 0 and 1) or pad control (the pad slot) to bind to the action.</summary>
    public void StartCapture(InputAction action, int slot)
    {
        _captureAction = action;
        _captureSlot = slot;
        _captureFrame = Time.FrameCount;
        KeyboardNavigator.StandBack = true;
        Say(slot == PadSlot ? $"Press a pad button for {ControlNames.Of(action)}; Escape cancels." : $"Press a key for {ControlNames.Of(action)}; Escape cancels.");
        Refresh();
    }

    /// <summary>Escape on the panel: ends a capture first, and only then closes.</summary>
    public bool CancelCapture()
    {
        if (!Capturing) return false;
        StopCapture();
        Say("");
        Refresh();
        return true;
    }

    public void ResetBindings()
    {
        Player.Bindings.ResetToDefaults();
        StopCapture();
        Say("Keys and pad buttons are back to their defaults.");
        Changed();
    }

    protected override void Update()
    {
        // The press that started the capture is not its answer.
        if (!Capturing || Time.FrameCount == _captureFrame) return;
        var input = GameEngine.Current!.Input;
        if (input.GetKeyDown(Key.Escape)) return;
        string warning;
        if (_captureSlot == PadSlot)
        {
            var pad = input.FirstPadPressed();
            if (pad == PadControl.None) return;
            Finish(Player.Bindings.TryBindPad(_captureAction, pad, out warning), warning);
        }
        else
        {
            var key = input.FirstKeyPressed();
            if (key == Key.None) return;
            Finish(Player.Bindings.TryBindKey(_captureAction, _captureSlot, key, out warning), warning);
        }
    }

    private void Finish(bool bound, string warning)
    {
        StopCapture();
        Say(bound ? "" : warning);
        if (bound) Changed();
        else Refresh();
    }

    private void StopCapture()
    {
        _captureSlot = -1;
        KeyboardNavigator.StandBack = false;
    }

    private void Say(string text)
    {
        if (Warning != null) Warning.Text = text;
    }

    private void Changed()
    {
        Player.Apply();
        Refresh();
    }

    /// <summary>Shows every value as it stands.</summary>
    public void Refresh()
    {
        var p = Player;
        Show(Master, MasterValue, p.MasterVolume);
        Show(Music, MusicValue, p.MusicVolume);
        Show(Effects, EffectsValue, p.EffectsVolume);
        Sensitivity?.SetWithoutNotify(p.SteeringSensitivity);
        if (SensitivityValue != null) SensitivityValue.Text = p.SteeringSensitivity.ToString("0.00×", CultureInfo.InvariantCulture);
        Set(DisplayValue, DisplayName(p.DisplayMode));
        Set(ResolutionValue, p.DisplayMode == DisplayMode.Borderless ? "Desktop size" : p.Resolution.ToString());
        Set(UiScaleValue, p.UiScalePercent == PlayerSettings.AutoUiScale ? "Auto" : p.UiScalePercent.ToString(CultureInfo.InvariantCulture) + " %");
        Set(OnScreenValue, p.OnScreenControls switch
        {
            OnScreenControls.Always => "Always",
            OnScreenControls.Never => "Never",
            _ => "Auto (mouse)",
        });
        Set(ViewValue, p.StartView switch
        {
            StartView.View1 => "View 1",
            StartView.View2 => "View 2",
            StartView.View3 => "View 3",
            _ => "Chase",
        });
        Set(GhostValue, p.GhostCar ? "On" : "Off");
        for (int a = 0; a < BindingCaptions.Length; a++)
        {
            var b = p.Bindings[(InputAction)a];
            var row = BindingCaptions[a];
            for (int slot = 0; slot < row.Length; slot++)
            {
                bool waiting = Capturing && (int)_captureAction == a && _captureSlot == slot;
                row[slot].Text = waiting ? "…" : slot == PadSlot ? ControlNames.Of(b.Pad) : ControlNames.Of(b.KeyIn(slot));
            }
        }
    }

    public static string DisplayName(DisplayMode mode) => mode switch
    {
        DisplayMode.Fullscreen => "Fullscreen",
        DisplayMode.Borderless => "Borderless",
        _ => "Windowed",
    };

    private static void Show(UiSlider? slider, UiText? label, float value)
    {
        slider?.SetWithoutNotify(value);
        if (label != null) label.Text = ((int)MathF.Round(value * 100)).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private static void Set(UiText? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }

    private static T Cycle<T>(T value, int step) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        int at = Array.IndexOf(all, value);
        return all[(at + step + all.Length) % all.Length];
    }
}
