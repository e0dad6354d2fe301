namespace Curbside.Engine;

/// <summary>What the player last used: the on-screen driving controls show for the pointer and hide for the others.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
