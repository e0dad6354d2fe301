using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>A short message over the garage that shows for a few seconds and hides itself again.</summary>
public sealed class FeedbackLabel : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public UiText? label;
    public UiImage? face;

    public string Message => label?.Text ?? "";

    public void Show(string message, Color color)
    {
        if (label != null) label.Text = message;
        if (face != null) face.Color = color;
        GameObject.SetActive(true);
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    private void Hide() => GameObject.SetActive(false);
}
