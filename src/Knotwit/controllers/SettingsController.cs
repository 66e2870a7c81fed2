using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The settings screen's two switches, music and sound effects. A switch stores 1 (on) or 0 (off); the
/// players read the stored value every frame, so nothing else needs telling.</summary>
public sealed class SettingsController : Component
{
    public const string MusicKey = "MusicVolume";
    public const string FxKey = "FxVolume";

    private float m_MusicVol;
    private float m_FxVol;
    /// <summary>The switch picture for on.</summary>
    public Picture? Ok;
    /// <summary>The switch picture for off.</summary>
    public Picture? Close;
    public Image? MusicStatImg;
    public Image? FxStatImg;
    public TextLabel? TitleText;

    public override void Awake()
    {
        Read();
        Show(FxStatImg, m_FxVol);
        Show(MusicStatImg, m_MusicVol);
    }

    public override void Start()
    {
        if (TitleText is not null) TitleText.Text = "Settings";
        Read();
    }

    public void setFxVol()
    {
        if (m_FxVol != 1) OnSoundVolume();
        else MuteSoundVolume();
    }

    public void MuteSoundVolume() => SetFx(0);
    public void OnSoundVolume() => SetFx(1);

    public void setMusicVol()
    {
        if (m_MusicVol != 1) OnmusicVol();
        else MuteMusic();
    }

    public void MuteMusic() => SetMusic(0);
    public void OnmusicVol() => SetMusic(1);

    private void SetFx(float volume)
    {
        m_FxVol = volume;
        World.Prefs.SetFloat(FxKey, volume);
        Show(FxStatImg, volume);
    }

    private void SetMusic(float volume)
    {
        m_MusicVol = volume;
        World.Prefs.SetFloat(MusicKey, volume);
        Show(MusicStatImg, volume);
    }

    private void Read()
    {
        m_MusicVol = World.Prefs.GetFloat(MusicKey, 1);
        m_FxVol = World.Prefs.GetFloat(FxKey, 1);
    }

    // Only exactly 1 counts as on.
    private void Show(Image? image, float volume)
    {
        if (image is not null) image.Picture = volume == 1 ? Ok : Close;
    }
}
