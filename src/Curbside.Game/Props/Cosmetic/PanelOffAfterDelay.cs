using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Hides a panel <see cref="delayTime"/> seconds of game time after the scene starts.</summary>
public sealed class PanelOffAfterDelay : Behaviour
{
    public GameObject? panel;
    public float delayTime = 3f;

    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(delayTime);
        panel?.SetActive(false);
    }
}
