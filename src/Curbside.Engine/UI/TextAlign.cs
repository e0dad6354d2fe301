/*
 * Gives the choices for a UiText label's alignment.
 */
namespace Curbside.Engine;

/// <summary>
/// Left is the zero value, yet UiText starts at Center.
/// </summary>
public enum TextAlign { Left, Center, Right }
