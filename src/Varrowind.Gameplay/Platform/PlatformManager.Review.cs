using System.Collections;
using Varrowind.Engine.Routines;
using Varrowind.Engine.Services.Review;
using Varrowind.Gameplay.Platform.Review;

namespace Varrowind.Gameplay.Platform;

// The store's in-app review: the information is asked for first, and the review launched with it.
public partial class PlatformManager
{
    /// <summary>The review service; the build's own review card unless another is given.</summary>
    public Func<IReviewService?> ReviewService { get; init; } = static () => ReviewCard.Me;

    /// <summary>Starts the review flow; it answers at once, before the flow is over.</summary>
    public bool ShowRatingPopup()
    {
        StartRoutine(ReviewFlow());
        return true;
    }

    public void OpenRatingPage() => ShowRatingPopup();

    /// <summary>Request, then launch; an error ends the flow without a word.</summary>
    private IEnumerator ReviewFlow()
    {
        if (ReviewService() is not { } reviews)
            yield break;
        var answered = false;
        ReviewInfo? info = null;
        string? error = null;
        reviews.RequestReview(
            (given, failure) =>
            {
                (info, error, answered) = (given, failure, true);
            }
        );
        yield return Wait.Until(() => answered);
        if (error is not null || info is null)
            yield break;
        var done = false;
        reviews.LaunchReview(info, () => done = true);
        yield return Wait.Until(() => done);
    }
}
