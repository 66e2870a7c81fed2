/*
 * Turns synthesized samples into raylib sounds and streams and tracks what is playing under
 * integer voice handles. TryOpen checks for a device and loads the clips; Play then hands out a
 * new handle, which Stop and SetVolume look up in m_Voices. A one-shot's alias is reused by later
 * voices, so the alias records its current owner, and an old handle cannot touch a newer sound.
 * Update must run each frame to feed streams and drop finished voices, and Dispose releases the
 * native memory that the streams read.
 */
using System.Runtime.InteropServices;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Audio;

/// <summary>
/// Plays the synthesized clips through raylib's sound device. One-shots are sound aliases, so a clip can
/// overlap itself (up to <see cref="MaxVoicesPerClip"/>, the oldest giving way); looping voices are music
/// streams that <see cref="Update"/> keeps fed each frame, so the loop has no gap.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int MaxVoicesPerClip = 8;

    private readonly ILogger m_Logger;
    private readonly Dictionary<string, ClipData> m_Clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> m_Voices = new();
    /// <summary>
    /// Filled and emptied by Update, and kept as a field so that no list is allocated each frame.
    /// </summary>
    private readonly List<int> m_Finished = new();
    /// <summary>
    /// Names already warned about, so a missing clip is logged once and not at each Play.
    /// </summary>
    private readonly HashSet<string> m_Unknown = new(StringComparer.Ordinal);
    private int m_NextVoice;
    private long m_PlayCount;

    /// <summary>
    /// The first entry in Aliases wraps Sound itself; later ones are raylib aliases sharing its
    /// samples. Dispose relies on that order.
    /// </summary>
    private sealed class ClipData
    {
        public required string Name;
        public required Sound Sound;
        public readonly List<Alias> Aliases = new();
        public byte* Wav;
        public int WavLength;
    }

    /// <summary>
    /// Owner is the handle of the voice using this alias, or -1 when free. StartedAt is a play
    /// counter, not a time, and serves only to find the oldest.
    /// </summary>
    private sealed class Alias
    {
        public Sound Sound;
        public int Owner = -1;
        public long StartedAt;
    }

    /// <summary>
    /// Holds either a music stream of its own or a borrowed alias; IsMusic tells which field is
    /// valid.
    /// </summary>
    private sealed class Voice
    {
        public Alias? Alias;
        public Music Music;
        public bool IsMusic;
    }

    private RaylibAudioOutput(ILogger logger) => m_Logger = logger;

    /// <summary>Opens the sound device and loads the clips, made only once there is a device to play them;
    /// null (after one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(Func<IReadOnlyList<SynthesizedClip>> clips, ILogger logger)
    {
        if (!AudioDevices.WorthTrying())
        {
            logger.LogInformation("No sound card or sound server found; the game runs silent");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            logger.LogWarning("No sound device could be opened; the game runs silent");
            return null;
        }
        var output = new RaylibAudioOutput(logger);
        foreach (var clip in clips()) output.Load(clip);
        logger.LogInformation("Sound device opened with {Count} sounds", output.m_Clips.Count);
        return output;
    }

    private void Load(SynthesizedClip clip)
    {
        var wav = WavEncoder.Encode(clip.Samples, clip.SampleRate);
        // Native memory keeps a fixed address, which the music streams need because they go on
        // reading these bytes after this method returns.
        var native = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(native, wav.Length));
        Wave wave;
        fixed (byte* ext = ".wav\0"u8) wave = Raylib.LoadWaveFromMemory((sbyte*)ext, native, wav.Length);
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib.UnloadWave(wave);
        var data = new ClipData { Name = clip.Clip.Name, Sound = sound, Wav = native, WavLength = wav.Length };
        data.Aliases.Add(new Alias { Sound = sound });
        m_Clips[clip.Clip.Name] = data;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!m_Clips.TryGetValue(clip.Name, out var data))
        {
            if (m_Unknown.Add(clip.Name)) m_Logger.LogWarning("No sound named {Clip}; it stays silent", clip.Name);
            return -1;
        }
        var id = m_NextVoice++;
        volume = Math.Clamp(volume, 0, 1);
        if (loop)
        {
            Music music;
            // The stream reads the WAV bytes as it plays; they live as long as this output.
            fixed (byte* ext = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, data.Wav, data.WavLength);
            // The handle taken above is then simply skipped; handles need to be unique, not
            // consecutive.
            if (!Raylib.IsMusicValid(music)) return -1;
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            m_Voices[id] = new Voice { Music = music, IsMusic = true };
            return id;
        }
        var alias = FreeAlias(data);
        // The alias may still belong to a voice that was cut off, or that ended since the last
        // Update. Forgetting that voice makes its handle do nothing from here on.
        if (alias.Owner >= 0) m_Voices.Remove(alias.Owner);
        alias.Owner = id;
        alias.StartedAt = m_PlayCount++;
        Raylib.SetSoundVolume(alias.Sound, volume);
        Raylib.PlaySound(alias.Sound);
        m_Voices[id] = new Voice { Alias = alias };
        return id;
    }

    /// <summary>
    /// Prefers a silent alias, then a new one, and only at the limit cuts off the oldest. With
    /// eight playing, started at counts 10 to 17, the one at 10 is stopped and returned. Load adds
    /// the first alias, so oldest is set whenever the loop finds none silent.
    /// </summary>
    private static Alias FreeAlias(ClipData data)
    {
        Alias? oldest = null;
        foreach (var a in data.Aliases)
        {
            if (!Raylib.IsSoundPlaying(a.Sound)) return a;
            if (oldest is null || a.StartedAt < oldest.StartedAt) oldest = a;
        }
        if (data.Aliases.Count < MaxVoicesPerClip)
        {
            var a = new Alias { Sound = Raylib.LoadSoundAlias(data.Sound) };
            data.Aliases.Add(a);
            return a;
        }
        Raylib.StopSound(oldest!.Sound);
        return oldest;
    }

    /// <summary>
    /// A handle that is unknown, finished or -1 is ignored, so callers need not track when a
    /// one-shot ends.
    /// </summary>
    public void Stop(int voice)
    {
        if (!m_Voices.Remove(voice, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else if (v.Alias is { } a && a.Owner == voice)
        {
            Raylib.StopSound(a.Sound);
            a.Owner = -1;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!m_Voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0, 1);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else if (v.Alias is { } a && a.Owner == voice) Raylib.SetSoundVolume(a.Sound, volume);
    }

    /// <summary>
    /// Just the one-shots that were sounding when Pause ran, so Resume leaves the rest alone.
    /// </summary>
    private readonly List<Sound> m_Paused = new();
    private bool m_IsPaused;

    /// <summary>Holds every voice where it is (the player is away); <see cref="Resume"/> plays them on from there.</summary>
    public void Pause()
    {
        // Pauses do not nest: one Resume undoes any number of them.
        if (m_IsPaused) return;
        m_IsPaused = true;
        foreach (var v in m_Voices.Values)
        {
            if (v.IsMusic) Raylib.PauseMusicStream(v.Music);
            else if (v.Alias is { } a && Raylib.IsSoundPlaying(a.Sound))
            {
                Raylib.PauseSound(a.Sound);
                m_Paused.Add(a.Sound);
            }
        }
    }

    public void Resume()
    {
        if (!m_IsPaused) return;
        m_IsPaused = false;
        foreach (var v in m_Voices.Values)
        {
            // A stream stopped during the pause has already left m_Voices, so an unloaded one is
            // not resumed.
            if (v.IsMusic) Raylib.ResumeMusicStream(v.Music);
        }
        foreach (var sound in m_Paused) Raylib.ResumeSound(sound);
        m_Paused.Clear();
    }

    /// <summary>Once a frame: feeds the looping streams and forgets finished one-shots.</summary>
    public void Update()
    {
        m_Finished.Clear();
        foreach (var (id, v) in m_Voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (v.Alias is { } a && (a.Owner != id || !Raylib.IsSoundPlaying(a.Sound))) m_Finished.Add(id);
        }
        // Removal waits until the walk over m_Voices is done. The alias is freed only if this
        // voice still owns it, since a newer one may have taken it.
        foreach (var id in m_Finished)
        {
            if (m_Voices.Remove(id, out var v) && v.Alias is { } a && a.Owner == id) a.Owner = -1;
        }
    }

    public void Dispose()
    {
        // The order matters: streams stop before the WAV bytes they read are freed, aliases go
        // before the sound whose samples they share, and the device closes last. Stop removes from
        // m_Voices, hence the copy of the keys.
        foreach (var id in m_Voices.Keys.ToArray()) Stop(id);
        foreach (var c in m_Clips.Values)
        {
            // Starts at 1 because entry 0 is the sound itself, unloaded on its own below.
            for (var i = 1; i < c.Aliases.Count; i++) Raylib.UnloadSoundAlias(c.Aliases[i].Sound);
            Raylib.UnloadSound(c.Sound);
            NativeMemory.Free(c.Wav);
        }
        m_Clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
