/*
 * Loads picture files into GPU textures and keeps one entry for each path string. Get answers from
 * the dictionary or runs Load, which finds the file through Resolve and uploads it. Raylib needs
 * its graphics context for this, so a path's first Get and Dispose must run while the window is
 * open.
 */
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Rendering;

/// <summary>PNG textures of pictures, loaded on first use and kept; a missing file is reported once.</summary>
public sealed class TextureCache(ILogger logger) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> m_Textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (m_Textures.TryGetValue(path, out var t)) return t;
        t = Load(path);
        // A null is stored too, so a failed picture costs one disk search and one warning, and a
        // file added later is not seen until Dispose empties the dictionary.
        m_Textures[path] = t;
        return t;
    }

    private Texture2D? Load(string path)
    {
        var file = Resolve(path);
        if (file is null)
        {
            logger.LogWarning("Picture texture {Path} not found; drawing its shapes instead", path);
            return null;
        }
        var texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            logger.LogWarning("Picture texture {Path} could not be read; drawing its shapes instead", file);
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        // Raylib picks a filter that uses the mipmaps only if they already exist, so this follows
        // their generation.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Absolute paths as they are; relative ones beside the program, in its assets folder, or in the working folder.</summary>
    private static string? Resolve(string path)
    {
        if (Path.IsPathRooted(path)) return File.Exists(path) ? path : null;
        foreach (var folder in new[] { AppContext.BaseDirectory, Path.Join(AppContext.BaseDirectory, "assets"), Environment.CurrentDirectory })
        {
            var full = Path.Join(folder, path);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var t in m_Textures.Values)
        {
            if (t is { } texture) Raylib.UnloadTexture(texture);
        }
        m_Textures.Clear();
    }
}
