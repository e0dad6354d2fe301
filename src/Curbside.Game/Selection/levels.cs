/*
 * Runs the panels and buttons on which a player picks a mode and a level, and carries that choice
 * to the next scene. Panels and lock covers are wired first; Start then reopens the last list when
 * GameManager.Checck asks for it and sets the locks from stored counters. Mode buttons go through
 * OpenList and level buttons through ChooseLevel, so their named methods mainly pick a LevelList.
 * State that outlives the screen sits in SavedKeys and loading.leveltoload: the ModeSel code
 * written on opening a list later decides where backLvltotype2 leads and what Start reopens.
 */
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
    /// <summary>
    /// The race runs its two waits in turn, 3 s on Multiloading_2 and then 8 s on Multiloading, so
    /// its loading scene opens 11 s after the press.
    /// </summary>
    public const float RaceIntroSeconds = 3f;
    public const float RaceRouletteSeconds = 8f;

    public GameObject mode_Pnl = null!, TypePAnnal = null!, TypePAnnal2 = null!;
    public GameObject Multiloading_2 = null!, Multiloading = null!;
    public GameObject CanvasReal = null!, CanvasPopup = null!;
    public GameObject urlPanel = null!;
    public AudioSource btnsoud = null!, MbtnSound = null!;

    /// <summary>
    /// Nineteen covers for levels 2 to 20, separate from the lock lists below. LevelsUnlocking
    /// passes them on by position, so the first entry must stay level 2 and the order must have no
    /// gaps; an unwired cover stays in its place as null.
    /// </summary>
    public GameObject? Level02L, Level03L, Level04L, Level05L, Level06L, Level07L, Level08L, Level09L, Level10L, Level11L,
        Level12L, Level13L, Level14L, Level15L, Level16L, Level17L, Level18L, Level19L, Level20L;

    /// <summary>
    /// The mission list keeps its locks here, with the buttons beside them, and not in _locks;
    /// ApplyLockLists handles it on its own for that reason.
    /// </summary>
    public List<GameObject> unlockmissions = new(), buttons = new();

    // Each list's level panel and lock list, keyed by the list; the named members below are views of these.
    private readonly Dictionary<LevelList, GameObject> _panels = new();
    /// <summary>
    /// Filled on demand by Locks, while _panels holds just what SetPanel put there: asking for an
    /// unwired panel throws, asking for unwired locks gives an empty list.
    /// </summary>
    private readonly Dictionary<LevelList, List<GameObject>> _locks = new();

    /// <summary>The level panel of <paramref name="list"/>, wired by the scene.</summary>
    public GameObject Panel(LevelList list) => _panels[list];

    /// <summary>
    /// Wiring the same list twice replaces the earlier panel.
    /// </summary>
    public void SetPanel(LevelList list, GameObject panel) => _panels[list] = panel;

    /// <summary>The lock covers of <paramref name="list"/>: element i locks level i + 2.</summary>
    public List<GameObject> Locks(LevelList list)
    {
        // The new list is stored before it is returned, so covers added by the caller are the ones
        // ApplyLockLists later reads. With element i locking level i + 2, element 0 covers level 2
        // and level 1 has no cover.
        if (!_locks.TryGetValue(list, out var locks)) _locks[list] = locks = new List<GameObject>();
        return locks;
    }

    /// <summary>
    /// These names are fixed points for the scene's wiring; the number in a name says nothing about
    /// the list behind it, so check the LevelLists key. Reading one before it has been set throws
    /// KeyNotFoundException.
    /// </summary>
    public GameObject lvlSelection1 { get => Panel(LevelLists.Classic); set => SetPanel(LevelLists.Classic, value); }
    public GameObject lvlSelection2 { get => Panel(LevelLists.Challenging); set => SetPanel(LevelLists.Challenging, value); }
    public GameObject lvlSelection3 { get => Panel(LevelLists.Race); set => SetPanel(LevelLists.Race, value); }
    public GameObject levelselevtion4 { get => Panel(LevelLists.Mission); set => SetPanel(LevelLists.Mission, value); }
    public GameObject lvlSelection5 { get => Panel(LevelLists.Difficult); set => SetPanel(LevelLists.Difficult, value); }
    public GameObject lvlSelection6 { get => Panel(LevelLists.WaterSurfer); set => SetPanel(LevelLists.WaterSurfer, value); }
    public GameObject lvlSelection7 { get => Panel(LevelLists.Reverse); set => SetPanel(LevelLists.Reverse, value); }
    public GameObject lvlSelection8 { get => Panel(LevelLists.Advanced); set => SetPanel(LevelLists.Advanced, value); }
    public GameObject lvlSelection10 { get => Panel(LevelLists.TowChain); set => SetPanel(LevelLists.TowChain, value); }
    public GameObject lvlSelection11 { get => Panel(LevelLists.Easy); set => SetPanel(LevelLists.Easy, value); }
    public GameObject lvlSelection12 { get => Panel(LevelLists.Beginner); set => SetPanel(LevelLists.Beginner, value); }
    public GameObject lvlSelection13 { get => Panel(LevelLists.Hard); set => SetPanel(LevelLists.Hard, value); }
    public GameObject lvlSelection_CityPark { get => Panel(LevelLists.CityPark); set => SetPanel(LevelLists.CityPark, value); }

    /// <summary>
    /// No setters here: the wiring adds covers to the returned list, which is the stored one and
    /// not a copy.
    /// </summary>
    public List<GameObject> Unlock_Levels => Locks(LevelLists.Classic);
    public List<GameObject> Unlock_Levelsmulti => Locks(LevelLists.Race);
    public List<GameObject> unlockDifficult_Challange => Locks(LevelLists.Difficult);
    public List<GameObject> unlockEasy_lvls => Locks(LevelLists.Easy);
    public List<GameObject> unlockbeginerr_lvls => Locks(LevelLists.Beginner);
    public List<GameObject> unlockhardd_lvls => Locks(LevelLists.Hard);
    public List<GameObject> UnlockWaterSurfer_levels => Locks(LevelLists.WaterSurfer);
    public List<GameObject> WaterSurfer_TowChain => Locks(LevelLists.TowChain);
    public List<GameObject> UnlockReverseParking_levels => Locks(LevelLists.Reverse);
    public List<GameObject> UnlockModerAdvance_levels => Locks(LevelLists.Advanced);
    public List<GameObject> city_parkingg_levels => Locks(LevelLists.CityPark);

    protected override void OnEnable() => CanvasReal.SetActive(true);

    protected override void Start()
    {
        // The time scale is static, so a value set by an earlier scene would otherwise still hold
        // on this screen.
        Time.TimeScale = 1f;
        if (GameManager.Checck)
        {
            // Goes through OpenList, which writes ModeSel again: after a free run the stored code
            // becomes the water surfer list's, and after an unknown code the race's. The back
            // button then matches the panel on show.
            ReopenList(SavedKeys.ModeSel.Get());
            // Cleared once used, so the next visit starts at the menus unless the flag is set
            // again.
            GameManager.Checck = false;
            // OpenList hides TypePAnnal2 for water lists alone and may leave the mode panel, so
            // all three menus are hidden here to leave just the level panel.
            SetActive(false, TypePAnnal, TypePAnnal2, mode_Pnl);
            // Counts returns in a cycle of three: stored 0 becomes 1 and 1 becomes 2, both closing
            // the popup canvas, while 2 goes back to 0 and leaves that canvas as it is.
            int popup = SavedKeys.Popup.Get();
            if (popup == 2) SavedKeys.Popup.Set(0);
            else
            {
                SavedKeys.Popup.Set(popup + 1);
                CanclePopUp();
            }
        }
        ApplyLockLists();
        // Runs after the reopening above, so when Moode is 1 the city-parking code is the one left
        // in ModeSel.
        if (SavedKeys.Moode.Get() == 1) CityParking_Mode();
        LevelsUnlocking();
    }

    // Mode buttons: open a level list and remember it.
    public void Challenging_Mode() => OpenList(LevelLists.Challenging);
    public void MultiPlayer_Mode() => OpenList(LevelLists.Race);
    // Reached only from the parking modes, the classic list leaves the mode panel as it is.
    public void Classic_Mode() => OpenList(LevelLists.Classic, hideModePanel: false);
    public void Mission_Mode() => OpenList(LevelLists.Mission);
    public void ChallengeAndDifficalt() => OpenList(LevelLists.Difficult);
    public void WaterSurferMode() => OpenList(LevelLists.WaterSurfer);
    public void Reverse_Mode() => OpenList(LevelLists.Reverse);
    public void ModernAdvance_Mode() => OpenList(LevelLists.Advanced);
    public void WaterSurferTowChain() => OpenList(LevelLists.TowChain);
    public void EasyMode() => OpenList(LevelLists.Easy);
    public void CityParking_Mode() => OpenList(LevelLists.CityPark);
    public void BegineerModee() => OpenList(LevelLists.Beginner);
    public void HardModee() => OpenList(LevelLists.Hard);

    // Level buttons: store the choice, then open the loading scene.
    public void ClassicMode_Level(int index) => ChooseLevel(LevelLists.Challenging, index);
    /// <summary>
    /// The names are crossed: this button picks from the classic list, which Classic_Mode opens,
    /// while ClassicMode_Level picks from the challenging one. Go by the LevelLists key when wiring
    /// buttons.
    /// </summary>
    public void ModernMode_Level(int index) => ChooseLevel(LevelLists.Classic, index);
    public void MissionMode_Levels(int level) => ChooseLevel(LevelLists.Mission, level);
    public void ChallangeandDificult_Level(int index) => ChooseLevel(LevelLists.Difficult, index);
    public void WaterSurfer_Level(int index) => ChooseLevel(LevelLists.WaterSurfer, index);
    public void ReverseMode_Levels(int level) => ChooseLevel(LevelLists.Reverse, level);
    public void ModernAdvance_Levels(int level) => ChooseLevel(LevelLists.Advanced, level);
    public void TowChain_Level(int index) => ChooseLevel(LevelLists.TowChain, index);
    public void easy_Level(int index) => ChooseLevel(LevelLists.Easy, index);
    public void CityParking_Level(int index) => ChooseLevel(LevelLists.CityPark, index);
    public void begineerr_Level(int index) => ChooseLevel(LevelLists.Beginner, index);
    public void hardd_Level(int index) => ChooseLevel(LevelLists.Hard, index);

    /// <summary>A list's mode button: stores the list, hides the panels that lead to it and shows its level panel.</summary>
    public void OpenList(LevelList list, bool hideModePanel = true)
    {
        // Stored on opening, not on choosing a level, because backLvltotype2 needs it while the
        // level panel is still showing.
        SavedKeys.ModeSel.Set(list.ModeSel);
        TypePAnnal.SetActive(false);
        if (list.Menu == ListMenu.Water) TypePAnnal2.SetActive(false);
        if (hideModePanel) mode_Pnl.SetActive(false);
        // The list must have been wired through SetPanel, or this lookup throws after the menus
        // are already hidden.
        Panel(list).SetActive(true);
    }

    /// <summary>A level button of <paramref name="list"/>: the race launches through its two panels, any other list loads.</summary>
    public void ChooseLevel(LevelList list, int argument)
    {
        // The race keeps its level in MultiLvl and shows two panels before loading, so it must
        // branch off before Choose and the short delay.
        if (list == LevelLists.Race)
        {
            MultiMode_Level(argument);
            return;
        }
        list.Choose(argument);
        // The choice is stored before the wait starts, since Levelloading takes no argument and
        // just opens the loading scene.
        Invoke(Levelloading, LoadDelay);
    }

    /// <summary>
    /// The free run skips OpenList and has no level to pick, so it stores its own ModeSel and
    /// passes 0. ReopenList turns that code into the water surfer list on return.
    /// </summary>
    public void WaterSurferModeFREE()
    {
        SavedKeys.ModeSel.Set(LevelLists.FreeWater.ModeSel);
        ChooseLevel(LevelLists.FreeWater, 0);
    }

    /// <summary>
    /// First of three timed steps: this one stores the choice, loader swaps the panels and
    /// multi_scene opens the loading scene.
    /// </summary>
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

    /// <summary>
    /// Names the race scene just before loading, so leveltoload keeps its earlier value during the
    /// 11 s of panels.
    /// </summary>
    public void multi_scene()
    {
        loading.leveltoload = LevelLists.Race.Scene;
        SceneManager.LoadScene(SceneIds.Loading);
    }

    /// <summary>
    /// The scene to play must already be stored by the caller; nothing is chosen here.
    /// </summary>
    public void Levelloading() => SceneManager.LoadScene(SceneIds.Loading);

    public void TrafficJamMode()
    {
        SceneManager.LoadScene(SceneIds.PuzzleSelectionName);
        App.Orientation = ScreenOrientation.Portrait;
    }

    /// <summary>
    /// Sets the puzzle scene directly, without a LevelList, and leaves ModeSel and CurrentMode
    /// untouched.
    /// </summary>
    public void TrafficJamSelectLevel(int index)
    {
        loading.leveltoload = SceneIds.Puzzle;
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

    /// <summary>
    /// Returns to the mode panel whichever list is open, without reading ModeSel; the city-parking
    /// panel is not among those hidden.
    /// </summary>
    public void back_lvlMode()
    {
        mode_Pnl.SetActive(true);
        TypePAnnal.SetActive(false);
        HideLevelPanels();
        TypePAnnal2.SetActive(false);
    }

    /// <summary>
    /// Picks the way back from the stored ModeSel. A garage list leaves the screen altogether, a
    /// water list shows TypePAnnal2, and the other lists show TypePAnnal.
    /// </summary>
    public void backLvltotype2()
    {
        var list = LevelLists.WithModeSel(SavedKeys.ModeSel.Get());
        // The race, and any code no list has, go back to the parking modes hiding the race panel alone.
        if (list == null || list == LevelLists.Race)
        {
            TypePAnnal.SetActive(true);
            SetActive(false, TypePAnnal2, mode_Pnl, lvlSelection3);
            return;
        }
        if (list.Menu == ListMenu.Garage)
        {
            SceneManager.LoadScene(SceneIds.Garage);
            return;
        }
        bool water = list.Menu == ListMenu.Water;
        (water ? TypePAnnal2 : TypePAnnal).SetActive(true);
        // Hides the type panel not chosen above, so exactly one of the two is left showing.
        SetActive(false, water ? TypePAnnal : TypePAnnal2, mode_Pnl);
        HideLevelPanels();
    }

    /// <summary>
    /// Loads the garage without the loading scene, yet still sets leveltoload so that it no longer
    /// names an earlier level's scene.
    /// </summary>
    public void back()
    {
        loading.leveltoload = SceneIds.Garage;
        SceneManager.LoadScene(SceneIds.Garage);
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

    /// <summary>
    /// When the page is not opened, urlPanel is shown instead, and closeURLPanel dismisses it.
    /// </summary>
    public void OpenPromoApp2()
    {
        if (!StoreLinks.OpenIfOnline(StoreLinks.PromoPage(2))) urlPanel.SetActive(true);
    }

    /// <summary>Shows or hides the lock of every level button from the stored unlock counters.</summary>
    public void ApplyLockLists()
    {
        foreach (var list in LevelLists.All)
        {
            // A list without a counter has nothing to lock by. The mission list is skipped because
            // its covers are in unlockmissions; Locks would hand back an unrelated list for it.
            if (list.Counter == null || list == LevelLists.Mission) continue;
            LevelLocks.ApplyLockList(Locks(list), list.Counter.Get());
        }
        // The null-forgiving mark relies on the mission list having a counter; removing that
        // counter would make this throw.
        LevelLocks.ApplyMissionList(unlockmissions, buttons, LevelLists.Mission.Counter!.Get());
    }

    /// <summary>The one-scene-per-level locks: level N + 1 opens once scene N has been completed.</summary>
    public void LevelsUnlocking() => LevelLocks.ApplySceneLocks(
    [
        Level02L, Level03L, Level04L, Level05L, Level06L, Level07L, Level08L, Level09L, Level10L, Level11L,
        Level12L, Level13L, Level14L, Level15L, Level16L, Level17L, Level18L, Level19L, Level20L,
    ]);

    /// <summary>Opens the stored list again; the free run opens the water surfer list, any other code the race list.</summary>
    private void ReopenList(int modeSel)
    {
        // WithModeSel gives null for a code that no list has, and the ?? turns that into the race,
        // so OpenList never receives null here.
        var list = LevelLists.WithModeSel(modeSel);
        OpenList(list == LevelLists.FreeWater ? LevelLists.WaterSurfer : list ?? LevelLists.Race);
    }

    /// <summary>Every level panel but the city-parking one, whose way back is the garage.</summary>
    private void HideLevelPanels()
    {
        // Lists with no panel of their own are skipped, because Panel would throw for a key that
        // was never wired.
        foreach (var list in LevelLists.All)
            if (list.Panel != null && list.Menu != ListMenu.Garage) Panel(list).SetActive(false);
    }

    private static void SetActive(bool active, params ReadOnlySpan<GameObject> objects)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
