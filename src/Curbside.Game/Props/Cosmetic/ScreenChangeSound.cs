using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Plays the screen-change sound at once and the swap sound 0.7 s of game time later.</summary>
public sealed class ScreenChangeSound : Behaviour
{
    public const float SwapDelay = 0.7f;

    public AudioSource? screenchang, btnswap;

    private static readonly WaitForSeconds Swap = new(SwapDelay);

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        screenchang?.Play();
        yield return Swap;
        btnswap?.Play();
    }
}
