using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>Puts a cover up each time its object is enabled and takes it down 4 s of real time later, paused game or not.</summary>
public sealed class LoadingAdScript : Behaviour
{
    private static readonly WaitForSecondsRealtime ForHalf = new(2f);

    public GameObject LoadingScreen = null!;

    protected override void OnEnable()
    {
        LoadingScreen.SetActive(true);
        StartCoroutine(Cover());
    }

    private IEnumerator Cover()
    {
        yield return ForHalf;
        yield return ForHalf;
        LoadingScreen.SetActive(false);
    }
}
