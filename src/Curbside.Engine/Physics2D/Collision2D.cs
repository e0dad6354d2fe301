namespace Curbside.Engine;

public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
}
