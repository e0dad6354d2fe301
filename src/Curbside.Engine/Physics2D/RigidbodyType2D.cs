namespace Curbside.Engine;

public enum RigidbodyType2D
{
    /// <summary>Moved by velocity, pushes and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by script (velocity or MovePosition); pushes dynamic bodies, never pushed.</summary>
    Kinematic,
    /// <summary>Never moves.</summary>
    Static,
}
