namespace Curbside.Engine;

/// <summary>What the code shared by the 3D and 2D worlds reads and writes on a collider.</summary>
internal interface IPhysicsCollider<TBody> where TBody : class
{
    /// <summary>True while the collider's shape is in the world.</summary>
    bool InWorld { get; }
    /// <summary>Its shape is built anew at the next structure pass.</summary>
    bool ShapeDirty { get; set; }
    /// <summary>The rigid body the collider was last part of; kept after removal so leave calls can reach it.</summary>
    TBody? Attached { get; set; }
}
