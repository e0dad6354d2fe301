using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Fills a progress bar at <see cref="speed"/> percent per second up to 100.</summary>
public sealed class LoadingSplash1 : Behaviour
{
    public GameObject? loadingbar;
    public float currentamount;
    public float speed;
    private UiImage? _fill;

    protected override void Awake() => _fill = loadingbar?.GetComponent<UiImage>();

    protected override void Update()
    {
        if (currentamount < 100f) currentamount += speed * Time.DeltaTime;
        if (_fill != null) _fill.FillAmount = currentamount / 100f;
    }
}
