namespace Curbside.Engine;

/// <summary>A one-line text entry: click to focus, type, Enter or a click elsewhere ends the edit.</summary>
public sealed class UiTextField : Component
{
    public string Text { get; private set; } = "";
    /// <summary>0 = no limit; characters past the limit are refused.</summary>
    public int CharacterLimit { get; set; }
    public bool Focused { get; internal set; }
    public string Placeholder { get; set; } = "";
    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    /// <summary>Replaces the text, cut to the limit; true when it fitted whole.</summary>
    public bool SetText(string text)
    {
        bool fits = CharacterLimit <= 0 || text.Length <= CharacterLimit;
        string next = fits ? text : text[..CharacterLimit];
        if (next != Text)
        {
            Text = next;
            Notify(ValueChanged);
        }
        return fits;
    }

    /// <summary>Adds one typed character; refused (false) at the limit or for control characters.</summary>
    public bool Type(char c)
    {
        if (char.IsControl(c)) return false;
        if (CharacterLimit > 0 && Text.Length >= CharacterLimit) return false;
        Text += c;
        Notify(ValueChanged);
        return true;
    }

    public void Backspace()
    {
        if (Text.Length == 0) return;
        Text = Text[..^1];
        Notify(ValueChanged);
    }

    public void Submit()
    {
        Focused = false;
        Notify(EndEdit);
    }

    private void Notify(Action<string>? handler)
    {
        try { handler?.Invoke(Text); }
        catch (Exception e) { Log.Fault($"Text field handler of '{Name}'", e); }
    }
}
