using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>Restart handler of the practice lot.</summary>
public sealed class RestartButtonScript : Behaviour
{
    public void Restart() => SceneManager.LoadScene(SceneIds.PuzzlePracticeName);
}
