#pragma warning disable CS8981 // the loading scene's behaviour keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>The loading scene's timer: after <see cref="timer"/> seconds it loads <see cref="leveltoload"/>, once.</summary>
public sealed class loading : Behaviour
{
    /// <summary>Build index the loading screens open next; every way into the loading scene sets it first.</summary>
    public static int leveltoload = SceneIds.MainMenu;

    public float timer = 5f;
    private bool nextLvlFlag;

    [ResetOnAppStart]
    private static void ResetStatics() => leveltoload = SceneIds.MainMenu;

    protected override void Start()
    {
        Log.Info($"Loading screen in {App.Orientation} orientation, next scene {leveltoload}.");
        Time.TimeScale = 1f;
        nextLvlFlag = false;
    }

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f || nextLvlFlag) return;
        nextLvlFlag = true;
        SceneManager.LoadScene(leveltoload);
    }
}
