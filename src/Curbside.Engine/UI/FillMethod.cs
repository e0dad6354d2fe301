/*
 * Lists the fill choices; None is zero and so the default.
 */
namespace Curbside.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial }
