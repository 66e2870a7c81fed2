namespace Knotwit.Levels.Level_053;

/// <summary>On the yellow blob: meeting the blue one turns it green and takes the blue away.</summary>
public sealed class Yellow : Component, ITriggerEnter2D
{
    public Level_053? ColorCheck;
    public SceneObject? ColYellow;
    public SceneObject? Green;
    public SceneObject? Blue;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.LogColourContact(other.Object.Tag);
        if (other.Object.Tag != Level_053.BlueTag || ColorCheck is null || ColorCheck.Win) return;
        // Both blobs hear the same contact: the first one mixes, keeping the blob in the player's hand.
        if (Level_053.IsHeld(Blue) && Blue?.GetComponent<Blue>() is { } held) held.Mix();
        else Mix();
    }

    public void Mix()
    {
        if (ColorCheck is null) return;
        ColorCheck.Win = true;
        Blue?.SetActive(false);
        ColYellow?.SetActive(false);
        Green?.SetActive(true);
    }
}
