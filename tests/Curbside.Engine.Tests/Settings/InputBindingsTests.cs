/*
 * Exercises rebinding of keys and pad controls against the default bindings, with a new
 * InputBindings for each case so that no change leaks into the next. A clash depends on which
 * actions are read on the same screen, not on the key alone. Successful calls must change just the
 * requested binding, and refused ones must change nothing and say why.
 */
namespace Curbside.Engine.Tests.Settings;

public class InputBindingsTests
{
    [Theory]
    // A free key takes the slot.
    [InlineData(InputAction.Throttle, 0, Key.I, true, "")]
    [InlineData(InputAction.Hint, 1, Key.J, true, "")]
    // A key of another action read on the same screen is refused, naming who holds it.
    [InlineData(InputAction.Throttle, 0, Key.S, false, "S is already bound to Brake / reverse")]
    [InlineData(InputAction.Handbrake, 1, Key.C, false, "C is already bound to Change camera")]
    [InlineData(InputAction.Confirm, 0, Key.Up, false, "Up arrow is already bound to Menu up")]
    // The puzzle screen reads its own keys with the menu's.
    [InlineData(InputAction.Hint, 0, Key.Enter, false, "Enter is already bound to Confirm")]
    // Driving and the menus are never read together, so they may share keys.
    [InlineData(InputAction.Handbrake, 0, Key.Enter, true, "")]
    [InlineData(InputAction.MenuUp, 1, Key.W, true, "")]
    // The game's own keys stay its own.
    [InlineData(InputAction.Pause, 0, Key.Escape, false, "Escape is kept for the game itself")]
    [InlineData(InputAction.MenuDown, 0, Key.Tab, false, "Tab is kept for the game itself")]
    public void TryBindKey_TakesAFreeKey_RefusesAClashWithAWarning(InputAction action, int slot, Key key, bool bound, string warning)
    {
        var b = new InputBindings();
        // Kept so that a refused attempt can be shown to leave both keys and the pad control as
        // they were.
        var before = b[action];

        bool ok = b.TryBindKey(action, slot, key, out string said);

        Assert.Equal(bound, ok);
        if (bound)
        {
            Assert.Equal(key, b[action].KeyIn(slot));
            Assert.Equal("", said);
        }
        else
        {
            Assert.Equal(before, b[action]);
            Assert.Contains(warning, said);
        }
    }

    /// <summary>
    /// Pad controls follow the same screen grouping as keys: Undo clashes with Confirm on South,
    /// while MenuUp may take a stick direction.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Handbrake, PadControl.RightShoulder, true, "")]
    [InlineData(InputAction.Throttle, PadControl.LeftTrigger, false, "Left trigger is already bound to Brake / reverse")]
    [InlineData(InputAction.Undo, PadControl.South, false, "Pad A is already bound to Confirm")]
    [InlineData(InputAction.MenuUp, PadControl.LeftStickUp, true, "")]
    public void TryBindPad_TakesAFreeControl_RefusesAClashWithAWarning(InputAction action, PadControl pad, bool bound, string warning)
    {
        var b = new InputBindings();
        var before = b[action];

        bool ok = b.TryBindPad(action, pad, out string said);

        Assert.Equal(bound, ok);
        // The expected binding differs from the old one in its pad control alone, so binding a pad
        // must leave both keys in place.
        Assert.Equal(bound ? before with { Pad = pad } : before, b[action]);
        Assert.Contains(warning, said);
    }

    [Fact]
    public void TheSameKeyInTheOtherSlot_Moves_RatherThanShowingTwice()
    {
        var b = new InputBindings();
        // Up is the default second key of Throttle. Binding it to slot 0 replaces W and empties
        // slot 1, giving (Up, None), because an action's own key is no clash.
        Assert.True(b.TryBindKey(InputAction.Throttle, 0, Key.Up, out _));
        Assert.Equal(new ActionBinding(Key.Up, Key.None, PadControl.RightTrigger), b[InputAction.Throttle]);
    }

    [Fact]
    public void Defaults_HaveNoClashes_AndResetRestoresThem()
    {
        var b = new InputBindings();
        // Walks the actions by number from 0 up to Count, so Count has to stay last and the values
        // have to stay contiguous for the check to cover them.
        for (var a = (InputAction)0; a < InputAction.Count; a++)
        {
            // KeyOwner is given the action being checked and must not report it, since that action
            // does hold the key. Empty slots are skipped because None is shared by many actions.
            Assert.Null(b[a].Key == Key.None ? null : b.KeyOwner(a, b[a].Key));
            Assert.Null(b[a].AltKey == Key.None ? null : b.KeyOwner(a, b[a].AltKey));
        }
        // One key and one pad control are changed, on different actions, so the reset has to
        // restore both kinds.
        b.TryBindKey(InputAction.Throttle, 0, Key.I, out _);
        b.TryBindPad(InputAction.Pause, PadControl.North, out _);
        Assert.False(b.IsDefault());

        b.ResetToDefaults();

        Assert.True(b.IsDefault());
        // Compared with literal defaults as well, so the test does not rest on IsDefault alone.
        Assert.Equal(new ActionBinding(Key.W, Key.Up, PadControl.RightTrigger), b[InputAction.Throttle]);
    }
}
