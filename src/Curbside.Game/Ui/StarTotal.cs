using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Ui;

/// <summary>
/// A dark pill with a gold star and "EARNED / MOST" on it; it counts again each time it is shown, so a screen
/// opened after a level shows the new total.
/// </summary>
public sealed class StarTotal : Behaviour
{
    public Func<int> Earned = static () => 0;
    public int Most;
    public UiText Label = null!;

    /// <summary>A pill on <paramref name="spot"/> of its parent counting <paramref name="earned"/> of <paramref name="most"/> stars.</summary>
    public static StarTotal Add(Transform parent, string name, Spot spot, Func<int> earned, int most)
    {
        var pill = Widgets.Panel(parent, name, Palette.Panel, spot.Height / 2).Place(spot);
        pill.RaycastTarget = false;
        float icon = spot.Height * 0.62f, lead = spot.Height * 0.3f;
        StarRow.Icon(pill.Transform, "Star", filled: true).Place(new Spot(lead, 0, icon, icon) { Anchor = new Vector2(0, 0.5f) });
        var label = Widgets.Label(pill.Transform, "Count", "", Math.Max(18, spot.Height * 0.55f));
        var rect = label.GetComponent<UiRect>()!;
        // The count is centred in the room right of the star.
        rect.Position = new Vector2((lead + icon) / 2, 0);
        rect.Size = new Vector2(-(lead + icon), 0);
        var total = pill.GameObject.AddComponent<StarTotal>();
        total.Earned = earned;
        total.Most = most;
        total.Label = label;
        return total;
    }

    protected override void OnEnable() => Show(Earned(), Most);

    /// <summary>Shows "<paramref name="earned"/> / <paramref name="most"/>" without allocating.</summary>
    public void Show(int earned, int most)
    {
        Span<char> chars = stackalloc char[24];
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        earned.TryFormat(chars, out int n, default, culture);
        " / ".CopyTo(chars[n..]);
        n += 3;
        most.TryFormat(chars[n..], out int m, default, culture);
        Label.SetChars(chars[..(n + m)]);
    }
}
