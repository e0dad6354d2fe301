using System.Globalization;

namespace Curbside.Game.TrafficJam;

/// <summary>Cached "0%".."100%" labels, so a filling bar formats no text while it runs.</summary>
internal static class Percent
{
    private static readonly string[] Labels = Build();

    public static string Text(int percent) =>
        percent >= 0 && percent < Labels.Length ? Labels[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";

    private static string[] Build()
    {
        var labels = new string[101];
        for (int i = 0; i < labels.Length; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
