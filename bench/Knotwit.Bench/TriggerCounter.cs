using Knotwit.Engine;

namespace Knotwit.Bench;

/// <summary>Counts trigger contacts, as a game's drop zone would look at them.</summary>
internal sealed class TriggerCounter : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public static long Stays;
    public static long Changes;

    public void OnTriggerEnter2D(Collider2D other) => Changes++;
    public void OnTriggerStay2D(Collider2D other) => Stays++;
    public void OnTriggerExit2D(Collider2D other) => Changes++;
}
