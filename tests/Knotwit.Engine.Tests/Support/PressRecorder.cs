/*
 * Writes presses, releases and clicks into one log, so a test can check their order as well as how
 * many came.
 */
namespace Knotwit.Engine.Tests.Support;

/// <summary>Records presses, releases and clicks.</summary>
internal sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public CallLog Calls = new();

    public void OnPointerDown(PointerEventData e) => Calls.Add(Name, "down");
    public void OnPointerUp(PointerEventData e) => Calls.Add(Name, "up");
    public void OnPointerClick(PointerEventData e) => Calls.Add(Name, "click");
}
