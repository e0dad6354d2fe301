namespace Curbside.Engine;

/// <summary>What the code shared by the 3D and 2D worlds reads and writes on a rigid body.</summary>
internal interface IPhysicsBody<TCollider> where TCollider : class
{
    /// <summary>True while the body is simulated.</summary>
    bool InWorld { get; }
    /// <summary>Its shapes are placed anew at the next structure pass.</summary>
    bool NeedsRebuild { get; set; }
    /// <summary>The colliders that are part of the body.</summary>
    List<TCollider> Colliders { get; }
}
