namespace Curbside.Engine;

/// <summary>When the on-screen driving controls show: Auto follows the device that drives.</summary>
public enum OnScreenControls { Auto, Always, Never }
