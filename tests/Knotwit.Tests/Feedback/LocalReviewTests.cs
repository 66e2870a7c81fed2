/*
 * Tests the local review service: a request is answered on a later frame, and a launch stays open
 * until the player rates or leaves the panel. Each test gets its own world, headless host and
 * LocalReview from the constructor, and nothing moves on until the host runs a frame or a tap.
 * Outcomes are checked in up to three places: the in-memory records, the trace, and a file in the
 * data folder.
 */
using System.Text.Json;
using Knotwit.Engine;
using Knotwit.Platform;
using Knotwit.Tests.Support;

namespace Knotwit.Tests.Feedback;

public sealed class LocalReviewTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test its own folder, so records from another test or run can't mix
    /// in.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-review-" + Guid.NewGuid().ToString("N"));
    private readonly TraceRecorder m_Trace = new();
    private readonly World m_World;
    private readonly HeadlessHost m_Host;
    private readonly ServiceSettings m_Settings = new();
    private readonly LocalReview m_Review;

    public LocalReviewTests()
    {
        m_World = new World(new WorldOptions { DataFolder = m_Folder, Trace = m_Trace, Seed = 1 });
        m_Host = new HeadlessHost(m_World);
        UI.UiKit.Camera(m_World);
        m_Review = new LocalReview(m_World, m_Settings, m_World.Logger);
    }

    public void Dispose()
    {
        // The world goes first because the folder is its data folder. The existence check covers
        // tests that never wrote to it.
        m_World.Dispose();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    /// <summary>
    /// Runs exactly one frame between the call and the result, which pins down both that the answer
    /// isn't immediate and that it arrives on the next frame.
    /// </summary>
    private ReviewRequestResult Request(IReviewManager manager)
    {
        var task = manager.RequestReviewFlowAsync();
        Assert.False(task.IsCompleted);   // the platform answers later, not inside the call
        m_Host.Frame();
        return Completed(task);
    }

    private static T Completed<T>(Task<T> task)
    {
        // Asserting completion first matters: Result on an unfinished task would block the very
        // thread that has to run the frames, and the test would hang.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    /// <summary>
    /// The file holds one JSON object per line, in the order the events happened, so lines[^1] is
    /// the latest.
    /// </summary>
    private List<Dictionary<string, JsonElement>> FileLines() =>
        File.ReadAllLines(Path.Combine(m_Folder, LocalReview.FileName))
            .Select(l => JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(l)!).ToList();

    [Fact]
    public void Rating_in_the_panel_completes_the_launch_and_is_recorded_and_traced()
    {
        var manager = m_Review.CreateManager();
        var result = Request(manager);
        Assert.True(result.IsSuccess);
        var launch = manager.LaunchReviewFlowAsync(result.Info!);
        m_Host.Frame();
        Assert.NotNull(m_Review.Panel);
        Assert.False(launch.IsCompleted);
        m_Host.Tap(m_World.Find("ReviewSubmit")!);   // nothing chosen yet: submit does nothing
        Assert.NotNull(m_Review.Panel);
        m_Host.Tap(m_World.Find("ReviewStar_4")!);
        m_Host.Tap(m_World.Find("ReviewSubmit")!);
        Assert.True(launch.IsCompleted);
        Assert.Null(m_Review.Panel);
        // The service lets go of the panel at once, but its object is only looked for after
        // another frame.
        m_Host.Frame();
        Assert.Null(m_World.Find(ReviewPanel.RootName));

        // Creating a manager is traced but not recorded: the trace has four names where the file
        // has three.
        Assert.Equal(["manager_created", "requested", "launched", "rated"], m_Trace.ServiceNames(LocalReview.ServiceName));
        var lines = FileLines();
        Assert.Equal(["requested", "launched", "rated"], lines.Select(l => l["event"].GetString()));
        Assert.Equal(4, lines[^1]["stars"].GetInt32());
    }

    [Fact]
    public void Leaving_the_panel_completes_the_launch_without_a_rating()
    {
        var manager = m_Review.CreateManager();
        var launch = manager.LaunchReviewFlowAsync(Request(manager).Info!);
        m_Host.Tap(m_World.Find("ReviewClose")!);
        Assert.True(launch.IsCompleted);
        Assert.Equal("dismissed", m_Review.Records[^1].Event);
        // Stars is null here, which tells leaving the panel apart from giving a rating.
        Assert.Null(m_Review.Records[^1].Stars);
    }

    [Fact]
    public void With_the_failure_setting_the_request_completes_with_an_error_and_no_info()
    {
        // Set after the service was built, so the service has to read the setting when it is used
        // and not copy it in its constructor.
        m_Settings.ReviewFails = true;
        var result = Request(m_Review.CreateManager());
        Assert.NotEqual(ReviewErrorCode.NoError, result.Error);
        Assert.Null(result.Info);
        Assert.False(result.IsSuccess);
        Assert.Equal(["request_failed"], m_Review.Records.Select(r => r.Event));
        Assert.Contains("request_failed", m_Trace.ServiceNames(LocalReview.ServiceName));
    }

    [Fact]
    public void A_second_launch_while_the_panel_shows_waits_on_the_same_panel()
    {
        var manager = m_Review.CreateManager();
        var info = Request(manager).Info!;
        var first = manager.LaunchReviewFlowAsync(info);
        // The second launch comes from a different manager, so the open panel must be shared
        // through the service. One close then completes both tasks, and only one launch is
        // recorded.
        var second = m_Review.CreateManager().LaunchReviewFlowAsync(info);
        m_Host.Frame();
        Assert.Single(m_World.RootsInDrawOrder(), r => r.Name == ReviewPanel.RootName);
        m_Host.Tap(m_World.Find("ReviewClose")!);
        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Single(m_Review.Records, r => r.Event == "launched");
    }

    [Fact]
    public void Without_a_data_folder_it_keeps_its_record_in_memory()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var review = new LocalReview(world, new ServiceSettings(), world.Logger);
        var manager = review.CreateManager();
        var request = manager.RequestReviewFlowAsync();
        host.Frame();
        manager.LaunchReviewFlowAsync(Completed(request).Info!);
        Assert.Equal(["requested", "launched"], review.Records.Select(r => r.Event));
        // The fixture's own world was also given this folder, so the check shows too that building
        // a world and a review service creates no folder before something is recorded.
        Assert.False(Directory.Exists(m_Folder));
    }
}
