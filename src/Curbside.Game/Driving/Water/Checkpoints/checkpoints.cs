#pragma warning disable CS8981 // the checkpoint keeps its lower-case name
using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.Driving.Water.Checkpoints;

/// <summary>
/// One gate of a timed run. The first time the player's car enters it, it counts itself passed on the run's
/// handler, shows the next gate with its sound, and goes away.
/// </summary>
public sealed class checkpoints : Behaviour
{
    public const int TowChainMode = 10;

    public static int CheckpointCounter;

    public GameObject[] Checkpoints = [];
    public bool singlecheck;
    public AudioSource? checkpointSound;

    [ResetOnAppStart]
    private static void ResetStatics() => CheckpointCounter = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (singlecheck || !IsPlayer(other)) return;
        CheckpointCounter += 1;
        if (SavedKeys.ModeSel.Get() == TowChainMode) GameHandlerr_TC.ChkpointCounter--;
        else GameHandlerr.ChkpointCounter--;
        Log.Info("Counter VAlue is : " + CheckpointCounter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (CheckpointCounter < Checkpoints.Length)
        {
            Checkpoints[CheckpointCounter]?.SetActive(true);
            checkpointSound?.Play();
        }
        singlecheck = true;
        GameObject.SetActive(false);
    }

    /// <summary>The car's parts carry their own tags; what counts is the object tagged "Player" they belong to.</summary>
    private static bool IsPlayer(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) return true;
        var body = other.AttachedRigidbody;
        return body != null && body.GameObject.CompareTag(Tags.Player);
    }
}
