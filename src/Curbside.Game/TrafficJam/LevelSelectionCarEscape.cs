using System.Collections;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle's level selection: mode and level panels, level buttons and their unlock, coins, sound, links.</summary>
public sealed class LevelSelectionCarEscape : Behaviour
{
    /// <summary>The level (from 1) last chosen in this run of the app; 0 until one is chosen.</summary>
    public static int LevelNoBegineer;

    public GameObject? levelsPanel;
    public GameObject? ModePanel;
    public GameObject? loading;
    public UiButton[] Levels = [];
    /// <summary>Padlocks drawn over the level buttons, shown while a button cannot be pressed.</summary>
    public GameObject?[] LevelLocks = [];
    /// <summary>Each level button's stars and best moves, from the saved best of its board.</summary>
    public UiText?[] LevelStars = [];
    public UiText?[] LevelBest = [];
    public string MoreGameUrl = "";
    public string RateUsUrl = "";
    public AudioSource? ClickSound;
    public AudioSource? Music;
    public UiText? CoinsText;
    public UiText? LevelsSelectionCoinsText;
    /// <summary>Faces of the two sound buttons; the one matching the switch is lit.</summary>
    public UiImage? SoundOnFace;
    public UiImage? SoundOffFace;

    private static readonly WaitForSeconds BeforeOverlay = new(0.5f);
    private static readonly WaitForSeconds BeforeLoad = new(1f);

    [ResetOnAppStart]
    private static void ResetStatics() => LevelNoBegineer = 0;

    protected override void Awake()
    {
        App.Orientation = ScreenOrientation.Portrait;
        bool levels = SavedKeys.OpenLevelPanel.Get() == 1;
        levelsPanel?.SetActive(levels);
        ModePanel?.SetActive(!levels);
    }

    protected override void Start()
    {
        Log.Info($"Puzzle selection orientation: {App.Orientation}");
        Invoke(ScreenOrientationFunction, 2f);
        Log.Info($"Puzzle selection orientation after scheduling: {App.Orientation}");
        SavedKeys.Sound.Set(1);
        Time.TimeScale = 1f;
        SavedKeys.BLevelUnlock.Set(LevelNoBegineer);
        int coins = SavedKeys.Coins.Get();
        CoinsText?.SetNumber(coins);
        LevelsSelectionCoinsText?.SetNumber(coins);
        int unlocked = SavedKeys.BLevelUnlock.Get();
        for (int i = 0; i < Levels.Length; i++)
        {
            bool open = i <= unlocked;
            Levels[i].Interactable = open;
            if (i < LevelLocks.Length) LevelLocks[i]?.SetActive(!open);
            ShowBest(i);
        }
    }

    private void ShowBest(int i)
    {
        int level = i + 1;
        if (level > BoardLibrary.LevelCount) return;
        int best = SavedKeys.PuzzleBest(level).Get();
        if (i < LevelStars.Length && LevelStars[i] != null) LevelStars[i]!.Text = best > 0 ? PuzzleStars.Text(SavedKeys.PuzzleStars(level).Get()) : "";
        if (i < LevelBest.Length && LevelBest[i] != null)
            LevelBest[i]!.Text = best > 0 ? "best " + best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    protected override void LateUpdate()
    {
        int sound = SavedKeys.Sound.Get();
        if (sound == 1 && Music != null) Music.Volume = 1f;
        else if (sound == 0 && Music != null) Music.Volume = 0f;
        if (SoundOnFace != null) SoundOnFace.Color = sound == 1 ? Palette.Good : Palette.PanelLight;
        if (SoundOffFace != null) SoundOffFace.Color = sound == 0 ? Palette.Bad : Palette.PanelLight;
    }

    public void selectlevel(int level)
    {
        LevelNoBegineer = level;
        SavedKeys.Begineer.Set(level);
        SavedKeys.PuzzleMode.Set(1);
        StartCoroutine(OpenLevel());
        ClickSound?.Play();
    }

    private IEnumerator OpenLevel()
    {
        yield return BeforeOverlay;
        loading?.SetActive(true);
        yield return BeforeLoad;
        SceneManager.LoadScene(SceneIds.PuzzleGamePlayName);
    }

    public void BackBtn()
    {
        SceneManager.LoadScene(SceneIds.MainMenuName);
        App.Orientation = ScreenOrientation.Landscape;
        ClickSound?.Play();
    }

    public void openURl() => OpenLink(MoreGameUrl);

    public void openRateUsUrl() => OpenLink(RateUsUrl);

    private void OpenLink(string url)
    {
        App.OpenUrl(url);
        ClickSound?.Play();
    }

    public void SoundOn()
    {
        SavedKeys.Sound.Set(1);
        ClickSound?.Play();
    }

    public void SoundOFF() => SavedKeys.Sound.Set(0);

    /// <summary>The mode panel's play button: on to the level list.</summary>
    public void ShowLevels() => SwitchPanels(true);

    /// <summary>The level list's back arrow: back to the mode panel.</summary>
    public void ShowModes() => SwitchPanels(false);

    private void SwitchPanels(bool levels)
    {
        levelsPanel?.SetActive(levels);
        ModePanel?.SetActive(!levels);
        ClickSound?.Play();
    }

    public void ScreenOrientationFunction() => App.Orientation = ScreenOrientation.Portrait;
}
