namespace Curbside.Engine;

/// <summary>
/// The pixels per canvas unit: the fit of the reference resolution to the window, times the player's UI scale,
/// kept small enough that three quarters of the layout stays in view and large enough that the canvas's smallest
/// text is at least <see cref="MinTextPixels"/> high. Where the two disagree (a tiny window) the text wins.
/// </summary>
public static class UiScaling
{
    public const float MinTextPixels = 12f;
    /// <summary>The share of the reference layout that must stay inside the window as the UI scale grows.</summary>
    public const float LayoutShare = 0.75f;

    public static float Scale(float width, float height, float referenceWidth, float referenceHeight, int scalePercent, float smallestText)
    {
        float fit = Math.Min(width / referenceWidth, height / referenceHeight);
        float wanted = scalePercent <= PlayerSettings.AutoUiScale ? fit : fit * scalePercent / 100f;
        float most = Math.Max(fit, Math.Min(width / (referenceWidth * LayoutShare), height / (referenceHeight * LayoutShare)));
        float least = MinTextPixels / Math.Max(1f, smallestText);
        return Math.Max(Math.Min(wanted, most), least);
    }
}
