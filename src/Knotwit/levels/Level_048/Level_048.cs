namespace Knotwit.Levels;

/// <summary>Level 48: two rain clouds hang over the girl, each the handle of a slider along the sky. Both slid
/// to their outer ends (value at most 0.1) stop the rain and win; the level never fails.</summary>
public sealed partial class Level_048 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Move the clouds";
    public const string WinText = "Thank you";

    /// <summary>How near its outer end a cloud must be. Slider values are floats: compared as floats, a slider
    /// standing at 0.1 counts (as a double, 0.1f is a hair above 0.1 and would not).</summary>
    public const float ClearedValue = 0.1f;

    public SceneObject? Rain;
    public Slider? LeftSlider;
    public Slider? RightSlider;
    /// <summary>The girl in the rain, and the same girl once it stops.</summary>
    public SceneObject? Sad;
    public SceneObject? Happy;

    private bool m_LeftClowd;
    private bool m_RightClowd;

    /// <summary>Bound to the left slider's value change.</summary>
    public void OnLeftSliderChange()
    {
        m_LeftClowd = LeftSlider is not null && LeftSlider.Value <= ClearedValue;
        if (m_LeftClowd) CheckAnswar();
    }

    /// <summary>Bound to the right slider's value change.</summary>
    public void OnRightSliderChange()
    {
        m_RightClowd = RightSlider is not null && RightSlider.Value <= ClearedValue;
        if (m_RightClowd) CheckAnswar();
    }

    /// <summary>Both clouds gone: the rain stops and the level is won, once; the clouds stay where they are.</summary>
    public void CheckAnswar()
    {
        if (!m_LeftClowd || !m_RightClowd || Won) return;
        Rain?.SetActive(false);
        Sad?.SetActive(false);
        Happy?.SetActive(true);
        if (LeftSlider is not null) LeftSlider.Interactable = false;
        if (RightSlider is not null) RightSlider.Interactable = false;
        LevelWin();
    }

    private const float CloudY = 250;
    private const float GirlY = -190;
    /// <summary>The slider tracks: the clouds meet over the girl at value 1 and reach the screen's sides at 0.</summary>
    private const float TrackCentre = 165;
    private const float TrackLength = 190;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("She is getting wet. Help her!");
        k.Art("Sun", Scenery.Sun, 0, CloudY + 10, 1.2f);
        k.Art("Grass", Scenery.Grass, 0, -400);
        level.Sad = k.Art("WetGirl", Passersby.WetGirl, 0, GirlY).Object;
        level.Happy = LevelKit.Hidden(k.Art("DryGirl", Passersby.DryGirl, 0, GirlY).Object);

        var rain = k.Element("Rain", 0, 0, 720, 1280);
        level.Rain = rain;
        level.LeftSlider = Cloud(k, rain, "Left", -1, level.OnLeftSliderChange);
        level.RightSlider = Cloud(k, rain, "Right", 1, level.OnRightSliderChange);
        return k.Root;
    }

    /// <summary>One cloud on its slider. The right slider is the left one turned half round, so both run from
    /// their outer end (0) to the middle (1); its cloud is turned back upright.</summary>
    private static Slider Cloud(LevelBuilder k, SceneObject rain, string side, int sign, Action onChange)
    {
        var track = k.Element(side + "Slider", sign * TrackCentre, CloudY, TrackLength, Weather.CloudHeight);
        if (sign > 0) track.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        var handle = k.In(track).Element(side + "Cloud", 0, 0, Weather.CloudWidth, Weather.CloudHeight);
        var picture = k.In(handle).Picture("Picture", Weather.RainCloud, 0, 0, Weather.CloudWidth, Weather.CloudHeight, hitTest: true);
        if (sign > 0) picture.Object.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);

        var drops = k.In(rain).Art(side + "Rain", Weather.Rain, 0, CloudY - Weather.CloudHeight / 2 - Weather.RainHeight / 2 + 10).Object;
        drops.AddComponent<RainUnderCloud>().Cloud = handle;

        var slider = track.AddComponent<Slider>();
        slider.Handle = handle;
        slider.SetValueWithoutNotify(1);
        slider.OnValueChanged.AddListener(_ => onChange());
        return slider;
    }
}
