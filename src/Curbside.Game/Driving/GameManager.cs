/*
 * Carries one driving level from its intro to its exit. Awake picks the car, Start resets panels,
 * cameras and timers, and Update then ends the intro, shows the fail panel when the health bar is
 * empty and moves the parking bar. Other code acts on it through the public methods and the static
 * Triggered flag, and leaving a level queues a scene load through Invoke. Static fields such as
 * the car flags outlive a scene load, while the timers, hit count and reward guard belong to one
 * instance.
 */
using Curbside.Engine;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Shell;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// Runs a driving level: switches on the chosen car, plays the intro cameras, pauses and resumes, fails the
/// level when health runs out, fills the parking bar while the car stands in the finish zone, completes the
/// level with its reward and keys, and leaves it (restart, main menu, next level).
/// </summary>
public sealed class GameManager : Behaviour
{
    public const float IntroSeconds = 5f;
    public const float PausedTimeScale = 0.001f;
    /// <summary>
    /// Share of the bar filled per second when waitTime is 1, so a full bar takes about 3.3
    /// seconds; a waitTime of 2 doubles that.
    /// </summary>
    public const float ParkingRate = 0.3f;
    /// <summary>
    /// Four knocks empty a health bar that starts at 1.
    /// </summary>
    public const float HitDamage = 0.25f;
    public const int Reward = 500;
    public const string RaceScene = SceneIds.RaceName;

    /// <summary>
    /// Assigned in Start, so code running in an Awake can still see null or the previous level's
    /// manager.
    /// </summary>
    public static GameManager? Instance;
    /// <summary>
    /// The reward of the last completed level only; the running total is kept in
    /// SavedKeys.PrizeMoney.
    /// </summary>
    public static int PrizeMoney;
    public static bool Car01Selected, Car02Selected, Car03Selected, Car04Selected, Car05Selected, Car06Selected,
        Car07Selected, Car08Selected, Car09Selected, Car10Selected, Car11Selected;
    /// <summary>
    /// Nothing in this class sets it to true: outside code does, and Update fills the parking bar
    /// while it holds and drains the bar while it does not.
    /// </summary>
    public static bool Triggered;
    public static bool levelcomplete;
    /// <summary>
    /// Written by next(): true only when it leaves the race scene for the selection scene.
    /// </summary>
    public static bool Checck;

    public GameObject? completepanel, failpanel, pausepanel, controlpanel, opponent;
    public AudioSource? coinspick;
    public UiImage? Parkingbar;
    public GameObject? parking;
    public UiImage? Healthbar;
    /// <summary>
    /// Position in PlayerCars of car 1; the other cars follow it in number order.
    /// </summary>
    public int Index;
    public UiText? PrizeMoneyText, Levelcompext;
    public GameObject[] PlayerCars = [];
    public GameObject? animatedcamera, animatedcamera2, chasecamera, Camu, canvas, cam1, cam2, cam3, controllers;
    public float waitTime = 1f;
    public GameObject? skipbtrnn, LoadLvl;

    public bool IsPause;
    private float timer, timer2;
    /// <summary>
    /// Guards the reward, whereas Finishflag guards the whole parking completion.
    /// </summary>
    private bool once;
    private bool Finishflag;
    private GameObject? btnsound, gameplaysound;
    private bool _opponentMissingLogged;
    private bool _failLogged;

    [ResetOnAppStart]
    private static void ResetStatics()
    {
        Instance = null;
        PrizeMoney = 0;
        for (int k = 1; k <= 11; k++) SetCarFlag(k, false);
        Triggered = levelcomplete = Checck = false;
        VehicleSettings.Reset();
        OnScreenInput.Reset();
    }

    /// <summary>The choice flag of car number 1..11.</summary>
    public static bool GetCarFlag(int number) => number switch
    {
        1 => Car01Selected, 2 => Car02Selected, 3 => Car03Selected, 4 => Car04Selected, 5 => Car05Selected,
        6 => Car06Selected, 7 => Car07Selected, 8 => Car08Selected, 9 => Car09Selected, 10 => Car10Selected,
        11 => Car11Selected, _ => false,
    };

    /// <summary>
    /// Leaves the other flags alone, so a caller that wants a single choice must clear the rest
    /// itself. A number outside 1 to 11 changes nothing but logs a warning.
    /// </summary>
    public static void SetCarFlag(int number, bool value)
    {
        switch (number)
        {
            case 1: Car01Selected = value; break;
            case 2: Car02Selected = value; break;
            case 3: Car03Selected = value; break;
            case 4: Car04Selected = value; break;
            case 5: Car05Selected = value; break;
            case 6: Car06Selected = value; break;
            case 7: Car07Selected = value; break;
            case 8: Car08Selected = value; break;
            case 9: Car09Selected = value; break;
            case 10: Car10Selected = value; break;
            case 11: Car11Selected = value; break;
            default: Log.Warning($"There is no car number {number} to choose."); break;
        }
    }

    /// <summary>The car number that drives: the lowest set flag, or 0 when none is set.</summary>
    public static int ChosenCar()
    {
        // Counting up makes the lowest number win: with 3 and 7 both set, the result is 3.
        for (int k = 1; k <= 11; k++)
            if (GetCarFlag(k)) return k;
        return 0;
    }

    private static string Scene => SceneManager.ActiveSceneName;

    /// <summary>
    /// The flag is static, so a value left by the previous level would otherwise start filling this
    /// level's bar.
    /// </summary>
    protected override void OnEnable() => Triggered = false;

    protected override void Awake()
    {
        if (Scene is SceneIds.EasyName or SceneIds.SharedLevelsName or SceneIds.MissionsName)
        {
            int drawn = CarDraw.Next(GameEngine.Current!);
            // Writes all eleven flags, so an earlier choice with a lower number cannot win over
            // the drawn car in ChosenCar.
            for (int k = 1; k <= 11; k++) SetCarFlag(k, k == drawn);
            if (Scene == SceneIds.EasyName) WriteLevelNumber(SavedKeys.EasyLvl);
        }
        // Returns before PlayerCars is touched, so the flags have no effect on which car is active
        // in this mode.
        if (SavedKeys.Moode.Get() == 1)
        {
            Log.Info("City parking: the scene's own car drives.");
            if (Scene == SceneIds.CityParkName) WriteLevelNumber(SavedKeys.CityParkLvl);
            return;
        }
        int car = ChosenCar();
        if (car == 1) PlayerCars[Index].SetActive(true);
        else if (car > 1)
        {
            // With Index 0 and car 3 this switches on PlayerCars[2] and switches off
            // PlayerCars[0]. The array needs at least Index + car entries; with no flag set,
            // neither branch runs and the cars stay as the scene has them.
            PlayerCars[Index + car - 1].SetActive(true);
            PlayerCars[Index].SetActive(false);
        }
    }

    private static void WriteLevelNumber(IntPref key)
    {
        var label = GameObject.Find("levelnotext")?.GetComponent<UiText>();
        if (label != null) label.Text = " " + key.Get().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        timer = IntroSeconds;
        timer2 = IntroSeconds;
        SetOrbit(false);
        cam1?.SetActive(false);
        cam2?.SetActive(false);
        cam3?.SetActive(false);
        if (PrizeMoneyText != null) PrizeMoneyText.Enabled = false;
        once = false;
        Instance = this;

        canvas?.SetActive(false);
        parking?.SetActive(false);
        Camu?.SetActive(false);
        chasecamera?.SetActive(false);
        completepanel?.SetActive(false);
        failpanel?.SetActive(false);
        pausepanel?.SetActive(false);
        controlpanel?.SetActive(false);
        controllers?.SetActive(true);
        IsPause = false;
        Time.TimeScale = 1f;

        // Must follow the timer setup above, because skipping works by zeroing both timers.
        // btnsound is not looked up until further down, so this automatic skip plays no click.
        if (Scene is SceneIds.SharedLevelsName or SceneIds.MissionsName or SceneIds.WaterSurferName or SceneIds.TowChainName
            or SceneIds.EasyName or SceneIds.CityParkName) OnSkipbtnckick();
        else
        {
            animatedcamera?.SetActive(true);
            animatedcamera2?.SetActive(false);
        }

        btnsound = GameObject.FindWithTag(Tags.ButtonSound);
        gameplaysound = GameObject.FindWithTag(Tags.GameplayMusic);
        if (PrizeMoneyText != null) PrizeMoneyText.Enabled = true;
        AudioListener.Pause = false;
    }

    protected override void Update()
    {
        int money = SavedKeys.PrizeMoney.Get();
        ShowMoney(PrizeMoneyText, money);
        ShowMoney(Levelcompext, money);

        // Replaces whatever was assigned to the field on every frame; EnableOpponent uses the
        // result.
        opponent = GameObject.FindWithTag(Tags.Opponent);
        if (opponent == null && !_opponentMissingLogged)
        {
            // Logged once per level: most levels have no opponent and a line per frame would flood the log.
            Log.Info("We did not get our opponent ");
            _opponentMissingLogged = true;
        }

        float dt = Time.DeltaTime;
        // Both timers start equal and lose the same dt, so they run out in the same frame. The
        // second block then overrides the first, leaving animatedcamera2 off and the chase camera
        // on. Both blocks keep running on every later frame.
        timer -= dt;
        if (timer <= 0)
        {
            animatedcamera?.SetActive(false);
            animatedcamera2?.SetActive(true);
            chasecamera?.SetActive(false);
        }
        timer2 -= dt;
        if (timer2 <= 0)
        {
            animatedcamera?.SetActive(false);
            animatedcamera2?.SetActive(false);
            chasecamera?.SetActive(true);
            canvas?.SetActive(true);
            skipbtrnn?.SetActive(false);
            if (Scene == RaceScene) EnableOpponent();
        }

        // Runs each frame while the bar is empty; _failLogged keeps that to one log line.
        if (Healthbar != null && Healthbar.FillAmount <= 0)
        {
            failpanel?.SetActive(true);
            LogFailed();
        }

        // Without a parking bar the level can complete only through Completelevelwater.
        if (Parkingbar == null) return;
        float rate = ParkingRate / waitTime * dt;
        if (Triggered) Parkingbar.FillAmount += rate;
        // Tested between filling and draining, so a bar that fills this frame completes at once.
        // The comparison matches only a fill of exactly 1, and Finishflag stops it from completing
        // again while the bar stays full.
        if (Parkingbar.FillAmount == 1f && !Finishflag) ParkingComplete();
        if (!Triggered) Parkingbar.FillAmount -= rate;
    }

    private static void ShowMoney(UiText? label, int money) => label?.SetNumber(money, " ", "00");

    private void ParkingComplete()
    {
        // Comes before ShowCompletion, whose checkpoint is meant to cover these keys as well as
        // the reward.
        WriteLevelKeys();
        ShowCompletion();
        chasecamera?.SetActive(false);
        cam1?.SetActive(false);
        cam2?.SetActive(false);
        cam3?.SetActive(false);
        gameplaysound?.SetActive(false);
        Finishflag = true;
    }

    /// <summary>Panels, orbit camera and the reward, shared by both ways a level completes.</summary>
    private void ShowCompletion()
    {
        parking?.SetActive(false);
        SetOrbit(true);
        completepanel?.SetActive(true);
        if (Healthbar != null) Healthbar.Enabled = false;
        failpanel?.SetActive(false);
        Camu?.SetActive(true);
        levelcomplete = true;
        if (PrizeMoneyText != null) PrizeMoneyText.Enabled = true;
        // Both completion paths end here and may be called again, but the reward is added once per
        // level run.
        if (!once)
        {
            PrizeMoney = Reward;
            SavedKeys.PrizeMoney.Add(Reward);
            once = true;
            // The level's keys, unlock and reward are all written by now.
            Prefs.Checkpoint();
        }
    }

    private static void WriteLevelKeys()
    {
        int n = SceneIds.LevelSceneNumber(Scene);
        // Zero means the scene is not a numbered level, so there is nothing to record.
        if (n == 0) return;
        SavedKeys.LevelDone(n).Set(1);
        // The last level scene has no successor, so only its done key is written.
        if (n < SceneIds.LevelScenes) SavedKeys.Plaza.Set(n);
    }

    private void SetOrbit(bool on)
    {
        var orbit = Camu?.GetComponent<camerarotation>();
        if (orbit != null) orbit.Enabled = on;
    }

    private void EnableOpponent()
    {
        var ai = opponent?.GetComponent<AiDriver>();
        if (ai != null) ai.Enabled = true;
    }

    /// <summary>
    /// Silent until Start has found the button sound, or when the scene has none.
    /// </summary>
    private void Click() => btnsound?.GetComponent<AudioSource>()?.Play();

    public void Completelevelwater() => ShowCompletion();

    public void finishtag()
    {
        controllers?.SetActive(false);
        parking?.SetActive(true);
    }

    /// <summary>Knocks taken in this run of the level, for its park score.</summary>
    public int HitsTaken { get; private set; }

    /// <summary>
    /// Only lowers the bar and counts the knock; the next Update notices an empty bar and shows the
    /// failure. The knock counts even without a health bar.
    /// </summary>
    public void healthtag()
    {
        HitsTaken++;
        if (Healthbar != null) Healthbar.FillAmount -= HitDamage;
        App.Vibrate();
    }

    public void CoinsSound() => coinspick?.Play();

    public void fail()
    {
        failpanel?.SetActive(true);
        LogFailed();
        Click();
    }

    /// <summary>One line per failed level, the twin of the completion line, however the level was lost.</summary>
    private void LogFailed()
    {
        if (_failLogged) return;
        _failLogged = true;
        int mode = SavedKeys.CurrentMode.Get();
        Log.Info($"Level failed: mode {mode}, level {Analytics.CompleteAnalytics.LevelOf(mode)}.");
    }

    /// <summary>
    /// Zeroing the timers leaves the camera switch to the next Update, which takes the same path as
    /// an intro that ran out.
    /// </summary>
    public void OnSkipbtnckick()
    {
        timer = 0;
        timer2 = 0;
        if (skipbtrnn != null && skipbtrnn.ActiveSelf) skipbtrnn.SetActive(false);
        if (Scene == RaceScene) EnableOpponent();
        Click();
    }

    public void PauseButton()
    {
        bool was = IsPause;
        IsPause = !IsPause;
        // The panel, slowed time and muted audio belong only to the press that turns the pause on;
        // resume() undoes them.
        if (was) return;
        pausepanel?.SetActive(true);
        Time.TimeScale = PausedTimeScale;
        AudioListener.Pause = true;
    }

    public void resume()
    {
        IsPause = !IsPause;
        pausepanel?.SetActive(false);
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
        Click();
    }

    public void restart()
    {
        // Undoes a pause first, since restart can be chosen from a paused level, then reloads the
        // scene half a second later.
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
        Click();
        Invoke(Switching, 0.5f);
    }

    public void mainmenu()
    {
        Time.TimeScale = 1f;
        Click();
        Invoke(SceneSwitching, 0.5f);
    }

    public void next()
    {
        Time.TimeScale = 1f;
        Click();
        // With a key to raise, the same scene reloads with the counter one higher, after 3.1
        // seconds behind LoadLvl. Otherwise the player goes to the selection scene.
        var counter = NextCounter();
        if (counter != null)
        {
            LoadLvl?.SetActive(true);
            Checck = false;
            counter.Set(counter.Get() + 1);
            Invoke(Switching, 3.1f);
            return;
        }
        Checck = Scene == RaceScene;
        Invoke(SceneMove, 0.5f);
    }

    /// <summary>The level key that <see cref="next"/> raises in this scene, or null when the list is done.</summary>
    public static IntPref? NextCounter()
    {
        var list = LevelLists.InScene(SceneManager.ActiveSceneIndex, SavedKeys.ModeSel.Get());
        // In a list of 10 levels, a key at 9 is returned and can rise to 10; at 10 the result is
        // null. A missing list, one that does not reload, or one without a key also gives null.
        return list is { NextReloads: true, LevelKey: { } key } && key.Get() < list.Levels ? key : null;
    }

    public void ChangeControl()
    {
        controlpanel?.SetActive(true);
        Click();
    }

    public void Steering() => ChooseControls(tilt: false, wheel: true, click: true);
    public void Buttons() => ChooseControls(tilt: false, wheel: false, click: true);
    public void Tild() => ChooseControls(tilt: true, wheel: false, click: false);

    private void ChooseControls(bool tilt, bool wheel, bool click)
    {
        // These settings are static, so the choice holds in later levels until ResetStatics runs.
        VehicleSettings.SteerByTilt = tilt;
        VehicleSettings.SteerByWheel = wheel;
        controlpanel?.SetActive(false);
        // Chosen from the pause panel, the game stays paused behind it until Resume.
        if (pausepanel == null || !pausepanel.ActiveSelf) Time.TimeScale = 1f;
        if (Scene == RaceScene) EnableOpponent();
        if (click) Click();
    }

    public void RateUs() => StoreLinks.OpenIfOnline(StoreLinks.DetailsPage(App.Settings.AppId));

    private void Switching() => SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
    private void SceneSwitching() => SceneManager.LoadScene(SceneIds.MainMenu);
    private void SceneMove() => SceneManager.LoadScene(SceneIds.Selection);
}
