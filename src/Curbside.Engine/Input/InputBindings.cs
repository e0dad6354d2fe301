namespace Curbside.Engine;

/// <summary>
/// Which keys and pad controls perform each action. A rebinding that would give a key or pad control to two
/// actions read on the same screen is refused with a warning saying who holds it.
/// </summary>
public sealed class InputBindings
{
    public const int KeySlots = 2;
    /// <summary>Escape always backs out and pauses, F11 turns fullscreen, Tab and Shift+Tab walk the buttons.</summary>
    private static readonly Key[] Reserved = [Engine.Key.Escape, Engine.Key.F11, Engine.Key.F12, Engine.Key.Tab];

    private readonly ActionBinding[] _map = new ActionBinding[(int)InputAction.Count];

    public InputBindings() => ResetToDefaults();

    public ActionBinding this[InputAction action] => _map[(int)action];

    public static ActionBinding Default(InputAction action) => action switch
    {
        InputAction.Throttle => new(Key.W, Key.Up, PadControl.RightTrigger),
        InputAction.Brake => new(Key.S, Key.Down, PadControl.LeftTrigger),
        InputAction.SteerLeft => new(Key.A, Key.Left, PadControl.LeftStickLeft),
        InputAction.SteerRight => new(Key.D, Key.Right, PadControl.LeftStickRight),
        InputAction.Handbrake => new(Key.Space, Key.None, PadControl.South),
        InputAction.ChangeCamera => new(Key.C, Key.None, PadControl.Select),
        // Escape pauses too, whatever is bound here.
        InputAction.Pause => new(Key.P, Key.None, PadControl.Start),
        InputAction.RetryLevel => new(Key.R, Key.None, PadControl.North),
        InputAction.MenuUp => new(Key.Up, Key.None, PadControl.DpadUp),
        InputAction.MenuDown => new(Key.Down, Key.None, PadControl.DpadDown),
        InputAction.MenuLeft => new(Key.Left, Key.None, PadControl.DpadLeft),
        InputAction.MenuRight => new(Key.Right, Key.None, PadControl.DpadRight),
        InputAction.Confirm => new(Key.Enter, Key.Space, PadControl.South),
        // Escape backs out whatever is bound here.
        InputAction.Back => new(Key.None, Key.None, PadControl.East),
        // Ctrl+Z undoes too, whatever is bound here.
        InputAction.Undo => new(Key.Backspace, Key.None, PadControl.West),
        InputAction.Hint => new(Key.H, Key.None, PadControl.North),
        InputAction.RestartBoard => new(Key.R, Key.None, PadControl.None),
        _ => default,
    };

    public static ActionGroup GroupOf(InputAction action) => action switch
    {
        <= InputAction.RetryLevel => ActionGroup.Driving,
        <= InputAction.Back => ActionGroup.Menu,
        _ => ActionGroup.Puzzle,
    };

    /// <summary>The puzzle's play screen reads its own actions and the menu's together; a level reads only its own.</summary>
    public static bool ReadTogether(ActionGroup a, ActionGroup b) =>
        a == b || (a != ActionGroup.Driving && b != ActionGroup.Driving);

    public void ResetToDefaults()
    {
        for (int i = 0; i < _map.Length; i++) _map[i] = Default((InputAction)i);
    }

    /// <summary>Sets a binding as it is, for reading a file; the reader checks clashes itself.</summary>
    public void Set(InputAction action, ActionBinding binding) => _map[(int)action] = binding;

    public bool TryBindKey(InputAction action, int slot, Key key, out string warning)
    {
        warning = "";
        if (key == Key.None) return false;
        if (Array.IndexOf(Reserved, key) >= 0)
        {
            warning = $"{ControlNames.Of(key)} is kept for the game itself and cannot be bound.";
            return false;
        }
        var owner = KeyOwner(action, key);
        if (owner is { } other && other != action)
        {
            warning = $"{ControlNames.Of(key)} is already bound to {ControlNames.Of(other)}.";
            return false;
        }
        var b = _map[(int)action];
        // The same key in the other slot of the same action moves, rather than appearing twice.
        _map[(int)action] = slot == 0
            ? b with { Key = key, AltKey = b.AltKey == key ? Key.None : b.AltKey }
            : b with { AltKey = key, Key = b.Key == key ? Key.None : b.Key };
        return true;
    }

    public bool TryBindPad(InputAction action, PadControl pad, out string warning)
    {
        warning = "";
        if (pad == PadControl.None) return false;
        var group = GroupOf(action);
        for (int i = 0; i < _map.Length; i++)
        {
            var other = (InputAction)i;
            if (other == action || _map[i].Pad != pad || !ReadTogether(group, GroupOf(other))) continue;
            warning = $"{ControlNames.Of(pad)} is already bound to {ControlNames.Of(other)}.";
            return false;
        }
        _map[(int)action] = _map[(int)action] with { Pad = pad };
        return true;
    }

    /// <summary>The action read alongside <paramref name="action"/> that already uses <paramref name="key"/>, if any.</summary>
    public InputAction? KeyOwner(InputAction action, Key key)
    {
        var group = GroupOf(action);
        for (int i = 0; i < _map.Length; i++)
        {
            var other = (InputAction)i;
            if (other != action && _map[i].Uses(key) && ReadTogether(group, GroupOf(other))) return other;
        }
        return null;
    }

    public bool IsDefault()
    {
        for (int i = 0; i < _map.Length; i++)
            if (_map[i] != Default((InputAction)i)) return false;
        return true;
    }
}
