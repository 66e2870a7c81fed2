using Microsoft.Extensions.Logging;

namespace Knotwit.Levels.Level_089;

/// <summary>Level 89: six vegetables, each dragged into the hollow of its own shape in the garden bed. A placed one
/// snaps in and stays; the sixth placed wins (judged by <see cref="Brinjol"/>). One let go anywhere else is a wrong
/// answer and glides back to its own home.</summary>
public sealed partial class Level_089 : BaseLevel, ILevelTemplate, IDropHandler
{
    /// <summary>Empty: this level's hint is a picture (<see cref="Level089HintPicture"/>).</summary>
    public const string HintText = "";
    public const string WinText = "Ha ha! Im the Road Runner";

    public const float ReturnSpeed = 500;

    // Each vegetable's home is the origin of its own home slot, so the six start apart.
    public static readonly Vector3 CarrotPosition = Vector3.Zero;
    public static readonly Vector3 CucumberPosition = Vector3.Zero;
    public static readonly Vector3 BrinjolPosition = Vector3.Zero;
    public static readonly Vector3 Leeks1Position = Vector3.Zero;
    public static readonly Vector3 LeeksPosition = Vector3.Zero;
    public static readonly Vector3 CornPosition = Vector3.Zero;

    public SceneObject? CarrotTransform;
    public SceneObject? CucumberTransform;
    public SceneObject? BrinjolTransform;
    public SceneObject? Leeks1Transform;
    public SceneObject? LeeksTransform;
    public SceneObject? CornTransform;

    public override void Awake()
    {
        base.Awake();
        if (CarrotTransform is not null) CarrotTransform.LocalPosition = CarrotPosition;
        if (CucumberTransform is not null) CucumberTransform.LocalPosition = CucumberPosition;
        if (BrinjolTransform is not null) BrinjolTransform.LocalPosition = BrinjolPosition;
        if (Leeks1Transform is not null) Leeks1Transform.LocalPosition = Leeks1Position;
        if (LeeksTransform is not null) LeeksTransform.LocalPosition = LeeksPosition;
        if (CornTransform is not null) CornTransform.LocalPosition = CornPosition;
    }

    /// <summary>A drop over the level's background: nothing (the vegetable's own release decides).</summary>
    public void OnDrop(PointerEventData e) { }

    public void ResetCarrotPosition()
    {
        Log.LogDebug("ceca");
        FailAndGlideHome(CarrotTransform, CarrotPosition, ReturnSpeed);
    }

    public void ResetCucumberPosition() => FailAndGlideHome(CucumberTransform, CucumberPosition, ReturnSpeed);
    public void ResetBrinjolPosition() => FailAndGlideHome(BrinjolTransform, BrinjolPosition, ReturnSpeed);
    public void ResetLeeks1Position() => FailAndGlideHome(Leeks1Transform, Leeks1Position, ReturnSpeed);
    public void ResetLeeksPosition() => FailAndGlideHome(LeeksTransform, LeeksPosition, ReturnSpeed);
    public void ResetCornPosition() => FailAndGlideHome(CornTransform, CornPosition, ReturnSpeed);

    // Homes on the shelf (by vegetable: carrot, cucumber, brinjal, leeks1, leeks, corn) and, shuffled, their places
    // in the bed, so no vegetable lies straight above its own place.
    private static readonly Vector2[] s_Homes = [new(-220, 300), new(0, 300), new(220, 300), new(-220, 180), new(0, 180), new(220, 180)];
    private static readonly Vector2[] s_Places = [new(220, -250), new(-220, -60), new(0, -250), new(220, -60), new(-220, -250), new(0, -60)];
    private static readonly string[] s_Tags = [Carrot.PlaceTag, Cucumb.PlaceTag, Brinjol.PlaceTag, Leeks1.PlaceTag, Leeks.PlaceTag, Corn.PlaceTag];

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("Put every vegetable back in its own place.");
        k.Panel("Shelf", 0, 240, 680, 250, Palette.PaperDark, Theme.PanelRadius);
        k.Panel("Bed", 0, -155, 680, 420, Palette.Wood, Theme.PanelRadius);
        k.Art("Grass", Scenery.Grass, 0, -395);

        var places = new SceneObject[GardenVegetables.Count];
        for (var i = 0; i < places.Length; i++)
        {
            var place = k.Art(GardenVegetables.Names[i] + "Place", GardenVegetables.Hollows[i], s_Places[i].X, s_Places[i].Y).Object;
            place.Tag = s_Tags[i];
            LevelKit.Trigger(place, 90, 40);
            places[i] = place;
        }

        var pieces = new SceneObject[GardenVegetables.Count];
        for (var i = 0; i < pieces.Length; i++)
        {
            var home = k.Element(GardenVegetables.Names[i] + "Home", s_Homes[i].X, s_Homes[i].Y, 10, 10);
            var drag = k.In(home).Draggable(GardenVegetables.Names[i], GardenVegetables.Vegetables[i], Vector3.Zero);
            LevelKit.Trigger(drag.Object, 60, 30);
            pieces[i] = drag.Object;
        }
        (level.CarrotTransform, level.CucumberTransform, level.BrinjolTransform) = (pieces[0], pieces[1], pieces[2]);
        (level.Leeks1Transform, level.LeeksTransform, level.CornTransform) = (pieces[3], pieces[4], pieces[5]);

        var carrot = Bind<Carrot>(pieces[0], level.ResetCarrotPosition);
        carrot.CarrotPos = places[0];
        var cucumber = Bind<Cucumb>(pieces[1], level.ResetCucumberPosition);
        cucumber.CucumbPos = places[1];
        var brinjal = Bind<Brinjol>(pieces[2], level.ResetBrinjolPosition);
        brinjal.BrinjolPos = places[2];
        var leeks1 = Bind<Leeks1>(pieces[3], level.ResetLeeks1Position);
        leeks1.Leeks1Pos = places[3];
        var leeks = Bind<Leeks>(pieces[4], level.ResetLeeksPosition);
        leeks.LeeksPos = places[4];
        var corn = Bind<Corn>(pieces[5], level.ResetCornPosition);
        corn.CornPos = places[5];
        (brinjal.Lvl089, brinjal.Cucumber, brinjal.Leeks, brinjal.Leeks1, brinjal.Corn, brinjal.Carrot) =
            (level, cucumber, leeks, leeks1, corn, carrot);
        return k.Root;
    }

    // Only a release that placed nothing fails and returns: the reset goes through the vegetable's own release.
    private static T Bind<T>(SceneObject piece, Action reset) where T : GardenVegetable, new()
    {
        var vegetable = piece.AddComponent<T>();
        vegetable.DragDrop = piece.GetComponent<Controllers.DragDrop>();
        vegetable.Reset = reset;
        vegetable.DragDrop!.OnDragging.AddListener(vegetable.Carried);
        vegetable.DragDrop.OnDrop.AddListener(vegetable.Released);
        return vegetable;
    }
}
