using Curbside.Engine;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Ui;

/// <summary>
/// A side view of a car model drawn to its own proportions (length, body and cabin, wheel size and spacing),
/// nose to the right, so a van, a coupe and a jeep read as different cars even as flat pictures.
/// </summary>
public static class CarPicture
{
    /// <summary>Canvas units per metre: the longest car fills most of the picture's width.</summary>
    public const float Scale = 58f;
    public const float Width = 320, Height = 140;

    public static UiRect Build(Transform parent, string name, CarStyle style, Color paint)
    {
        var car = Widgets.Group(parent, name);
        car.At(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Width, Height));
        const float k = Scale;
        float bodyBottom = style.Clearance * k, bodyTop = (style.Clearance + style.BodyHeight) * k;
        float cabinX = -style.CabinOffset * k;
        Shape(car.Transform, "Cabin", paint.Scaled(0.85f), 14, cabinX, -bodyTop + 4, style.CabinLength * k, style.CabinHeight * k + 4);
        Shape(car.Transform, "Window", Palette.Water.Scaled(0.8f), 8, cabinX, -bodyTop - 2, style.CabinLength * k - 14, style.CabinHeight * k - 8);
        Shape(car.Transform, "Body", paint, 12, 0, -bodyBottom, style.Length * k, style.BodyHeight * k);
        Shape(car.Transform, "HeadLight", Palette.Coin, 3, style.Length * k / 2 - 6, -bodyTop + 8, 10, 8);
        Shape(car.Transform, "TailLight", Palette.Bad, 3, -style.Length * k / 2 + 6, -bodyTop + 8, 10, 8);
        float d = 2 * style.WheelRadius * k;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * style.WheelBase * k / 2;
            Shape(car.Transform, "Wheel", Color.Rgb(20, 20, 24), d / 2, x, 0, d, d);
            Shape(car.Transform, "Rim", Palette.TextDim, d / 4, x, -d / 4, d / 2, d / 2);
        }
        return car;
    }

    /// <summary>A rounded shape standing on a height above the picture's bottom edge, centred at x.</summary>
    private static void Shape(Transform parent, string name, Color color, float radius, float x, float bottom, float w, float h)
    {
        var shape = Widgets.Panel(parent, name, color, radius).Place(0.5f, 1f, x, bottom, w, h);
        shape.RaycastTarget = false;
    }
}
