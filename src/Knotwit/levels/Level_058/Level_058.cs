using System.Collections;

namespace Knotwit.Levels;

/// <summary>Level 58: a locked phone whose unlock knob already sits at the right end of its track. Sliding it
/// all the way left (value 0) wins. A press and release on the level that moved right or not at all is a wrong
/// answer; after every release the knob glides back to the right end at one track a second.</summary>
public sealed partial class Level_058 : BaseLevel, ILevelTemplate, IPointerDownHandler, IPointerUpHandler
{
    public const string HintText = "Slide the arrow to the left";
    public const string WinText = "Your concentration is good";

    /// <summary>Pointer x in screen pixels at the press and at the release.</summary>
    private float m_DragStart;
    private float m_DragEnd;

    public Slider? UnlockSlider;

    private Routine? m_Return;

    public void OnPointerDown(PointerEventData e)
    {
        m_DragStart = e.Position.X;
        // The finger has the knob now: a glide still under way would pull it from under the finger.
        if (m_Return is { } r) StopRoutine(r);
        m_Return = null;
    }

    public void OnPointerUp(PointerEventData e)
    {
        m_DragEnd = e.Position.X;
        if (m_DragStart - m_DragEnd <= 0) LevelFail();
        m_Return = StartRoutine(ReturnSlider());
    }

    /// <summary>Bound to the slider's value change.</summary>
    public void OnSliderChange()
    {
        if (UnlockSlider is not null && UnlockSlider.Value <= 0) LevelWin();
    }

    private IEnumerator ReturnSlider()
    {
        if (UnlockSlider is null || UnlockSlider.Value <= 0) yield break;
        while (UnlockSlider.Value < 1)
        {
            UnlockSlider.Value += World.Clock.DeltaTime;
            yield return null;
        }
    }

    private const float Travel = 230;
    private const float SliderY = -300;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        // The whole level takes the press and the release (anything on it that is not the slider).
        k.Root.AddComponent<Image>().Color = Color.Clear;
        k.Root.GetComponent<Image>()!.RaycastTarget = true;

        k.Question("Unlock the phone!");
        var phone = k.Art("Phone", Phone.Body, 0, -40).Object;
        k.In(phone).Art("Padlock", Phone.Padlock, 0, 250);
        k.In(phone).Label("Clock", "07:35", 0, 120, 320, 110, Theme.Display, Palette.White, bold: true);
        k.In(phone).Label("Date", "Friday", 0, 40, 320, 50, Theme.Body, Palette.White.WithAlpha(200));

        level.UnlockSlider = UnlockSliderOn(k.In(phone), level);
        return k.Root;
    }

    /// <summary>The slider at the foot of the lock screen, its knob at the right end. Its pointer area covers the
    /// track and the knob at the right end but not the track's left end, so only a slide brings the knob there.</summary>
    private static Slider UnlockSliderOn(LevelBuilder k, Level_058 level)
    {
        k.Art("Track", Phone.Track(Travel), 0, SliderY);
        k.Label("SlideToUnlock", "slide to unlock", -Phone.KnobSize / 2 + 6, SliderY, Travel, 60, Theme.Small, Palette.White.WithAlpha(220));
        var o = k.Element("UnlockSlider", 0, SliderY, Travel, Phone.KnobSize);
        const float grabLeft = -Travel / 2 + 24, grabRight = Travel / 2 + Phone.KnobSize / 2 + 6;
        k.In(o).Panel("Grab", (grabLeft + grabRight) / 2, 0, grabRight - grabLeft, Phone.KnobSize + 20, Color.Clear, hitTest: true);
        var slider = o.AddComponent<Slider>();
        slider.Handle = k.In(o).Art("Arrow", Phone.Knob, Travel / 2, 0).Object;
        slider.SetValueWithoutNotify(1);
        slider.OnValueChanged.AddListener(_ => level.OnSliderChange());
        o.AddComponent<UnlockSliderPress>().Level = level;
        return slider;
    }
}
