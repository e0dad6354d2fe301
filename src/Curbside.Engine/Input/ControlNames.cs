/*
 * Looks up display names by using the enum value as an array index, so a value outside its table
 * throws.
 */
namespace Curbside.Engine;

/// <summary>The names the settings panel and its warnings show for keys, pad controls and actions.</summary>
public static class ControlNames
{
    /// <summary>
    /// Entries must stay in the numeric order of InputAction; inserting an action in the enum alone
    /// shifts every later label.
    /// </summary>
    private static readonly string[] Actions =
    [
        "Accelerate", "Brake / reverse", "Steer left", "Steer right", "Handbrake", "Change camera", "Pause", "Retry level",
        "Menu up", "Menu down", "Menu left", "Menu right", "Confirm", "Back",
        "Undo move", "Hint", "Restart board",
    ];

    /// <summary>
    /// The same rule ties this order to PadControl.
    /// </summary>
    private static readonly string[] Pads =
    [
        "—", "Pad A", "Pad B", "Pad X", "Pad Y", "Left bumper", "Right bumper", "Start", "Select", "D-pad up",
        "D-pad down", "D-pad left", "D-pad right", "Left trigger", "Right trigger", "Left stick left",
        "Left stick right", "Left stick up", "Left stick down",
    ];

    private static readonly string[] Keys = BuildKeys();

    public static string Of(InputAction action) => Actions[(int)action];
    public static string Of(PadControl pad) => Pads[(int)pad];
    public static string Of(Key key) => Keys[(int)key];

    private static string[] BuildKeys()
    {
        var names = new string[(int)Key.Count];
        // Every key first gets its enum name, then those that need clearer text are replaced:
        // Key.Left becomes "Left arrow", while Key.Z stays "Z".
        for (int i = 0; i < names.Length; i++) names[i] = ((Key)i).ToString();
        names[(int)Key.None] = "—";
        names[(int)Key.Up] = "Up arrow";
        names[(int)Key.Down] = "Down arrow";
        names[(int)Key.Left] = "Left arrow";
        names[(int)Key.Right] = "Right arrow";
        names[(int)Key.LeftShift] = "Left Shift";
        names[(int)Key.RightShift] = "Right Shift";
        names[(int)Key.LeftControl] = "Left Ctrl";
        names[(int)Key.RightControl] = "Right Ctrl";
        return names;
    }
}
