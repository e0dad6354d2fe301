using System.Collections;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Race;

namespace Curbside.Game.Props;

/// <summary>
/// A finish prop: whatever enters it, it holds its own body still and, 2 s later, tells the level manager the car
/// is home (in a race, the rival stops too). Only a prop tagged as a finish does this.
/// </summary>
public sealed class CollisionWorks : Behaviour
{
    public const float DelaySeconds = 2f;

    private static readonly WaitForSeconds Delay = new(DelaySeconds);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameObject.CompareTag(Tags.Finish) && !GameObject.CompareTag(Tags.LevelComplete)) return;
        // A back-in bay turns away a car that noses in: it is not home.
        var gate = GetComponent<BackInBay>();
        if (gate != null && !gate.Admits(other.Transform)) return;
        var body = GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeAll;
        StartCoroutine(Finish());
    }

    private static IEnumerator Finish()
    {
        yield return Delay;
        GameManager.Instance?.finishtag();
        GameManager.Triggered = true;
        if (SceneManager.ActiveSceneName == GameManager.RaceScene) quelt_ai.instance?.opponent();
    }
}
