using Curbside.Engine;

namespace Curbside.Game.Driving.Cars;

/// <summary>Extra parts that give a car its own silhouette.</summary>
[Flags]
public enum CarFeatures
{
    None = 0,
    Spoiler = 1,
    RoofSign = 2,
    LightBar = 4,
    CargoBed = 8,
    HoodScoop = 16,
    Stripes = 32,
    SpareTyre = 64,
    RollBar = 128,
    RoofRack = 256,
    SideSkirts = 512,
    CargoBox = 1024,
}

/// <summary>The roofline of a car's glass house, from the engine's three cabins.</summary>
public enum Roofline
{
    /// <summary>A raked screen and a sloped rear glass over a boot.</summary>
    Saloon = PrimitiveMesh.SaloonCabin,
    /// <summary>A tail dropping almost straight down: hatchbacks, vans, off-roaders, pickup cabs.</summary>
    Hatch = PrimitiveMesh.HatchCabin,
    /// <summary>A long rear glass running down to the tail: coupés and sports cars.</summary>
    Fastback = PrimitiveMesh.FastbackCabin,
}

/// <summary>
/// The proportions and colours of one car model, in metres. The body is a rounded box above the ground clearance;
/// the cabin, its roof narrower than its base after <see cref="Roof"/>, sits on it, shifted along the car (negative = toward the front, which faces −Z). How the car drives is
/// its <see cref="Curbside.Vehicle.CarHandling"/>.
/// </summary>
public sealed record CarStyle(
    string Name,
    Color Paint,
    Color Trim,
    float Length,
    float Width,
    float BodyHeight,
    float Clearance,
    float CabinLength,
    float CabinHeight,
    float CabinOffset,
    float WheelRadius,
    float WheelBase,
    CarFeatures Features,
    Roofline Roof);
