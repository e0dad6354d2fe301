/*
 * Bit flags for locking body motion; combined members are ORs, so FreezeAll is 1|2|4 = 7.
 */
namespace Curbside.Engine;

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1 << 0,
    FreezePositionY = 1 << 1,
    FreezeRotation = 1 << 2,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
