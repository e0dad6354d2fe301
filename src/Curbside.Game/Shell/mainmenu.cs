/*
 * Answers the main menu's buttons by switching panels, loading the garage scene or opening store
 * pages. Sound runs through one flag: SoundButton flips it, and Update copies it to the audio
 * listener and both indicators on every frame. Both store buttons go through OpenOrNotice, which
 * shows the notice panel when the page was not opened.
 */
#pragma warning disable CS8981 // the main menu's behaviour keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>The main menu: coins, the sound switch, settings, quitting, store pages and the way to the garage.</summary>
public sealed class mainmenu : Behaviour
{
    /// <summary>
    /// True means muted; SoundSwitchCaption reads it too.
    /// </summary>
    public bool SoundToggle;
    public UiText? Cointext;
    public GameObject MainCanvas = null!;
    public GameObject PopUpCanvas = null!;
    public GameObject Quit_pnl = null!;
    public GameObject Setting_pnl = null!;
    public GameObject urlPanel = null!;
    public GameObject soundOn = null!;
    public GameObject soundOff = null!;
    public AudioSource btnsound = null!;

    protected override void OnEnable() => MainCanvas.SetActive(true);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        App.Orientation = ScreenOrientation.Landscape;
        AudioListener.Pause = false;
        // The flag is not saved, so a mute ends whenever the menu starts again.
        SoundToggle = false;
        // Read once here, so a balance that changes while the menu is open is not picked up by
        // this class until the next start.
        Cointext?.SetNumber(SavedKeys.PrizeMoney.Get());
    }

    protected override void Update()
    {
        // A pause set elsewhere does not last while the menu runs, because the flag overwrites it
        // on the next frame.
        AudioListener.Pause = SoundToggle;
        soundOn.SetActive(!SoundToggle);
        soundOff.SetActive(SoundToggle);
    }

    public void SoundButton() => SoundToggle = !SoundToggle;

    public void Exit()
    {
        Quit_pnl.SetActive(true);
        btnsound.Play();
    }

    public void Quit_no() => Quit_pnl.SetActive(false);

    public void Quit_Yes() => App.Quit();

    public void SttingPannel()
    {
        Setting_pnl.SetActive(true);
        btnsound.Play();
    }

    public void Stting_Back_btn()
    {
        Setting_pnl.SetActive(false);
        btnsound.Play();
    }

    public void RateUs() => OpenOrNotice(StoreLinks.DetailsPage(App.Settings.AppId));

    public void MoreGames() => OpenOrNotice(StoreLinks.DeveloperPage(App.Settings.DeveloperId));

    public void closeURLPanel()
    {
        btnsound.Play();
        urlPanel.SetActive(false);
    }

    public void CanclePopup()
    {
        PopUpCanvas.SetActive(false);
        MainCanvas.SetActive(true);
    }

    public void selectcar()
    {
        SceneManager.LoadScene(SceneIds.Garage);
        btnsound.Play();
    }

    private void OpenOrNotice(string url)
    {
        if (!StoreLinks.OpenIfOnline(url)) urlPanel.SetActive(true);
        btnsound.Play();
    }
}
