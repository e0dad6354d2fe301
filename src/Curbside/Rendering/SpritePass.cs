/*
 * Turns each collected sprite into a 2D draw in screen pixels, so it has to run outside any 3D
 * mode. Draw fills the reused list, works out one scale for the frame and passes the sprites in
 * list order to DrawSprite, which places, sizes and turns each by its shape. Later sprites paint
 * over earlier ones.
 */
using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ECamera = Curbside.Engine.Camera;

namespace Curbside.Rendering;

/// <summary>Draws the flat sprites of the XY plane in sorting order, mapped to the screen as the camera sees them.</summary>
internal sealed class SpritePass(TextureLibrary textures)
{
    private const float Roundness = 0.35f;
    private readonly List<SpriteRenderer> _sorted = new(128);

    public void Draw(GameEngine engine, ECamera camera)
    {
        DrawOrder.Collect(engine.Registry<SpriteRenderer>(), _sorted, static s => s.SortingOrder);
        if (_sorted.Count == 0) return;
        // OrthographicSize is half the view's height in world units: a 720-pixel screen at size 5
        // gives 72 pixels per unit. The floor keeps a zero size from dividing by zero.
        float pixelsPerUnit = engine.Input.ScreenHeight / (2f * Math.Max(0.001f, camera.OrthographicSize));
        for (int i = 0; i < _sorted.Count; i++) DrawSprite(_sorted[i], camera, pixelsPerUnit);
    }

    private void DrawSprite(SpriteRenderer sprite, ECamera camera, float pixelsPerUnit)
    {
        var t = sprite.Transform;
        var p = t.Position;
        var centre = camera.WorldToScreenPoint2D(new Vector2(p.X, p.Y));
        var scale = t.LossyScale;
        // A negative scale would give a negative size; the absolute value draws such a sprite
        // unmirrored.
        float w = MathF.Abs(sprite.Size.X * scale.X) * pixelsPerUnit, h = MathF.Abs(sprite.Size.Y * scale.Y) * pixelsPerUnit;
        // The world turns counter-clockwise about Z; the screen's y runs down, so the angle flips.
        float angle = -MathUtil.WrapSigned(t.EulerAngles.Z);
        var color = sprite.Color.ToRaylib();
        switch (sprite.Shape)
        {
            case SpriteShape.Rectangle:
                // The origin of half the size puts the sprite's middle, not its corner, on the
                // centre and turns it about that point.
                DrawRectanglePro(new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2, h / 2), angle, color);
                break;
            case SpriteShape.Textured:
                var tex = textures.Get(sprite.Texture);
                DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2, h / 2), angle, color);
                break;
            default:
                // These raylib calls take no rotation, so the matrix supplies it. The transform
                // set last acts first: scale, then turn, then move.
                Rlgl.PushMatrix();
                Rlgl.Translatef(centre.X, centre.Y, 0);
                Rlgl.Rotatef(angle, 0, 0, 1);
                if (sprite.Shape == SpriteShape.Rounded)
                    DrawRectangleRounded(new Rectangle(-w / 2, -h / 2, w, h), Roundness, 8, color);
                else
                {
                    // Stretches a circle of radius 1 into an ellipse w by h.
                    Rlgl.Scalef(w / 2, h / 2, 1);
                    DrawCircleSector(Vector2.Zero, 1f, 0, 360, 40, color);
                }
                Rlgl.PopMatrix();
                break;
        }
    }
}
