using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Selection;

/// <summary>
/// The best stars and time along the foot of a level button, read again each time its panel opens; the level
/// number keeps the room above them.
/// </summary>
public sealed class LevelRecordView : Behaviour
{
    public const float StarSize = 20, TimeSize = 18, Strip = 26;

    public string ListId = "";
    public int Level;
    public StarRow Stars = null!;
    public UiText TimeText = null!;

    /// <summary>Adds the record to <paramref name="button"/>, a level button whose child 0 is its number.</summary>
    public static LevelRecordView Attach(UiButton button, string listId, int level)
    {
        var number = button.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!;
        number.Pivot = new Vector2(0.5f, 0);
        number.Position = Vector2.Zero;
        number.Size = new Vector2(0, -Strip);
        var view = button.GameObject.AddComponent<LevelRecordView>();
        view.ListId = listId;
        view.Level = level;
        view.Stars = StarRow.Add(button.Transform, "Stars", StarSize, Anchor.BottomLeft, new Vector2(10, -6));
        view.TimeText = Widgets.Label(button.Transform, "Time", "", TimeSize, TextAlign.Right).Place(new Spot(-10, -6, 62, StarSize) { Anchor = Anchor.BottomRight });
        return view;
    }

    protected override void OnEnable() => Show(LevelRecord.Of(ListId, Level));

    public void Show(LevelRecord record)
    {
        Stars.Show(record.Stars);
        Span<char> chars = stackalloc char[16];
        TimeText.SetChars(chars[..record.FormatTime(chars)]);
    }
}
