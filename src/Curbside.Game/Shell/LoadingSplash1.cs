using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Fills a progress bar at <see cref="speed"/> percent per second up to 100.</summary>
public sealed class LoadingSplash1 : Behaviour
{
    public GameObject? loadingbar;
    public float currentamount;
    public float speed;
    private UiImage? _fill;

    /// <summary>Makes <paramref name="fill"/> fill up over <paramref name="seconds"/>, from when its holder is shown.</summary>
    public static LoadingSplash1 FillOver(GameObject holder, UiImage fill, float seconds)
    {
        var splash = holder.AddComponent<LoadingSplash1>();
        splash.loadingbar = fill.GameObject;
        splash.speed = 100f / seconds;
        return splash;
    }

    protected override void Awake() => _fill = loadingbar?.GetComponent<UiImage>();

    protected override void Update()
    {
        if (currentamount < 100f) currentamount += speed * Time.DeltaTime;
        if (_fill != null) _fill.FillAmount = currentamount / 100f;
    }
}
