using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Garage;

/// <summary>
/// The customisation panels of the garage. Every change shows at once on the cars of the stand and is stored,
/// so <see cref="Car_Custom"/> gives the car the same look in the levels.
/// </summary>
public sealed class Customization_Pannals : Behaviour
{
    public const float BonnetOpen = 0.2f;
    public const float BonnetClosed = 1.2f;

    public GameObject? Main_Bottom_Bar;
    public GameObject? ProgressPannal;
    public GameObject? Wheel_Rim_Pannal;
    public GameObject? Paint_Pannal;
    public GameObject? Roof_Pannal;
    public GameObject? Spoiler_Pannal;
    public GameObject? Suspension_Pannal;
    public GameObject? Wheel_Rotate_Pannal;
    public GameObject? Text_Pannal;
    /// <summary>Performance bars; their fill follows the tuning slider.</summary>
    public List<UiImage> P_E_B = new();
    public AudioSource? btnsound;
    /// <summary>The looks of the cars on the stand; the keys are global, so every car takes each change.</summary>
    public List<CarLook> looks = new();

    public void Progress_Pannal_click() { Open(ProgressPannal); SetBonnets(BonnetOpen); Click(); }
    public void Wheel_pannal_click() { Open(Wheel_Rim_Pannal); Click(); }
    public void Paint_Pannal_Click() { Open(Paint_Pannal); Click(); }
    public void Roof_Pannal_click() { Open(Roof_Pannal); Click(); }
    public void Spoiler_Click() { Open(Spoiler_Pannal); Click(); }
    public void Suspension_Click() { Open(Suspension_Pannal); Click(); }
    public void Wheel_rotation_Click() { Open(Wheel_Rotate_Pannal); Click(); }
    public void Text_Pannal_Click() { Open(Text_Pannal); Click(); }

    public void Back_from_Custom()
    {
        Text_Pannal?.SetActive(false);
        Wheel_Rotate_Pannal?.SetActive(false);
        Suspension_Pannal?.SetActive(false);
        Paint_Pannal?.SetActive(false);
        Spoiler_Pannal?.SetActive(false);
        Roof_Pannal?.SetActive(false);
        Wheel_Rim_Pannal?.SetActive(false);
        ProgressPannal?.SetActive(false);
        Main_Bottom_Bar?.SetActive(true);
        SetBonnets(BonnetClosed);
        Click();
    }

    public void Colorchange(int num) => ChangeLook(num, static (look, n) => look.ShowPaint(n), SavedKeys.Bodycolor);
    public void Tyre_change(int num) => ChangeLook(num, static (look, n) => look.ShowRims(n), SavedKeys.Tyrecolor);
    public void Spoiler_Change(int num) => ChangeLook(num, static (look, n) => look.ShowSpoiler(n), SavedKeys.Spoiler);
    public void Roof_Change(int num) => ChangeLook(num, static (look, n) => look.ShowRoof(n), SavedKeys.Roof);

    /// <summary>Shows variant <paramref name="num"/> on every stand car; it is stored only when some car has it.</summary>
    private void ChangeLook(int num, Func<CarLook, int, bool> show, IntPref key)
    {
        bool found = false;
        foreach (var look in looks) found |= show(look, num);
        if (found) key.Set(num);
        Click();
    }

    public void Suspension_bar(float num)
    {
        foreach (var look in looks) look.SetSuspension(num);
        SavedKeys.Suspension.Set(num);
        Click();
    }

    public void Perfomace_Bar(float num)
    {
        foreach (var bar in P_E_B) bar.FillAmount = num;
        Click();
    }

    /// <summary>The stand shows the rear pair leaning the other way; the levels give all four the same value.</summary>
    public void Camber_Bar(float num)
    {
        foreach (var look in looks) look.SetCamber(num, -num);
        SavedKeys.Camber.Set(num);
        Click();
    }

    public void ReadStings(string value)
    {
        if (value.Length > LookCatalog.WindowTextLimit)
        {
            Log.Warning($"Window text cut to {LookCatalog.WindowTextLimit} characters.");
            value = value[..LookCatalog.WindowTextLimit];
        }
        SavedKeys.Windowname.Set(value);
        string stored = SavedKeys.Windowname.Get();
        foreach (var look in looks) look.SetWindowText(stored);
        Click();
    }

    public void Select_Next()
    {
        if (SavedKeys.Suspension.Get() == 0f) SavedKeys.Suspension.Set(LookCatalog.SuspensionDefault);
        Click();
        SceneManager.LoadScene(SceneIds.Selection);
    }

    private void Open(GameObject? panel)
    {
        Main_Bottom_Bar?.SetActive(false);
        panel?.SetActive(true);
    }

    private void SetBonnets(float value)
    {
        foreach (var look in looks) look.SetBonnet(value);
    }

    private void Click() => btnsound?.Play();
}
