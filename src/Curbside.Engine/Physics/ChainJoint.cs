using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Curbside.Engine;

/// <summary>
/// A chain between this object's <see cref="Rigidbody"/> and <see cref="ConnectedBody"/>: a distance limit of the
/// solver between two anchor points that lets them come as close as <see cref="MinLength"/> and pulls once they
/// are <see cref="MaxLength"/> apart. It is made when both bodies are in the world and made again whenever one of
/// them re-enters it (switched off and on, its shapes rebuilt), so it never points at a body the solver dropped.
/// </summary>
public sealed class ChainJoint : Component
{
    private Rigidbody? _body;
    internal DistanceLimit? Constraint;
    internal Jitter2.Dynamics.RigidBody? Built1, Built2;

    public Rigidbody? ConnectedBody { get; set; }
    /// <summary>Anchor on this object, in its local frame.</summary>
    public Vector3 Anchor { get; set; }
    /// <summary>Anchor on the connected body's object, in its local frame.</summary>
    public Vector3 ConnectedAnchor { get; set; }
    public float MaxLength { get; set; } = 4f;
    public float MinLength { get; set; } = 1f;

    public Vector3 WorldAnchor => Transform.TransformPoint(Anchor);
    public Vector3 ConnectedWorldAnchor => ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(ConnectedAnchor) : WorldAnchor;
    /// <summary>Whether the solver holds the chain this step.</summary>
    public bool Holding => Constraint != null;

    internal Rigidbody? Body => _body ??= GameObject.GetComponentInParent<Rigidbody>();

    internal override void OnAttached() => GameObject.Engine.Physics.AddJoint(this);
    internal override void OnDetached() => GameObject.Engine.Physics.RemoveJoint(this);
}
