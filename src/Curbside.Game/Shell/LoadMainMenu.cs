using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Forwards whatever scene holds it to the main menu after two seconds.</summary>
public sealed class LoadMainMenu : Behaviour
{
    protected override void Awake() => StartCoroutine(LaodNextScene());

    public IEnumerator LaodNextScene()
    {
        yield return new WaitForSeconds(2f);
        SceneManager.LoadScene(SceneIds.MainMenuName);
    }
}
