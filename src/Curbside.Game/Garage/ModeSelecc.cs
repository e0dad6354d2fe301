/*
 * Switches the garage scene between two sets by turning objects on and off. Start calls
 * ParkingArena, so the scene opens there whatever mode was stored. ParkingArena stores Moode 2 and
 * CityPark stores 1, and each sets both sides of the swap, so either can be called from any state.
 * Unassigned objects are skipped.
 */
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Garage;

/// <summary>
/// The choice between the two garages: the parking arena (the car stand) and the city park, which leads the
/// selection screen straight to the city-parking levels.
/// </summary>
public sealed class ModeSelecc : Behaviour
{
    public const float ArenaMusicVolume = 1f;
    public const float CityParkMusicVolume = 0.2f;

    public GameObject? Mode_Selec;
    public GameObject? Pannal_Old;
    public GameObject? Camera_Old;
    public GameObject? Gerage_New;
    public GameObject? Car_New;
    public GameObject? Pannal_New;
    public AudioSource? bg;

    protected override void Start() => ParkingArena();

    public void ParkingArena()
    {
        SavedKeys.Moode.Set(2);
        SetCamera(true);
        Pannal_Old?.SetActive(true);
        Gerage_New?.SetActive(false);
        Pannal_New?.SetActive(false);
        Car_New?.SetActive(false);
        Mode_Selec?.SetActive(false);
        if (bg != null) bg.Volume = ArenaMusicVolume;
    }

    public void CityPark()
    {
        SavedKeys.Moode.Set(1);
        Gerage_New?.SetActive(true);
        Car_New?.SetActive(true);
        Pannal_New?.SetActive(true);
        SetCamera(false);
        Pannal_Old?.SetActive(false);
        Mode_Selec?.SetActive(false);
        if (bg != null) bg.Volume = CityParkMusicVolume;
    }

    public void Backfrompnl()
    {
        // Shows the chooser over neither panel; the stored mode, camera and music volume stay as
        // they were until a garage is picked.
        Pannal_Old?.SetActive(false);
        Pannal_New?.SetActive(false);
        Mode_Selec?.SetActive(true);
    }

    public void back() => SceneManager.LoadScene(SceneIds.MainMenu);

    public void OpenPromoApp1() => App.OpenUrl(StoreLinks.PromoPage(1));

    private void SetCamera(bool enabled)
    {
        // Disables just the Camera component, so the object itself and its other components stay
        // active.
        var camera = Camera_Old?.GetComponent<Camera>();
        if (camera != null) camera.Enabled = enabled;
    }
}
