/*
 * Holds back the main menu until a consent flag is stored: Start goes to ShowSplash if it is
 * non-zero, otherwise the consent panel stays up until Agree stores it and takes the same path.
 */
using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>The start-up scene: asks for consent once, then shows the splash and loads the main menu behind it.</summary>
public sealed class Splash : Behaviour
{
    public const float SplashSeconds = 7f;

    public GameObject Privacy = null!;
    public GameObject splashe = null!;

    protected override void Start()
    {
        if (SavedKeys.Agree.Get() != 0) ShowSplash();
        else
        {
            Privacy.SetActive(true);
            splashe.SetActive(false);
        }
    }

    public void Agree()
    {
        SavedKeys.Agree.Set(1);
        ShowSplash();
    }

    public void Pivacy_policy() => App.OpenUrl(App.Settings.PrivacyPolicyUrl);

    private void ShowSplash()
    {
        Privacy.SetActive(false);
        splashe.SetActive(true);
        StartCoroutine(CR_LoadScene(SceneIds.MainMenu, SplashSeconds));
    }

    public IEnumerator CR_LoadScene(int _sceneIndex, float duration)
    {
        // The load is requested only after this wait, so the splash lasts the given seconds plus
        // however long loading takes.
        yield return new WaitForSeconds(duration);
        var load = SceneManager.LoadSceneAsync(_sceneIndex);
        yield return new WaitUntil(() => load.IsDone);
    }
}
