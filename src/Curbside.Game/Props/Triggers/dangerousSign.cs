using System.Collections;
using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Props;

/// <summary>A warning sign that shows for 3 s after each knock of the player's car; each knock keeps its own timer.</summary>
public sealed class dangerousSign : Behaviour
{
    public const float ShowSeconds = 3f;

    public GameObject? Dang_Sign;

    private static readonly WaitForSeconds Shown = new(ShowSeconds);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Dang_Sign == null || !PropTags.Is(collision, Tags.PlayerCar)) return;
        Dang_Sign.SetActive(true);
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Shown;
        Dang_Sign?.SetActive(false);
    }
}
