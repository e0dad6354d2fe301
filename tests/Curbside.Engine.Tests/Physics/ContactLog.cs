/*
 * Records contact callbacks as strings, so a test can compare the whole list, order included, with
 * what it expects. A test attaches the component to an object and steps the world; the overrides
 * then append to Calls as they are invoked. Nothing clears the list, so an expectation covers the
 * whole run.
 */
using Curbside.Engine;

namespace Curbside.Engine.Tests.Simulation;

/// <summary>Writes every contact call it gets as "Call:otherTag" into a list.</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Stays null until the first solid 3D contact; a later one overwrites it.
    /// </summary>
    public Collision? LastCollision { get; private set; }
    public System.Numerics.Vector3 LastRelativeVelocity { get; private set; }

    /// <summary>
    /// The colon closes the name, so Count("TriggerEnter") does not also count "TriggerEnter2D:..."
    /// entries.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c.StartsWith(call + ":", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.Tag);
    protected override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.Tag);

    protected override void OnCollisionEnter(Collision collision)
    {
        Calls.Add("CollisionEnter:" + collision.GameObject.Tag);
        LastCollision = collision;
        LastRelativeVelocity = collision.RelativeVelocity;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Calls.Add("TriggerEnter2D:" + other.Tag);
    protected override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit2D:" + other.Tag);
    protected override void OnCollisionEnter2D(Collision2D collision) => Calls.Add("CollisionEnter2D:" + collision.GameObject.Tag);
}
