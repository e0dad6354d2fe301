/*
 * Gives the texts that identify stored garage choices; changing one, even the doubled letters in
 * "spoilerr", "Suspensionss" or "Camberr", would lose touch with values saved under the old text.
 */
namespace Curbside.Game.Garage;

/// <summary>The saved keys the garage reads and writes.</summary>
public static class GarageKeys
{
    public const string PrizeMoney = "PrizeMoney";
    public const string Moode = "Moode";
    public const string Bodycolor = "Bodycolor";
    public const string Tyrecolor = "Tyrecolor";
    public const string Spoiler = "spoilerr";
    public const string Roof = "Roof";
    public const string Suspension = "Suspensionss";
    public const string Camber = "Camberr";
    public const string Windowname = "Windowname";
}
