using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>
/// A loading timer that also switches on an ad placement after a second. It asks for the target scene on every
/// frame once its time is up; the engine takes the last request of a frame, so repeats are harmless.
/// </summary>
public sealed class Load : Behaviour
{
    public float timer = 5f;
    public GameObject? ad;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (SavedKeys.CurrentMode.Get() == 4) Log.Info("Loading a race level.");
        Invoke(LoadAd, 1f);
    }

    public void LoadAd() => ad?.SetActive(true);

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f) SceneManager.LoadScene(loading.leveltoload);
    }
}
