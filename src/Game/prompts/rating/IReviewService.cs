namespace Tarvelin;

/// <summary>The platform's in-app review flow: review information is asked for first, then the flow is launched with it.</summary>
public interface IReviewService
{
    /// <summary>Calls back with the review information, or with null and an error.</summary>
    void RequestReviewFlow(Action<object?, string?> done);

    /// <summary>Launches the flow; calls back with null on success or with the error.</summary>
    void LaunchReviewFlow(object reviewInfo, Action<string?> done);
}
