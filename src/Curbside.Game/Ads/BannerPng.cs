using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>Keeps exactly one banner object alive across all scenes: a later copy removes itself before its first frame.</summary>
public sealed class BannerPng : Behaviour
{
    public static BannerPng? Instance { get; private set; }

    [ResetOnAppStart]
    private static void ResetStatics() => Instance = null;

    protected override void Start()
    {
        if (Instance != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad();
    }
}
