/*
 * Assembles a car from layered sprites and keeps no state of its own. Build works out the drawn
 * length, picks the Saloon or Truck parts and then adds the lights, while Beams makes a separate
 * object that the caller can show or hide. Everything goes through Frame.Part, which turns
 * car-relative positions into the parent's x and y, so the part lists needn't know which way the
 * car points. The order argument runs from 3 for beams to 9 for the windshield's shine and decides
 * what covers what.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>
/// Draws a car seen from above as children of its object: shadow, body, glass, lights; trucks get a cab and a box,
/// the player's car racing stripes. Parts are laid out along the car (front positive) and across it.
/// </summary>
internal static class CarSprites
{
    public const float Width = 0.8f;
    /// <summary>
    /// Taken off the whole length, so a centred car stops 0.06 short of its cells at each end. This
    /// is drawing only; the collider has its own Clearance.
    /// </summary>
    public const float EndGap = 0.12f;

    public static void Build(Transform car, BoardCar layout, Color body, bool faceForward)
    {
        float len = layout.Length * PuzzleBoard.Cell - EndGap;
        var frame = new Frame(car, layout.Horizontal, faceForward);
        frame.Part("Shadow", SpriteShape.Rounded, BoardPalette.Shadow, 0, 0, Width, len, 4, new Vector2(0.05f, -0.07f));
        frame.Part("Mirrors", SpriteShape.Rounded, body.Scaled(0.7f), len / 2 - 0.55f, 0, Width + 0.1f, 0.08f, 5);
        // A player car of three cells or more still takes the Saloon branch, because only that one
        // draws the stripes.
        if (layout.Length >= 3 && !layout.IsPlayer) Truck(frame, body, len);
        else Saloon(frame, body, len, layout.IsPlayer);
        for (int side = -1; side <= 1; side += 2)
        {
            frame.Part("Headlight", SpriteShape.Circle, BoardPalette.Headlight, len / 2 - 0.08f, side * Width * 0.32f, 0.13f, 0.13f, 8);
            frame.Part("TailLight", SpriteShape.Rounded, BoardPalette.TailLight, -len / 2 + 0.04f, side * Width * 0.3f, 0.16f, 0.07f, 8);
        }
    }

    /// <summary>Two beams ahead of the car, shown when its way out is free.</summary>
    public static GameObject Beams(Transform car, BoardCar layout)
    {
        float len = layout.Length * PuzzleBoard.Cell - EndGap;
        var root = new GameObject("Headlights", car);
        var frame = new Frame(root.Transform, layout.Horizontal, true);
        // Each beam is 1.3 long and centred 0.6 past the nose, so it starts 0.05 under the car and
        // ends 1.25 ahead. Order 3 keeps that overlap below the shadow and body.
        for (int side = -1; side <= 1; side += 2)
            frame.Part("Beam", SpriteShape.Rounded, BoardPalette.Beam, len / 2 + 0.6f, side * Width * 0.3f, 0.36f, 1.3f, 3);
        return root;
    }

    private static void Saloon(Frame frame, Color body, float len, bool player)
    {
        frame.Part("Body", SpriteShape.Rounded, body, 0, 0, Width, len, 5);
        frame.Part("Bonnet", SpriteShape.Rounded, body.Scaled(1.12f), len / 2 - 0.28f, 0, Width * 0.8f, 0.34f, 6);
        frame.Part("Roof", SpriteShape.Rounded, body.Scaled(0.86f), -0.08f, 0, Width * 0.7f, len * 0.34f, 6);
        if (player)
            for (int side = -1; side <= 1; side += 2)
                frame.Part("Stripe", SpriteShape.Rectangle, BoardPalette.PlayerStripe, 0, side * 0.09f, 0.08f, len - 0.1f, 7);
        frame.Part("Windshield", SpriteShape.Rounded, BoardPalette.Glass, len * 0.12f, 0, Width * 0.72f, 0.24f, 8);
        frame.Part("WindshieldShine", SpriteShape.Rounded, BoardPalette.GlassShine, len * 0.12f + 0.04f, -Width * 0.14f, Width * 0.22f, 0.07f, 9);
        frame.Part("RearWindow", SpriteShape.Rounded, BoardPalette.Glass, -len * 0.34f, 0, Width * 0.66f, 0.15f, 8);
    }

    private static void Truck(Frame frame, Color body, float len)
    {
        const float cab = 0.86f;
        // The cab fills the front 0.86 and the box starts at the tail, so the 0.04 subtracted here
        // is the visible gap between them.
        float box = len - cab - 0.04f;
        frame.Part("Cab", SpriteShape.Rounded, body, len / 2 - cab / 2, 0, Width, cab, 5);
        frame.Part("Windshield", SpriteShape.Rounded, BoardPalette.Glass, len / 2 - 0.4f, 0, Width * 0.76f, 0.22f, 8);
        frame.Part("CabRoof", SpriteShape.Rounded, body.Scaled(0.85f), len / 2 - 0.7f, 0, Width * 0.7f, 0.22f, 6);
        frame.Part("Box", SpriteShape.Rounded, Color.Rgb(232, 234, 238), -len / 2 + box / 2, 0, Width * 0.96f, box, 5);
        frame.Part("BoxStripe", SpriteShape.Rectangle, body, -len / 2 + box / 2, 0, Width * 0.96f, 0.14f, 6);
        frame.Part("BoxRidges", SpriteShape.Rectangle, Color.Rgb(200, 204, 212), -len / 2 + box / 2, 0, 0.05f, box - 0.2f, 6);
    }

    /// <summary>Lays parts out in car terms: "along" towards the front, "across" to the car's left side.</summary>
    private readonly struct Frame(Transform parent, bool horizontal, bool faceForward)
    {
        public void Part(string name, SpriteShape shape, Color color, float along, float across, float width, float length, int order,
            Vector2 shift = default)
        {
            // Only the along value flips for a car facing backward; across keeps its sign, which
            // matters just for the off-centre windshield shine.
            float a = faceForward ? along : -along;
            // A forward car points to +x when horizontal and to -y when vertical: a headlight at
            // along 0.9, across 0.25 lands at (0.9, 0.25) or (0.25, -0.9).
            var position = horizontal ? new Vector2(a, across) : new Vector2(across, -a);
            var size = horizontal ? new Vector2(length, width) : new Vector2(width, length);
            // The shift is added after the turn, so the shadow falls the same way under every car.
            Sprites.Add(parent, name, shape, color, position + shift, size, order);
        }
    }
}
