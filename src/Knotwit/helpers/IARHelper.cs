using System.Collections;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;

namespace Knotwit.Helpers;

/// <summary>Runs the platform's in-app review flow: make a manager, request a flow, launch it with the result.
/// A failed request (or a missing or throwing service) ends quietly; the outcome is never read. The routine
/// ends with the level scene, which leaves a shown review window to the platform.</summary>
public sealed class IARHelper : Component
{
    public const string TagName = Tags.IARHelper;

    private IReviewManager? m_ReviewManager;
    private ReviewInfo? m_PlayReviewInfo;

    public bool IsReviewing => m_PlayReviewInfo is not null;

    public void RateUs() => StartRoutine(Review());

    private IEnumerator Review()
    {
        var request = Begin();
        if (request is null) yield break;
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully || !request.Result.IsSuccess)
        {
            _ = request.Exception;
            yield break;
        }
        m_PlayReviewInfo = request.Result.Info!;
        var launch = Launch(m_PlayReviewInfo);
        if (launch is not null)
        {
            yield return Wait.Until(() => launch.IsCompleted);
            _ = launch.Exception;
        }
        m_PlayReviewInfo = null;
    }

    private Task<ReviewRequestResult>? Begin()
    {
        try
        {
            var service = World.Services.Get<IReviewService>();
            if (service is null) return null;
            m_ReviewManager = service.CreateManager();
            return m_ReviewManager.RequestReviewFlowAsync();
        }
        catch (Exception)
        {
            // A review window is a courtesy; a broken service must not touch the level.
            return null;
        }
    }

    private Task? Launch(ReviewInfo info)
    {
        try
        {
            return m_ReviewManager?.LaunchReviewFlowAsync(info);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
