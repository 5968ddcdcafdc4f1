namespace Varrowind.Engine.Services.Review;

/// <summary>What a review request hands over to the launch of the review.</summary>
public sealed record ReviewInfo(string RequestId);

/// <summary>
/// The store's in-app review: a request for the review information, answered with it or with an error, and then
/// the launch of the review with it, answered once the player is done. What the player chose is not told.
/// </summary>
public interface IReviewService
{
    void RequestReview(Action<ReviewInfo?, string?> answer);

    void LaunchReview(ReviewInfo info, Action done);
}
