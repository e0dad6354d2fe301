namespace Curbside.Game.Selection;

/// <summary>A highlight that follows its stored value on every frame.</summary>
public abstract class LiveLevelHighlight : LevelHighlight
{
    protected override void Update() => Apply();
}
