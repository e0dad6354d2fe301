using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Ui;

/// <summary>
/// Three small stars side by side: the earned ones filled in gold, the rest dim outlines. Drawn as images, so
/// they show whatever the font holds.
/// </summary>
public sealed class StarRow : Component
{
    public const int Most = 3;
    public static readonly Color Earned = Palette.Coin;
    public static readonly Color Missing = Palette.TextDim.WithAlpha(0.75f);

    private readonly UiImage[] _stars = new UiImage[Most];

    /// <summary>How many stars show filled.</summary>
    public int Shown { get; private set; } = -1;

    public UiImage Star(int index) => _stars[index];

    /// <summary>
    /// A row of three stars <paramref name="size"/> units high, anchored and pivoted at its parent's
    /// <paramref name="anchor"/>, <paramref name="offset"/> away; it shows none earned.
    /// </summary>
    public static StarRow Add(Transform parent, string name, float size, Vector2 anchor, Vector2 offset)
    {
        float pitch = size * 1.1f;
        var group = Widgets.Group(parent, name).At(anchor, offset, new Vector2(pitch * (Most - 1) + size, size));
        var row = group.GameObject.AddComponent<StarRow>();
        for (int i = 0; i < Most; i++)
            row._stars[i] = Icon(group.Transform, "Star" + (i + 1), filled: false).Place(new Spot(i * pitch, 0, size, size) { Anchor = Anchor.TopLeft });
        row.Show(0);
        return row;
    }

    /// <summary>One star image, gold and filled or a dim outline; it never catches the pointer.</summary>
    public static UiImage Icon(Transform parent, string name, bool filled)
    {
        var star = Widgets.Panel(parent, name, filled ? Earned : Missing, 0);
        star.Texture = filled ? TextureNames.Star : TextureNames.StarOutline;
        star.RaycastTarget = false;
        return star;
    }

    /// <summary>Fills the first <paramref name="stars"/> (limited to 0..3); nothing changes when that count already shows.</summary>
    public void Show(int stars)
    {
        stars = Math.Clamp(stars, 0, Most);
        if (stars == Shown) return;
        Shown = stars;
        for (int i = 0; i < Most; i++)
        {
            bool filled = i < stars;
            _stars[i].Texture = filled ? TextureNames.Star : TextureNames.StarOutline;
            _stars[i].Color = filled ? Earned : Missing;
        }
    }
}
