using System.Collections;
using System.Globalization;
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.UI;
using Microsoft.Extensions.Logging;

namespace Knotwit.Helpers;

/// <summary>
/// The share control: at the end of the frame it saves what the screen shows as a PNG in the player's data folder
/// (named after the local time; only the newest <see cref="KeptPictures"/> are kept) and hands it with the subject
/// and the promotional text to the share sheet. When the picture cannot be made the sheet still shows, with the
/// text and the reason. The text names the store page only when one is configured.
/// </summary>
public sealed class Share : Component
{
    public const string Subject = "Knotwit";
    public const string TextBeforeLink = "Knotwit game. You will have a lot of fun playing Knotwit. Download now ";
    /// <summary>The text when no store page is configured: no address to send the reader to, so no "Download now".</summary>
    public const string TextWithoutLink = "Knotwit game. You will have a lot of fun playing Knotwit.";
    public const int KeptPictures = 5;

    private const string PartialSuffix = ".partial.png";

    public void ShareGame()
    {
        Log.LogDebug("Share");
        StartRoutine(HandleShare());
    }

    private IEnumerator HandleShare()
    {
        // The screen is fully drawn by then.
        yield return Wait.EndOfFrame;
        var request = new ShareRequest().SetSubject(Subject).SetText(Text(StoreLink(World)));
        if (TrySaveScreenshot(out var path, out var problem)) request.AddFile(path);
        else
        {
            request.SetPictureProblem(problem);
            Log.LogWarning("The share picture could not be made: {Problem}", problem);
        }
        World.Services.Get<IShareService>()?.Show(request);
    }

    private bool TrySaveScreenshot(out string path, out string problem)
    {
        path = "";
        problem = "";
        if (World.DataFolder is not { } folder)
        {
            problem = "this run keeps no files";
            return false;
        }
        if (World.Services.Get<IScreenCapture>() is not { } capture)
        {
            problem = "this run has no screen to capture";
            return false;
        }
        var name = FileName(World.Clock.Now);
        // Captured under a name no reader looks at, checked, then given its own name: a picture cut short by a
        // full disk is never attached, and shares within one second each keep their picture.
        var written = Path.Combine(folder, "." + Path.GetFileNameWithoutExtension(name) + "-" + Guid.NewGuid().ToString("N") + PartialSuffix);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            problem = e.Message;
            return false;
        }
        // What a share cut short by a crash left behind; only this process uses the folder.
        try
        {
            foreach (var leftover in Directory.GetFiles(folder, ".*" + PartialSuffix)) TryDelete(leftover);
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            // Left for the next share to try.
        }
        // The picture is of the game, not of the strip about saving it.
        var captureProblem = SaveProblemNotice.Without(World, () =>
            capture.TryCapture(written, out var error) ? null : error ?? "the screen could not be captured");
        if (captureProblem is not null)
        {
            TryDelete(written);
            problem = captureProblem;
            return false;
        }
        try
        {
            path = DurableFile.Publish(PhysicalStoreFileSystem.Instance, written, folder, Path.GetFileNameWithoutExtension(name), ".png", static png => PngCheck.Problem(png));
            PruneOldPictures(folder, path);
            return true;
        }
        catch (IOException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            // A hidden leftover; it is never attached.
        }
    }

    public static string Text(string? storeLink) => storeLink is null ? TextWithoutLink : TextBeforeLink + storeLink;

    /// <summary>Deletes all but the newest <see cref="KeptPictures"/> of the share pictures the game wrote; a file
    /// that cannot be deleted now is left for the next share.</summary>
    public void PruneOldPictures(string folder, string justMade)
    {
        try
        {
            foreach (var name in new SharedPictures(folder).AddAndPrune(justMade, KeptPictures))
            {
                Log.LogDebug("An old share picture could not be deleted: {Name}", name);
            }
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            Log.LogDebug("The list of share pictures could not be kept: {Reason}", e.Message);
        }
    }

    /// <summary>The picture's file name for a share at local time <paramref name="now"/>.</summary>
    public static string FileName(DateTime now) => now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";

    /// <summary>The store page named in the settings when it is an http or https address, else null.</summary>
    public static string? StoreLink(World world)
    {
        var setting = GameServices.Settings(world).StoreLink;
        if (string.IsNullOrWhiteSpace(setting)) return null;
        if (setting.Length > ServiceSettings.MaxStoreLinkLength)
        {
            world.Logger.LogWarning("The store link is {Length} characters long, more than {Max}; the share text goes without one.", setting.Length, ServiceSettings.MaxStoreLinkLength);
            return null;
        }
        if (ServiceSettings.IsWebAddress(setting)) return setting;
        world.Logger.LogWarning("The store link \"{Link}\" is not an http or https address; the share text goes without one.", setting);
        return null;
    }
}
