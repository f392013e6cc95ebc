namespace Backgammon;

/// <summary>The game's handle on the review service.</summary>
public sealed class ReviewClient
{
    private readonly ReviewService service;

    /// <summary>Connects to the review service of <paramref name="services"/>' host.</summary>
    public ReviewClient(PlatformServices services) => service = ReviewService.Of(services);

    /// <summary>Prepares a review; the operation ends with it, or with an error.</summary>
    public ServiceOperation<ReviewInfo> RequestReviewFlow() => service.Request();

    /// <summary>Asks the player for a review, if the service thinks it is time; the operation ends once that is over.</summary>
    public ServiceOperation LaunchReviewFlow(ReviewInfo info) => service.Launch(info);
}
