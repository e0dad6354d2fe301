/*
 * Sorts trigger contacts by the other object's tag, while solid collisions only report damage to
 * GameManager. A platform ride spans several calls: BoardPlatform picks the axis, makes the body
 * kinematic and hangs the platform under the car, Update moves the car while movingFlag is set,
 * and LeavePlatform detaches the platform and returns the body to physics. Reaching the finish
 * freezes the body and tells GameManager, and in the race scene the rival too.
 */
using Curbside.Engine;
using Curbside.Game.Driving.Course;
using Curbside.Game.Shell;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// Turns the player car's contacts into level progress: the finish zone, coins, moving platforms, props that
/// start moving, and obstacles that cost health.
/// </summary>
public sealed class PlayerTrigerScrip : Behaviour
{
    public const int CoinValue = 50;
    public const float PlatformSpeed = 1.2f;
    public const float FinishCameraDistance = 5.5f;

    public bool movingFlag;
    public GameObject? obj;
    public GameObject? WavingUncle;
    public GameObject? ChaseCamera;
    public ParticleEffect?[] Confeeties = [];
    private Rigidbody? _body;
    private PlatformAxis _axis;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.LevelComplete) || go.CompareTag(Tags.Finish))
        {
            // A zone without a BackInBay accepts the car however it enters; otherwise Admits
            // judges the car's transform first.
            var gate = go.GetComponent<BackInBay>();
            if (gate == null || gate.Admits(Transform)) ReachFinish();
            else gate.Refuse();
        }
        else if (go.CompareTag(Tags.Coin))
        {
            go.SetActive(false);
            SavedKeys.PrizeMoney.Add(CoinValue);
            GameManager.Instance?.CoinsSound();
        }
        else if (go.CompareTag(Tags.MovingCube)) BoardPlatform(other);
        else if (go.CompareTag(Tags.StopMovement)) LeavePlatform(other);
        else if (go.CompareTag(Tags.AnimatorObject))
        {
            DisableBox(other);
            var animator = go.Transform.Parent?.GameObject.GetComponent<Animator>();
            if (animator != null) animator.Enabled = true;
        }
    }

    private void ReachFinish()
    {
        var chase = ChaseCamera?.GetComponent<ChaseCamera>();
        if (chase != null) chase.Distance = FinishCameraDistance;
        if (WavingUncle != null)
        {
            WavingUncle.SetActive(true);
            var wave = WavingUncle.GetComponent<Animator>();
            if (wave != null) wave.Enabled = true;
        }
        for (int i = 0; i < Confeeties.Length && i < 2; i++) Confeeties[i]?.Play();
        if (_body != null) _body.Constraints = RigidbodyConstraints.FreezeAll;
        GameManager.Instance?.finishtag();
        // RaceHud reads this flag to keep the player in first place, unless the rival has already
        // won.
        GameManager.Triggered = true;
        // The race is won: the rival stops before its own finish can count.
        if (SceneManager.ActiveSceneName == GameManager.RaceScene) Race.quelt_ai.instance?.opponent();
    }

    private void BoardPlatform(Collider marker)
    {
        Log.Info("The car boarded a moving platform.");
        var holder = marker.Transform.Parent;
        var own = PlatformAxes.ForOpenList();
        // None is an answer too: level 2 of the Advanced list has no row of its own, so it gets
        // None and does not fall back to the classic number. Only null does.
        if (own != null)
        {
            _axis = own.Value;
            // Squared up with the raft, the car rides straight onto the far marker.
            if (holder != null) Transform.Rotation = holder.Rotation;
        }
        else
        {
            int classic = SavedKeys.ClassicLvl.Get();
            _axis = PlatformAxes.ForClassicLevel(classic);
            // The yaw sets the direction of travel, because Update moves the car along its own
            // axes, not the world's.
            if (classic == 15) SetYaw(180f);
            else if (classic == 18 || SavedKeys.ReverseLvl.Get() == 2) SetYaw(-45f);
        }
        // Forces and gravity do not move a kinematic body, so Update can carry it by setting the
        // position.
        if (_body != null) _body.IsKinematic = true;
        if (holder != null && holder.ChildCount > 0)
        {
            // The platform becomes the car's child, not the reverse, and keeps its world pose;
            // attached before the turn above, it would have turned too. The holder's first child
            // is taken, so child order matters.
            obj = holder.GetChild(0).GameObject;
            obj.Transform.SetParent(Transform, true);
        }
        // Switched off so that the same marker does not board the car again.
        DisableBox(marker);
        movingFlag = true;
    }

    private void LeavePlatform(Collider marker)
    {
        obj?.Transform.SetParent(null, true);
        if (_body != null) _body.IsKinematic = false;
        DisableBox(marker);
        movingFlag = false;
    }

    private void SetYaw(float degrees) => Transform.Rotation = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(0, degrees, 0));

    private static void DisableBox(Collider trigger)
    {
        var box = trigger.GameObject.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
    }

    protected override void Update()
    {
        if (!movingFlag) return;
        var axis = _axis switch
        {
            PlatformAxis.Forward => Transform.Forward,
            PlatformAxis.Right => Transform.Right,
            _ => System.Numerics.Vector3.Zero,
        };
        // At 1.2 m/s a frame of 0.02 s moves the car 0.024 m, and the attached platform with it.
        Transform.Position += axis * (PlatformSpeed * Time.DeltaTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // In mode 1 collisions cost no health, whatever the car hits.
        if (SavedKeys.ModeSel.Get() == 1) return;
        var go = collision.GameObject;
        if (go.CompareTag(Tags.Collider) || go.CompareTag(Tags.Hurdle)) GameManager.Instance?.healthtag();
    }
}
