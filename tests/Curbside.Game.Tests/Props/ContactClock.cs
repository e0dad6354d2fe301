using Curbside.Engine;

namespace Curbside.Game.Tests.Props;

/// <summary>Notes the game time of each contact its object gets, so a test can time what follows from it.</summary>
public sealed class ContactClock : Behaviour
{
    public List<float> Times { get; } = new();

    protected override void OnCollisionEnter(Collision collision) => Times.Add(Time.Now);
}
