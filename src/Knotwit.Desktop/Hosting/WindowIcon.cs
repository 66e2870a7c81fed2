using Knotwit.Desktop.Rendering;
using Knotwit.Engine;
using Knotwit.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Knotwit.Desktop.Hosting;

/// <summary>The window's icon for the taskbar and the window list: the game's knot on a paper tile, drawn from
/// the game's own vector art at the sizes window systems ask for most.</summary>
public static class WindowIcon
{
    public static readonly int[] Sizes = [32, 64, 128];

    /// <summary>The tile and the knot of the start screen's logo.</summary>
    public static readonly Picture Picture = new PictureBuilder("WindowIcon", 200, 200)
        .RoundRect(0, 0, 196, 196, 46, Theme.Paper, Theme.PaperDark, outlineWidth: 6)
        .Include(Icons.Knot, 0, 6, 0.95f)
        .Build();

    private static Task<byte[][]>? s_Pixels;

    /// <summary>Starts drawing the icon on another thread (while the window is being made).</summary>
    public static void Prepare() => s_Pixels ??= Task.Run(() => Sizes.Select(s => PictureRaster.Render(Picture, s)).ToArray());

    /// <summary>Sets the icon on the open window.</summary>
    public static unsafe void Apply()
    {
        Prepare();
        var pixels = s_Pixels!.GetAwaiter().GetResult();
        var handles = pixels.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[Sizes.Length];
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window system copies the pixels.
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var h in handles) h.Free();
        }
    }
}
