using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;

namespace Curbside.Game.Driving.Water.Towing;

/// <summary>
/// Draws the tow chain as links hanging between the two hooks: the slacker the chain, the deeper it sags. During
/// the tow-chain cut-scene the links go on one by one from the load to the car: the hitch-up.
/// </summary>
public sealed class ChainView : Behaviour
{
    /// <summary>Seconds the hitch-up takes, from the cut-scene's start.</summary>
    public const float HitchSeconds = 4f;
    /// <summary>The lowest the chain hangs above the ground it lies on.</summary>
    public const float RestHeight = 0.1f;

    public ChainJoint? Chain;
    public Transform[] Links = [];
    private float _hitching = -1f;

    /// <summary>How many links show: all of them once hitched.</summary>
    public int Shown { get; private set; }

    protected override void LateUpdate()
    {
        if (Chain == null || Links.Length == 0) return;
        var cutscene = PlayerPosition.instance?.Cutscene;
        bool inCutscene = cutscene != null && cutscene.ActiveSelf;
        if (inCutscene && _hitching < 0)
        {
            _hitching = 0;
            FrameHitch(cutscene!.Transform.Parent);
        }
        if (_hitching >= 0 && inCutscene) _hitching += Time.DeltaTime;
        float share = _hitching < 0 || !inCutscene ? 1f : MathUtil.Clamp01(_hitching / HitchSeconds);
        Shown = (int)MathF.Ceiling(share * Links.Length);

        var a = Chain.WorldAnchor;
        var b = Chain.ConnectedWorldAnchor;
        float span = Vector3.Distance(a, b);
        float slack = MathF.Max(0f, Chain.MaxLength - span);
        float sag = 0.5f * MathF.Sqrt(MathF.Max(0f, Chain.MaxLength * Chain.MaxLength - span * span)) * 0.5f + slack * 0.05f;
        // A slack chain rests on the ground or floats on the water rather than sinking out of sight.
        sag = Math.Clamp(sag, 0f, MathF.Max(0f, MathF.Min(a.Y, b.Y) - RestHeight));
        for (int i = 0; i < Links.Length; i++)
        {
            var link = Links[i];
            bool on = i < Shown;
            if (link.GameObject.ActiveSelf != on) link.GameObject.SetActive(on);
            if (!on) continue;
            float t0 = i / (float)Links.Length, t1 = (i + 1) / (float)Links.Length;
            var p0 = Point(a, b, sag, t0);
            var p1 = Point(a, b, sag, t1);
            var mid = (p0 + p1) / 2;
            link.Position = mid;
            var d = p1 - p0;
            if (d.LengthSquared() > 1e-6f) link.LookAt(mid + d, Vector3.UnitY);
            // Alternate links stand a quarter turn apart, as a real chain's do.
            if (i % 2 == 1) link.Rotate(new Vector3(0, 0, 90));
        }
    }

    /// <summary>The cut-scene's fly-round circles the middle of the chain, so car and load are both in the picture.</summary>
    private void FrameHitch(Transform? anchor)
    {
        if (anchor == null || Chain?.ConnectedBody == null) return;
        var mid = (Chain.WorldAnchor + Chain.ConnectedWorldAnchor) / 2;
        anchor.SetPositionAndRotation(mid with { Y = Chain.ConnectedBody.Transform.Position.Y }, Chain.ConnectedBody.Transform.Rotation);
    }

    private static Vector3 Point(Vector3 a, Vector3 b, float sag, float t) =>
        Vector3.Lerp(a, b, t) - new Vector3(0, sag * 4f * t * (1 - t), 0);
}
