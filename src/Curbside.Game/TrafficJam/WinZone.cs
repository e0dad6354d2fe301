using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>A trigger past the exit: whatever enters it shows the win panel.</summary>
public sealed class WinZone : Behaviour
{
    public GameObject? WinPanel;
    public PuzzleBoard? Board;
    public bool IsWin;

    protected override void Awake() => WinPanel?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsWin) Board?.Won();
        WinPanel?.SetActive(true);
        IsWin = true;
    }
}
