/*
 * Checks what is produced for a release: the exported icon files, the read-me text for each system
 * and the macOS property list. The icon test exports into a temporary folder and walks the
 * container bytes by hand, passing each embedded picture through a helper that reads it back as a
 * PNG. The text tests work on returned strings and touch no files.
 */
using System.Buffers.Binary;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Packaging;
using Knotwit.Desktop.Rendering;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Packaging;

public class ReleaseFilesTests
{
    [Fact]
    public void The_exported_icons_hold_the_window_icon_as_png_pictures_in_each_container()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, ReleaseFiles.RunExport(folder.Path, TextWriter.Null));

        var png = PngImage.Read(folder.File(IconFiles.PngName));
        // Colour type 6 is a PNG with red, green, blue and alpha in each pixel.
        Assert.Equal((256, 256, 6), (png.Width, png.Height, png.ColorType));
        var drawn = PictureRaster.Render(WindowIcon.Picture, 256);
        foreach (var (x, y) in new[] { (128, 128), (40, 128), (3, 3), (200, 60) })
        {
            // The raster is rows of four bytes per pixel, so (40, 128) starts at (128 * 256 + 40)
            // * 4 = 131232. The fourth byte, alpha, is left out of the comparison.
            var at = (y * 256 + x) * 4;
            Assert.Equal((drawn[at], drawn[at + 1], drawn[at + 2]), png[x, y]);
        }

        // ICO: a directory of entries, each pointing at a whole PNG of the size it says (0 for 256).
        var ico = File.ReadAllBytes(folder.File(IconFiles.IcoName));
        // The picture count follows two 16-bit fields, and the entries start at byte 6, 16 bytes
        // each.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var picture = ReadPng(ico.AsSpan(offset, length).ToArray());
            // The size is a single byte, which cannot hold 256, so zero stands for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal((size, size), (picture.Width, picture.Height));
            sizes.Add(size);
        }
        Assert.Contains(256, sizes);
        Assert.Contains(32, sizes);

        // ICNS: its length in the header, then typed blocks whose lengths add up to it exactly.
        var icns = File.ReadAllBytes(folder.File(IconFiles.IcnsName));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, int>();
        // Starts past the 8-byte file header. A block's length includes its own 8 bytes of type
        // and length, hence the subtraction for the picture and the full length for the step.
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            types[type] = ReadPng(icns.AsSpan(at + 8, length - 8).ToArray()).Width;
            at += length;
            // With this check the loop can only end exactly at the end of the file, since a block
            // that overshoots fails here.
            Assert.True(at <= icns.Length, "a block runs past the end");
        }
        // Compares the whole set, so a missing, extra or wrongly sized block fails, whatever order
        // the blocks came in.
        Assert.Equal(new Dictionary<string, int> { ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 }, types);
    }

    /// <summary>
    /// The PNG reader takes a path, so the bytes go through a temporary file that is deleted on
    /// return; the picture must be fully read by then.
    /// </summary>
    private static PngImage ReadPng(byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("p.png");
        File.WriteAllBytes(path, bytes);
        return PngImage.Read(path);
    }

    [Theory]
    [InlineData(ReleaseFiles.System.Linux, "./knotwit", "./knotwit --help", "~/.local/share/knotwit")]
    [InlineData(ReleaseFiles.System.Windows, "knotwit.exe", "start /wait knotwit.exe --help", @"%APPDATA%\Knotwit")]
    [InlineData(ReleaseFiles.System.MacOS, "Knotwit.app", "Knotwit.app/Contents/MacOS/knotwit --help", "~/Library/Application Support/Knotwit")]
    public void Each_read_me_says_how_to_start_the_game_there_every_control_and_where_saves_go(ReleaseFiles.System system, string start, string help, string saves)
    {
        var text = ReleaseFiles.ReadMe(system, "9.8.7");
        Assert.StartsWith("Knotwit 9.8.7", text);
        Assert.Contains(start, text);
        Assert.Contains(help, text);
        // Only the Linux build has been played on its system.
        Assert.Equal(system != ReleaseFiles.System.Linux, text.Contains("has not yet been run on", StringComparison.Ordinal));
        Assert.Contains(saves, text);
        Assert.All(Controls.Rows, row => Assert.Contains($"{row.Input}: {row.Effect}", text));
        // Notepad before Windows 10 shows a file of bare line feeds as one line.
        Assert.Equal(system == ReleaseFiles.System.Windows, text.Contains("\r\n", StringComparison.Ordinal));
        // With every CR LF pair taken out, a line feed still left would be a bare one, so this
        // catches mixed line endings that the check above lets pass.
        if (system == ReleaseFiles.System.Windows) Assert.DoesNotContain("\n", text.Replace("\r\n", "", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundle_description_is_a_property_list_naming_the_program_icon_and_version()
    {
        // The angle brackets in the version must be escaped in the XML: unescaped, they would
        // break the parse or be read as an element.
        var plist = System.Xml.Linq.XDocument.Parse(ReleaseFiles.InfoPlist("1.2.3-beta<1>", "knotwit"));
        // A property list pairs each key with the element after it. Parsing drops the white space
        // between elements by default, so the next node is the value itself. A key given twice
        // would throw here.
        var keys = plist.Descendants("key").ToDictionary(k => k.Value, k => ((System.Xml.Linq.XElement)k.NextNode!).Value);
        Assert.Equal("1.2.3-beta<1>", keys["CFBundleShortVersionString"]);
        Assert.Equal("knotwit", keys["CFBundleExecutable"]);
        Assert.Equal(IconFiles.IcnsName, keys["CFBundleIconFile"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
    }
}
