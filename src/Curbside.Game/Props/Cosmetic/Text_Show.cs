using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Hides a text image 12 s of game time after the scene starts.</summary>
public sealed class Text_Show : Behaviour
{
    public const float ShowSeconds = 12f;

    public GameObject? Img_text;

    private static readonly WaitForSeconds Shown = new(ShowSeconds);

    protected override void Start() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return Shown;
        Img_text?.SetActive(false);
    }
}
