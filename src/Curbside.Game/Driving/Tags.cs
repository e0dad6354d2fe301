namespace Curbside.Game.Driving;

/// <summary>The exact tag texts the driving levels tell objects apart by.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerCar = "PlayerCar";
    public const string Opponent = "Opponent";
    public const string Finish = "Finish";
    public const string LevelComplete = "levelcomplete";
    public const string Coin = "coin";
    public const string Collider = "collider";
    public const string Hurdle = "Hurdle";
    public const string MovingCube = "MovingCube";
    public const string StopMovement = "StopMovement";
    public const string AnimatorObject = "animator_obj";
    public const string ButtonSound = "buttonsound";
    public const string GameplayMusic = "gmplay";
    public const string Ground = "ground";
    /// <summary>Markers that open the first and the second barrier of a pair.</summary>
    public const string Open = "open";
    public const string Open2 = "open2";
    public const string Container = "container";
    public const string Water = "water";
    public const string CheckPoint = "CheckPoint";
}
