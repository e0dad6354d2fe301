/*
 * Names the outlines a SpriteRenderer can take, Rectangle being its default.
 */
namespace Curbside.Engine;

public enum SpriteShape { Rectangle, Rounded, Circle, Textured }
