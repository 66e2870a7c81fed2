namespace Knotwit.Levels.Level_053;

/// <summary>On the blue blob: meeting the yellow one turns it green and takes the yellow away.</summary>
public sealed class Blue : Component, ITriggerEnter2D
{
    public Level_053? ColorCheck;
    public SceneObject? ColBlue;
    public SceneObject? Green1;
    public SceneObject? Yellow;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.LogColourContact(other.Object.Tag);
        if (other.Object.Tag != Level_053.YellowTag || ColorCheck is null || ColorCheck.Win) return;
        // Both blobs hear the same contact: the first one mixes. The blob in the player's hand is the one that
        // stays (as green), so a drag never loses what it holds.
        if (Level_053.IsHeld(Yellow) && Yellow?.GetComponent<Yellow>() is { } held) held.Mix();
        else Mix();
    }

    public void Mix()
    {
        if (ColorCheck is null) return;
        ColorCheck.Win = true;
        ColBlue?.SetActive(false);
        Green1?.SetActive(true);
        Yellow?.SetActive(false);
    }
}
