using System.Text.Json;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Platform;

/// <summary>The desktop's in-app review flow. A request completes on the next frame (with an error when
/// <see cref="ServiceSettings.ReviewFails"/> is set); a launch shows the review panel over the window until the
/// player rates or leaves it. Every step is written to the trace and appended to reviews.jsonl in the player's
/// data folder (memory only without one). Only one panel shows at a time: a second launch waits on the first.</summary>
public sealed class LocalReview : IReviewService
{
    public const string FileName = "reviews.jsonl";
    public const string ServiceName = "review";

    private readonly World m_World;
    private readonly ServiceSettings m_Settings;
    private readonly ILogger m_Logger;
    private readonly string? m_FilePath;
    private bool m_WriteFailed;
    private int m_Requests;
    private ReviewPanel? m_Panel;
    private TaskCompletionSource? m_Launch;

    public LocalReview(World world, ServiceSettings settings, ILogger logger)
    {
        m_World = world;
        m_Settings = settings;
        m_Logger = logger;
        m_FilePath = world.DataFolder is null ? null : Path.Combine(world.DataFolder, FileName);
    }

    public readonly record struct Record(string Event, int? Stars);

    /// <summary>What happened, in order (requested, request_failed, launched, rated, dismissed).</summary>
    public List<Record> Records { get; } = new();

    /// <summary>The panel on screen, if any (for tests and scripts).</summary>
    public ReviewPanel? Panel => m_Panel is { IsShown: true } ? m_Panel : null;

    public IReviewManager CreateManager()
    {
        Trace("manager_created");
        return new Manager(this);
    }

    private Task<ReviewRequestResult> Request()
    {
        var tcs = new TaskCompletionSource<ReviewRequestResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var fails = m_Settings.ReviewFails;
        var id = $"review-{++m_Requests}";
        m_World.Post(() =>
        {
            if (fails)
            {
                Write("request_failed", null);
                tcs.SetResult(new ReviewRequestResult(ReviewErrorCode.InternalError, null));
            }
            else
            {
                Write("requested", null);
                tcs.SetResult(new ReviewRequestResult(ReviewErrorCode.NoError, new ReviewInfo(id, DateTime.UtcNow)));
            }
        });
        return tcs.Task;
    }

    private Task Launch(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (m_Launch is not null && Panel is not null) return m_Launch.Task;
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Launch = tcs;
        Write("launched", null);
        m_Panel = ReviewPanel.Show(m_World, stars =>
        {
            if (stars is { } n) Write("rated", n);
            else Write("dismissed", null);
            m_Panel = null;
            m_Launch = null;
            tcs.TrySetResult();
        });
        return tcs.Task;
    }

    private void Trace(string name, int? stars = null)
    {
        if (stars is { } n) m_World.Trace.Write("service", ("service", ServiceName), ("name", name), ("stars", n));
        else m_World.Trace.Write("service", ("service", ServiceName), ("name", name));
    }

    private void Write(string name, int? stars)
    {
        Records.Add(new Record(name, stars));
        Trace(name, stars);
        if (m_FilePath is null || m_WriteFailed) return;
        try
        {
            var line = JsonRecord.Line(w =>
            {
                w.WriteString("event", name);
                if (stars is { } n) w.WriteNumber("stars", n);
            });
            Directory.CreateDirectory(Path.GetDirectoryName(m_FilePath)!);
            using var file = new FileStream(m_FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
            file.WriteByte((byte)'\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record is a convenience; a read-only folder must not disturb play. Say so once.
            m_WriteFailed = true;
            m_Logger.LogWarning("Review record {Path} cannot be written: {Error}", m_FilePath, e.Message);
        }
    }

    private sealed class Manager(LocalReview owner) : IReviewManager
    {
        public Task<ReviewRequestResult> RequestReviewFlowAsync() => owner.Request();
        public Task LaunchReviewFlowAsync(ReviewInfo info) => owner.Launch(info);
    }
}
