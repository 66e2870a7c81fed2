namespace Knotwit.Platform;

/// <summary>Why a review flow request did not yield a review-info object.</summary>
public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    InvalidRequest,
    InternalError,
}

/// <summary>What a successful request hands back; the launch needs it.</summary>
public sealed class ReviewInfo(string requestId, DateTime requestedUtc)
{
    public string RequestId { get; } = requestId;
    public DateTime RequestedUtc { get; } = requestedUtc;
}

/// <summary>The completed request: an error code and, when there was no error, the review info.</summary>
public readonly record struct ReviewRequestResult(ReviewErrorCode Error, ReviewInfo? Info)
{
    public bool IsSuccess => Error == ReviewErrorCode.NoError && Info is not null;
}

/// <summary>One review conversation with the platform: request a flow, then launch it. The platform decides
/// whether it shows its window, and never tells the game what the player chose.</summary>
public interface IReviewManager
{
    Task<ReviewRequestResult> RequestReviewFlowAsync();

    /// <summary>Completes when the platform's flow is over (shown and left, or not shown at all).</summary>
    Task LaunchReviewFlowAsync(ReviewInfo info);
}

/// <summary>The platform's in-app review flow.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();
}
