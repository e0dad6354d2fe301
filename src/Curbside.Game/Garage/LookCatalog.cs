using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>The variants every car offers, by variant index, with the names and colours the panels show.</summary>
public static class LookCatalog
{
    /// <summary>Paint 0 is the car's factory colour; its swatch shows <see cref="FactorySwatch"/>.</summary>
    public static readonly string[] PaintNames =
        ["Factory", "Racing Red", "Ocean Blue", "Lime", "Sunburst", "Midnight", "Pearl", "Violet", "Tangerine", "Teal"];

    public static readonly Color FactorySwatch = Color.Rgb(200, 200, 210);

    public static readonly Color[] Paints =
    [
        Color.White, Color.Rgb(206, 30, 38), Color.Rgb(24, 92, 210), Color.Rgb(120, 200, 40), Color.Rgb(250, 196, 20),
        Color.Rgb(26, 28, 36), Color.Rgb(236, 238, 240), Color.Rgb(120, 56, 190), Color.Rgb(255, 118, 24), Color.Rgb(20, 160, 150),
    ];

    /// <summary>The livery colour that goes with each paint.</summary>
    public static readonly Color[] Liveries =
    [
        Color.Rgb(240, 240, 240), Color.Rgb(250, 250, 250), Color.Rgb(255, 200, 40), Color.Rgb(20, 30, 20), Color.Rgb(20, 20, 24),
        Color.Rgb(255, 90, 30), Color.Rgb(200, 30, 40), Color.Rgb(255, 210, 60), Color.Rgb(20, 20, 24), Color.Rgb(250, 250, 250),
    ];

    public static readonly string[] RimNames = ["Chrome", "Gold", "Black Sport", "Red Ring", "Blue Turbine"];
    public static readonly string[] SpoilerNames = ["Stock", "Ducktail", "Wing", "GT Wing"];
    public static readonly string[] RoofNames = ["Stock", "Roof Box", "Light Pod", "Air Scoop"];

    public static int PaintCount => Paints.Length;
    public static int RimCount => RimNames.Length;
    public static int SpoilerCount => SpoilerNames.Length;
    public static int RoofCount => RoofNames.Length;

    public const float SuspensionMin = 0.05f;
    public const float SuspensionMax = 0.4f;
    /// <summary>The travel a car gets when the player never touched the slider.</summary>
    public const float SuspensionDefault = 0.2f;
    public const float CamberMin = -8f;
    public const float CamberMax = 8f;
    public const int WindowTextLimit = 16;
}
