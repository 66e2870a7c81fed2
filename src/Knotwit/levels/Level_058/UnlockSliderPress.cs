namespace Knotwit.Levels;

/// <summary>On the unlock slider: a press on the slider is taken by the slider, so the level would never learn
/// of it. This hands the slider's press and release on to the level, which judges every press and release.</summary>
public sealed class UnlockSliderPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public Level_058? Level;

    public void OnPointerDown(PointerEventData e) => Level?.OnPointerDown(e);

    public void OnPointerUp(PointerEventData e) => Level?.OnPointerUp(e);
}
