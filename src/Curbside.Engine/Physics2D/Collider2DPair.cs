namespace Curbside.Engine;

/// <summary>Two 2D colliders in contact, lower id first; compared by reference.</summary>
internal readonly record struct Collider2DPair(Collider2D A, Collider2D B)
{
    public static Collider2DPair Of(Collider2D a, Collider2D b) => a.Id < b.Id ? new(a, b) : new(b, a);
}
