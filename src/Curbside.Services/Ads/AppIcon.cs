/*
 * Draws a promoted app's icon from flat rounded shapes and a text label, with no image file. Build
 * creates the coloured tile first, then hangs the road, car and initials under it as children
 * placed relative to the tile. Sizes are written for a tile 160 units wide and scaled to the side
 * asked for.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Services.Ads.CardUi;

namespace Curbside.Services.Ads;

/// <summary>A promoted app's icon, drawn from rounded shapes: a tile in the app's colour, a road, a little car and its initials.</summary>
public static class AppIcon
{
    private static readonly Color[] Tiles =
    [
        Color.Rgb(240, 120, 40), Color.Rgb(30, 160, 170), Color.Rgb(60, 110, 220),
        Color.Rgb(210, 60, 70), Color.Rgb(140, 80, 210), Color.Rgb(60, 170, 90),
    ];

    /// <summary>
    /// Number counts from 1: app 1 takes the first colour, app 6 the last, and app 7 wraps round to
    /// the first. A Number of 0 would give index -1 and throw.
    /// </summary>
    public static Color TileColor(PromotedApp app) => Tiles[(app.Number - 1) % Tiles.Length];

    /// <summary>Builds the icon as a child of <paramref name="parent"/>, <paramref name="side"/> units square, centred at the anchor.</summary>
    public static UiImage Build(Transform parent, string name, PromotedApp app, float side, Vector2 anchor, Vector2 position)
    {
        // At side 168, as the ad card asks, k is 1.05 and the 38-unit road becomes 39.9 high.
        float k = side / 160f;
        var face = TileColor(app);
        var tile = Place(Image(parent, name, face, 34 * k), anchor, position, new Vector2(side, side));
        tile.RaycastTarget = false;
        var t = tile.Transform;
        var bottom = new Vector2(0.5f, 1f);
        // Offsets run from the tile's lower edge with y growing downwards, so a negative y lifts a
        // part up.
        Part(t, "Road", face.Scaled(0.55f), 0, bottom, new Vector2(0, -14 * k), new Vector2(side - 20 * k, 38 * k));
        Part(t, "Lane", Color.Rgb(250, 240, 200), 2 * k, bottom, new Vector2(0, -31 * k), new Vector2(70 * k, 5 * k));
        Part(t, "Cabin", Color.Rgb(235, 240, 250), 10 * k, bottom, new Vector2(4 * k, -72 * k), new Vector2(56 * k, 26 * k));
        Part(t, "Body", Color.Rgb(250, 250, 252), 12 * k, bottom, new Vector2(0, -52 * k), new Vector2(104 * k, 30 * k));
        Part(t, "WheelBack", Color.Rgb(30, 32, 40), 11 * k, bottom, new Vector2(-30 * k, -40 * k), new Vector2(22 * k, 22 * k));
        Part(t, "WheelFront", Color.Rgb(30, 32, 40), 11 * k, bottom, new Vector2(30 * k, -40 * k), new Vector2(22 * k, 22 * k));
        var initials = Text(t, "Initials", app.Initials, 46 * k, Color.White);
        Place(initials, new Vector2(0.5f, 0f), new Vector2(0, 12 * k), new Vector2(side, 54 * k));
        return tile;
    }

    private static void Part(Transform parent, string name, Color color, float radius, Vector2 anchor, Vector2 position, Vector2 size) =>
        Place(Image(parent, name, color, radius), anchor, position, size).RaycastTarget = false;
}
