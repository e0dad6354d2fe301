/*
 * Landscape is 0, so a ScreenOrientation left unset reads as Landscape.
 */
namespace Curbside.Engine;

public enum ScreenOrientation { Landscape, Portrait }
