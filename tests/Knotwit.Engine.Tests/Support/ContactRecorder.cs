/*
 * Turns physics callbacks into entries a test can compare in order: enters and exits are logged
 * under the receiver's name, while stays only raise a counter.
 */
namespace Knotwit.Engine.Tests.Support;

/// <summary>Records trigger and collision events its object receives, naming the other object.</summary>
internal sealed class ContactRecorder : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public CallLog Calls = new();
    public int Stays;
    /// <summary>
    /// Set on enter and not cleared on exit, so it can still be read after contact ends.
    /// </summary>
    public Collision2D? LastCollision;

    public void OnTriggerEnter2D(Collider2D other) => Calls.Add(Name, $"trigger enter {other.Name}");
    public void OnTriggerStay2D(Collider2D other) => Stays++;
    public void OnTriggerExit2D(Collider2D other) => Calls.Add(Name, $"trigger exit {other.Name}");

    public void OnCollisionEnter2D(Collision2D c)
    {
        LastCollision = c;
        Calls.Add(Name, $"collision enter {c.Object.Name}");
    }

    public void OnCollisionExit2D(Collision2D c) => Calls.Add(Name, $"collision exit {c.Object.Name}");
}
