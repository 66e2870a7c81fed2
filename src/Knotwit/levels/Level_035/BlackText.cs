using Knotwit.Levels;

namespace Knotwit;

/// <summary>On the question's draggable word black: when it meets the dog, the dog takes its colour.</summary>
public sealed class BlackText : Component, ITriggerEnter2D
{
    public Level_035? Lvl035;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag == Level_035.DogTag) Lvl035?.changeDog();
    }
}
