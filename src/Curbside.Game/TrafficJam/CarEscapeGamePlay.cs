using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle play screen: switches on the chosen board, shows coins and sound, and runs next, replay and home.</summary>
public sealed class CarEscapeGamePlay : Behaviour
{
    public const int LevelReward = 100;

    /// <summary>Board of level i + 1 at element i; all start inactive.</summary>
    public GameObject[] Levels = [];
    public UiText? CoinsText;
    public UiButton? SoundOnbtn;
    public UiButton? SoundOFFbtn;
    public AudioSource? ClickSound;

    protected override void OnEnable()
    {
        Log.Info($"Puzzle play orientation: {App.Orientation}");
        Invoke(ScreenOrientationFunction, 2f);
        Log.Info($"Puzzle play orientation after scheduling: {App.Orientation}, Mode {SavedKeys.PuzzleMode.Get()}");
        if (LevelSelectionCarEscape.LevelNoBegineer > BoardLibrary.LevelCount) SceneManager.LoadScene(SceneIds.PuzzleSelectionName);
        BoardSwitch.Activate(Levels);
    }

    protected override void Start()
    {
        CoinsText?.SetNumber(SavedKeys.Coins.Get());
        App.Orientation = ScreenOrientation.Portrait;
        Time.TimeScale = 1f;
        int sound = SavedKeys.Sound.Get();
        if (sound == 1) ShowSound(true);
        else if (sound == 0) ShowSound(false);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown()) ClickSound?.Play();
    }

    public void Next()
    {
        Time.TimeScale = 1f;
        int coins = SavedKeys.Coins.Add(LevelReward);
        SceneManager.LoadScene(SceneIds.PuzzleSelectionName);
        SavedKeys.OpenLevelPanel.Set(1);
        Prefs.Checkpoint();
        CoinsText?.SetNumber(coins);
    }

    public void Replay()
    {
        Time.TimeScale = 1f;
        SceneManager.ReloadActiveScene();
    }

    public void Home() => SceneManager.LoadScene(SceneIds.PuzzleSelectionName);

    public void Resume() => Time.TimeScale = 1f;

    public void UpdateCoinsText()
    {
        int coins = SavedKeys.Coins.Get();
        SavedKeys.Coins.Set(coins);
        CoinsText?.SetNumber(coins);
    }

    /// <summary>The speaker button while the sound is on: mute the whole app.</summary>
    public void MuteSound()
    {
        SavedKeys.Sound.Set(0);
        ShowSound(false);
    }

    /// <summary>The speaker button while the sound is off: sound back on.</summary>
    public void UnmuteSound()
    {
        SavedKeys.Sound.Set(1);
        ShowSound(true);
        ClickSound?.Play();
    }

    // The listener volume is global: a mute set here holds in every later scene until sound is switched back on.
    private void ShowSound(bool on)
    {
        AudioListener.Volume = on ? 1f : 0f;
        SoundOnbtn?.GameObject.SetActive(on);
        SoundOFFbtn?.GameObject.SetActive(!on);
    }

    public void ScreenOrientationFunction() => App.Orientation = ScreenOrientation.Portrait;
}
