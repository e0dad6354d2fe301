#pragma warning disable CS8981 // the selection screen's behaviour keeps its lower-case name
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// The selection screen: navigation panels lead to the level lists; a list button stores which list is open, a
/// level button stores the level and the play scene, and the loading scene follows 0.6 s later.
/// </summary>
public sealed class levels : Behaviour
{
    public const float LoadDelay = 0.6f;
    public const float RaceIntroSeconds = 3f;
    public const float RaceRouletteSeconds = 8f;

    public GameObject mode_Pnl = null!, TypePAnnal = null!, TypePAnnal2 = null!;
    public GameObject lvlSelection1 = null!, lvlSelection2 = null!, lvlSelection3 = null!, levelselevtion4 = null!,
        lvlSelection5 = null!, lvlSelection6 = null!, lvlSelection7 = null!, lvlSelection8 = null!, lvlSelection10 = null!,
        lvlSelection11 = null!, lvlSelection12 = null!, lvlSelection13 = null!, lvlSelection_CityPark = null!;
    public GameObject Multiloading_2 = null!, Multiloading = null!;
    public GameObject CanvasReal = null!, CanvasPopup = null!;
    public GameObject urlPanel = null!;
    public AudioSource btnsoud = null!, MbtnSound = null!;

    public GameObject? Level02L, Level03L, Level04L, Level05L, Level06L, Level07L, Level08L, Level09L, Level10L, Level11L,
        Level12L, Level13L, Level14L, Level15L, Level16L, Level17L, Level18L, Level19L, Level20L;

    public List<GameObject> Unlock_Levels = new(), Unlock_Levelsmulti = new(), unlockDifficult_Challange = new(),
        unlockEasy_lvls = new(), unlockbeginerr_lvls = new(), unlockhardd_lvls = new(), UnlockWaterSurfer_levels = new(),
        WaterSurfer_TowChain = new(), UnlockReverseParking_levels = new(), UnlockModerAdvance_levels = new(),
        city_parkingg_levels = new(), unlockmissions = new(), buttons = new();

    protected override void OnEnable() => CanvasReal.SetActive(true);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (GameManager.Checck)
        {
            ReopenList(SavedKeys.ModeSel.Get());
            GameManager.Checck = false;
            SetActive(false, TypePAnnal, TypePAnnal2, mode_Pnl);
            int popup = SavedKeys.Popup.Get();
            if (popup == 2) SavedKeys.Popup.Set(0);
            else
            {
                SavedKeys.Popup.Set(popup + 1);
                CanclePopUp();
            }
        }
        ApplyLockLists();
        if (SavedKeys.Moode.Get() == 1) CityParking_Mode();
        LevelsUnlocking();
    }

    // Mode buttons: open a level list and remember it.
    public void Challenging_Mode() => OpenList(LevelLists.Challenging, lvlSelection2, TypePAnnal, mode_Pnl);
    public void MultiPlayer_Mode() => OpenList(LevelLists.Race, lvlSelection3, mode_Pnl, TypePAnnal);
    public void Classic_Mode() => OpenList(LevelLists.Classic, lvlSelection1, TypePAnnal);
    public void Mission_Mode() => OpenList(LevelLists.Mission, levelselevtion4, mode_Pnl, TypePAnnal);
    public void ChallengeAndDifficalt() => OpenList(LevelLists.Difficult, lvlSelection5, TypePAnnal, mode_Pnl);
    public void WaterSurferMode() => OpenList(LevelLists.WaterSurfer, lvlSelection6, TypePAnnal, TypePAnnal2, mode_Pnl);
    public void Reverse_Mode() => OpenList(LevelLists.Reverse, lvlSelection7, mode_Pnl, TypePAnnal);
    public void ModernAdvance_Mode() => OpenList(LevelLists.Advanced, lvlSelection8, mode_Pnl, TypePAnnal);
    public void WaterSurferTowChain() => OpenList(LevelLists.TowChain, lvlSelection10, TypePAnnal, TypePAnnal2, mode_Pnl);
    public void EasyMode() => OpenList(LevelLists.Easy, lvlSelection11, TypePAnnal, mode_Pnl);
    public void CityParking_Mode() => OpenList(LevelLists.CityPark, lvlSelection_CityPark, TypePAnnal, mode_Pnl);
    public void BegineerModee() => OpenList(LevelLists.Beginner, lvlSelection12, TypePAnnal, mode_Pnl);
    public void HardModee() => OpenList(LevelLists.Hard, lvlSelection13, TypePAnnal, mode_Pnl);

    // Level buttons: store the choice, then open the loading scene.
    public void ClassicMode_Level(int index) => ChooseAndLoad(LevelLists.Challenging, index);
    public void ModernMode_Level(int index) => ChooseAndLoad(LevelLists.Classic, index);
    public void MissionMode_Levels(int level) => ChooseAndLoad(LevelLists.Mission, level);
    public void ChallangeandDificult_Level(int index) => ChooseAndLoad(LevelLists.Difficult, index);
    public void WaterSurfer_Level(int index) => ChooseAndLoad(LevelLists.WaterSurfer, index);
    public void ReverseMode_Levels(int level) => ChooseAndLoad(LevelLists.Reverse, level);
    public void ModernAdvance_Levels(int level) => ChooseAndLoad(LevelLists.Advanced, level);
    public void TowChain_Level(int index) => ChooseAndLoad(LevelLists.TowChain, index);
    public void easy_Level(int index) => ChooseAndLoad(LevelLists.Easy, index);
    public void CityParking_Level(int index) => ChooseAndLoad(LevelLists.CityPark, index);
    public void begineerr_Level(int index) => ChooseAndLoad(LevelLists.Beginner, index);
    public void hardd_Level(int index) => ChooseAndLoad(LevelLists.Hard, index);

    public void WaterSurferModeFREE()
    {
        SavedKeys.ModeSel.Set(LevelLists.FreeWater.ModeSel);
        ChooseAndLoad(LevelLists.FreeWater, 0);
    }

    public void MultiMode_Level(int index)
    {
        SavedKeys.CurrentMode.Set(LevelLists.Race.CurrentMode);
        SavedKeys.MultiLvl.Set(index);
        Multiloading_2.SetActive(true);
        Invoke(loader, RaceIntroSeconds);
    }

    public void loader()
    {
        Multiloading_2.SetActive(false);
        Multiloading.SetActive(true);
        Invoke(multi_scene, RaceRouletteSeconds);
    }

    public void multi_scene()
    {
        loading.leveltoload = LevelLists.Race.Scene;
        SceneManager.LoadScene(24);
    }

    public void Levelloading() => SceneManager.LoadScene(24);

    public void TrafficJamMode()
    {
        SceneManager.LoadScene("CarEscapeLevelSelection");
        App.Orientation = ScreenOrientation.Portrait;
    }

    public void TrafficJamSelectLevel(int index)
    {
        loading.leveltoload = 32;
        Invoke(Levelloading, LoadDelay);
        App.Orientation = ScreenOrientation.Portrait;
    }

    // Navigation between the panels.
    public void ModeTOType()
    {
        TypePAnnal.SetActive(true);
        mode_Pnl.SetActive(false);
    }

    public void ModeTOTypeWater()
    {
        SetActive(false, TypePAnnal, mode_Pnl);
        TypePAnnal2.SetActive(true);
    }

    public void backTypetoMode()
    {
        SetActive(false, TypePAnnal, TypePAnnal2);
        mode_Pnl.SetActive(true);
    }

    public void OnPArkingClick()
    {
        TypePAnnal.SetActive(false);
        mode_Pnl.SetActive(true);
    }

    public void BackFromMode()
    {
        mode_Pnl.SetActive(false);
        TypePAnnal.SetActive(true);
    }

    public void back_lvlMode()
    {
        mode_Pnl.SetActive(true);
        TypePAnnal.SetActive(false);
        HideLevelPanels();
        TypePAnnal2.SetActive(false);
    }

    public void backLvltotype2()
    {
        switch (SavedKeys.ModeSel.Get())
        {
            case 6 or 10:
                TypePAnnal2.SetActive(true);
                SetActive(false, TypePAnnal, mode_Pnl);
                HideLevelPanels();
                break;
            case 17:
                SceneManager.LoadScene(2);
                break;
            case 1 or 3 or 4 or 5 or 7 or 8 or 9 or 15 or 18 or 19:
                TypePAnnal.SetActive(true);
                SetActive(false, TypePAnnal2, mode_Pnl);
                HideLevelPanels();
                break;
            default:
                TypePAnnal.SetActive(true);
                SetActive(false, TypePAnnal2, mode_Pnl, lvlSelection3);
                break;
        }
    }

    public void back()
    {
        loading.leveltoload = 2;
        SceneManager.LoadScene(2);
    }

    public void CanclePopUp()
    {
        CanvasReal.SetActive(true);
        CanvasPopup.SetActive(false);
    }

    public void closeURLPanel() => urlPanel.SetActive(false);

    public void btnsound() => btnsoud.Play();

    public void Modebtnsound() => MbtnSound.Play();

    public void OpenPromoApp1() => App.OpenUrl(StoreLinks.PromoPage(1));

    public void OpenPromoApp2()
    {
        if (!StoreLinks.OpenIfOnline(StoreLinks.PromoPage(2))) urlPanel.SetActive(true);
    }

    /// <summary>Shows or hides the lock of every level button from the stored unlock counters.</summary>
    public void ApplyLockLists()
    {
        LevelLocks.ApplyLockList(Unlock_Levels, SavedKeys.Unlocking.Get());
        LevelLocks.ApplyLockList(Unlock_Levelsmulti, SavedKeys.UnlockingMulti.Get());
        LevelLocks.ApplyLockList(unlockDifficult_Challange, SavedKeys.UnlockingDifficult.Get());
        LevelLocks.ApplyLockList(unlockEasy_lvls, SavedKeys.UnlockingEasy.Get());
        LevelLocks.ApplyLockList(unlockbeginerr_lvls, SavedKeys.UnlockingBegineerr.Get());
        LevelLocks.ApplyLockList(unlockhardd_lvls, SavedKeys.UnlockingHardd.Get());
        LevelLocks.ApplyLockList(UnlockWaterSurfer_levels, SavedKeys.UnlockingWaterSurfer.Get());
        LevelLocks.ApplyLockList(WaterSurfer_TowChain, SavedKeys.UnlockingTowChain.Get());
        LevelLocks.ApplyLockList(UnlockReverseParking_levels, SavedKeys.UnlockingReversePark.Get());
        LevelLocks.ApplyLockList(UnlockModerAdvance_levels, SavedKeys.UnlockingModernAdvance.Get());
        LevelLocks.ApplyLockList(city_parkingg_levels, SavedKeys.UnlockingCityPark.Get());
        LevelLocks.ApplyMissionList(unlockmissions, buttons, SavedKeys.UnlockingMission.Get());
    }

    /// <summary>The one-scene-per-level locks: level N + 1 opens once scene N has been completed.</summary>
    public void LevelsUnlocking() => LevelLocks.ApplySceneLocks(
    [
        Level02L, Level03L, Level04L, Level05L, Level06L, Level07L, Level08L, Level09L, Level10L, Level11L,
        Level12L, Level13L, Level14L, Level15L, Level16L, Level17L, Level18L, Level19L, Level20L,
    ]);

    private void ReopenList(int modeSel)
    {
        switch (modeSel)
        {
            case 1: Challenging_Mode(); break;
            case 3: Classic_Mode(); break;
            case 4: Mission_Mode(); break;
            case 5: ChallengeAndDifficalt(); break;
            case 6 or 9: WaterSurferMode(); break;
            case 7: Reverse_Mode(); break;
            case 8: ModernAdvance_Mode(); break;
            case 10: WaterSurferTowChain(); break;
            case 15: EasyMode(); break;
            case 17: CityParking_Mode(); break;
            case 18: BegineerModee(); break;
            case 19: HardModee(); break;
            default: MultiPlayer_Mode(); break;
        }
    }

    private static void OpenList(LevelList list, GameObject panel, params ReadOnlySpan<GameObject> hide)
    {
        SavedKeys.ModeSel.Set(list.ModeSel);
        SetActive(false, hide);
        panel.SetActive(true);
    }

    private void ChooseAndLoad(LevelList list, int argument)
    {
        list.Choose(argument);
        Invoke(Levelloading, LoadDelay);
    }

    private void HideLevelPanels() => SetActive(false, lvlSelection2, lvlSelection1, lvlSelection3, levelselevtion4, lvlSelection5,
        lvlSelection11, lvlSelection6, lvlSelection10, lvlSelection7, lvlSelection8, lvlSelection12, lvlSelection13);

    private static void SetActive(bool active, params ReadOnlySpan<GameObject> objects)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
