namespace Knotwit.Levels.Level_089;

/// <summary>The brinjal of level 89 (its place is tagged "brinjol"), and the judge: the first frame all six are
/// placed it wins the level, once.</summary>
public sealed class Brinjol : GardenVegetable
{
    public const string PlaceTag = "brinjol";

    public SceneObject? BrinjolPos;
    public bool m_Runed;
    public Level_089? Lvl089;
    public Cucumb? Cucumber;
    public Leeks? Leeks;
    public Leeks1? Leeks1;
    public Corn? Corn;
    public Carrot? Carrot;

    public override string TargetTag => PlaceTag;
    protected override SceneObject? Place => BrinjolPos;

    public override void Update()
    {
        if (m_Runed) return;
        if (Cucumber is { Pass: true } && Corn is { Pass: true } && Carrot is { Pass: true } && Leeks is { Pass: true }
            && Pass && Leeks1 is { Pass: true })
        {
            Lvl089?.LevelWin();
            m_Runed = true;
        }
    }
}
