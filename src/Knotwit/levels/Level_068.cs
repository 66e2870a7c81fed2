namespace Knotwit.Levels;

/// <summary>Level 68: three people, one of them a thief, and a policeman. The thief looks as calm as the others
/// until the policeman is brought near him (the level's trigger area round the third person): then he sweats,
/// and tapping the sweating man wins. Tapping the other two fails.</summary>
public sealed partial class Level_068 : BaseLevel, ILevelTemplate, ITriggerEnter2D, ITriggerExit2D
{
    public const string HintText = "Drag the policeman close to the third person";
    public const string WinText = "There he is";

    public const string PoliceTag = "police";
    public const float PoliceReturnSpeed = 1000;

    public static readonly System.Numerics.Vector3 PolicePosition = new(-230, -330, 0);

    /// <summary>The third person, calm.</summary>
    public SceneObject? GoodRobber;
    /// <summary>The third person, sweating.</summary>
    public SceneObject? SwettyRob;
    public SceneObject? Police;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag == PoliceTag) Sweat(true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Object.Tag == PoliceTag) Sweat(false);
    }

    private void Sweat(bool sweating)
    {
        SwettyRob?.SetActive(sweating);
        GoodRobber?.SetActive(!sweating);
    }

    /// <summary>Bound to the policeman's release: let go under the bars or off the screen, he walks back.</summary>
    public void OnPoliceDrop()
    {
        if (Police is not null && LevelKit.OffLevel(Police.LocalPosition)) GlideHome(Police, PolicePosition, PoliceReturnSpeed);
    }

    /// <summary>He is caught: the policeman stays by him.</summary>
    protected override void AfterWin()
    {
        if (Police?.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
    }

    private const float PeopleY = 90;
    private const float ThiefX = 230;
    /// <summary>Where the back wall meets the floor, just above the suspects' feet.</summary>
    private const float FloorTop = PeopleY - 148;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("One of them is a thief. Who is it?");
        // One floor for everyone: the suspects stand at its back, by the wall, the policeman nearer, in front.
        k.Panel("Floor", 0, (FloorTop - 640) / 2, 720, FloorTop + 640, Palette.PaperDark);
        k.Panel("Skirting", 0, FloorTop, 720, 8, Palette.Wood);

        k.Tappable("LevelFail_Woman", Suspects.Woman, -ThiefX, PeopleY, level.LevelFail);
        k.Tappable("LevelFail_Grandpa", Suspects.Grandpa, 0, PeopleY, level.LevelFail);
        // The calm thief answers nothing: the riddle is to make him show himself.
        level.GoodRobber = k.Art("GoodRobber", Suspects.CalmThief, ThiefX, PeopleY).Object;
        level.SwettyRob = LevelKit.Hidden(k.Tappable("SwettyRob", Suspects.SweatingThief, ThiefX, PeopleY, level.LevelWin).Object);
        level.CorrectAnswer = k.Solution(ThiefX, PeopleY + 40, 300);
        // Near the thief: beside him or in front of him, not by the man in the middle.
        LevelKit.Trigger(k.Root, 260, 700, ThiefX + 50, PeopleY - 150);

        var police = k.Draggable("Police", Suspects.Policeman, PolicePosition, PoliceTag, 0.8f);
        LevelKit.Trigger(police.Object, 100, 200);
        police.OnDrop.AddListener(level.OnPoliceDrop);
        level.Police = police.Object;
        return k.Root;
    }
}
