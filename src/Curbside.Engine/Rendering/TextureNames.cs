namespace Curbside.Engine;

/// <summary>The textures the host generates in code; a material names one of these.</summary>
public static class TextureNames
{
    public const string Checker = "checker";
    public const string RoadLines = "road";
    public const string Stripes = "stripes";
    public const string Asphalt = "asphalt";
    public const string Grass = "grass";
    public const string Water = "water";
    public const string ParkingBay = "bay";
    public const string Arrow = "arrow";
    /// <summary>A row of chevrons pointing along +U on a clear background, for guidance strips that scroll.</summary>
    public const string Chevrons = "chevrons";
    /// <summary>Red and white diagonal stripes, for barriers and kerbs.</summary>
    public const string RedStripes = "stripes-red";
    /// <summary>A light wall with a grid of windows, four across and four up.</summary>
    public const string Facade = "facade";
    /// <summary>Square paving slabs, for pavements and docks.</summary>
    public const string Paving = "paving";
    /// <summary>A black blot, solid in the middle and fading out to clear at the edges, for shadows on the ground.</summary>
    public const string SoftShadow = "shadow";
    /// <summary>A round white glow fading out to clear, for the halo of a lamp; the material tints it.</summary>
    public const string Glow = "glow";
    /// <summary>A white five-pointed star on a clear background, pointing up; the image tints it.</summary>
    public const string Star = "star";
    /// <summary>The outline of <see cref="Star"/> alone, for a star not yet earned.</summary>
    public const string StarOutline = "star-outline";
    /// <summary>A white heaped cloud with a flat, greyer base on a clear background, for the sky.</summary>
    public const string Cloud = "cloud";
}
