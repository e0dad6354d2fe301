namespace Curbside.Engine;

/// <summary>Two colliders overlapping; compared by reference.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B);
