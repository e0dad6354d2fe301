#pragma warning disable CS8981 // the rival's behaviour keeps its lower-case name
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// On the rival car: ends the race as a loss when the rival reaches the finish first (time then stands still
/// behind the failure panel), paints the split gates it drives through, and stops the rival when the player wins.
/// </summary>
public sealed class quelt_ai : Behaviour
{
    public static quelt_ai? instance;
    public Material? container;

    /// <summary>The rival reached the finish first.</summary>
    public bool Won { get; private set; }

    private Rigidbody? _body;

    [ResetOnAppStart]
    private static void ResetStatics() => instance = null;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Stops the rival where it is: no more driving, and its body out of the physics.</summary>
    public void opponent()
    {
        var ai = GetComponent<AiDriver>();
        if (ai != null) ai.Enabled = false;
        if (_body != null) _body.IsKinematic = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.LevelComplete))
        {
            // A stopped rival has lost already: the player got there first.
            if (_body != null && _body.IsKinematic) return;
            Won = true;
            GameManager.Instance?.fail();
            opponent();
            Time.TimeScale = 0f;
        }
        else if (go.CompareTag(Tags.Container))
        {
            var look = go.GetComponent<MeshRenderer>();
            if (look != null && container != null) look.Material = container;
        }
    }
}
