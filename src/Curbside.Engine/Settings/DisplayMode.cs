/*
 * Lists the window modes; Windowed comes first, so new PlayerSettings start with it.
 */
namespace Curbside.Engine;

public enum DisplayMode { Windowed, Fullscreen, Borderless }
